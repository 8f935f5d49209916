using System.Text;
using Bluewatch.Game.Core;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Platform;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Desktop;
using Xunit;

namespace Bluewatch.Game.Tests.Persistence;

/// <summary>A temp data folder holding a late game, with ways to damage its files the way disks and editors do.</summary>
public sealed class DamagedSaveFolder : IDisposable
{
    /// <summary>A folder holding the late game of <paramref name="template"/>.</summary>
    public DamagedSaveFolder(LateGameTemplate template)
    {
        Directory.CreateDirectory(Path);
        LateGameFolder.Restore(Path, template.Files);
        Late = template.Late;
    }

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bluewatch-damage-" + Guid.NewGuid().ToString("N"));

    public SaveGameProgress Late { get; }

    public string StorePath => File(JsonPreferenceStore.FileName);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Writes the preference file as <c>{"format":1,"strings":{MEMBERS},"ints":{}}</c>, members given as raw bytes.</summary>
    public void WriteStoreWithStrings(params byte[][] members)
    {
        var bytes = new List<byte>(Encoding.ASCII.GetBytes("{\"format\":1,\"strings\":{"));
        for (var i = 0; i < members.Length; i++)
        {
            if (i > 0) bytes.Add((byte)',');
            bytes.AddRange(members[i]);
        }
        bytes.AddRange(Encoding.ASCII.GetBytes("},\"ints\":{}}"));
        System.IO.File.WriteAllBytes(StorePath, bytes.ToArray());
    }

    /// <summary>Rewrites the preference file (still a valid one) after <paramref name="edit"/> changed its values.</summary>
    public void EditStore(Action<Dictionary<string, object>> edit)
    {
        var values = PreferenceDocument.TryDecode(System.IO.File.ReadAllBytes(StorePath), out _)!;
        edit(values);
        System.IO.File.WriteAllBytes(StorePath, PreferenceDocument.Encode(values));
    }

    /// <summary>Replaces the stored document, keeping or dropping its check value.</summary>
    public void StoreDocument(string text, bool keepChecksum) => EditStore(values =>
    {
        values[GameController.SaveGameKey] = text;
        if (!keepChecksum) values.Remove(SaveGameChecksum.Key);
    });

    public void Delete(string name) => System.IO.File.Delete(File(name));

    public void DeleteKeptSaves()
    {
        foreach (var file in Directory.GetFiles(Path, "savegame.*-*.json"))
            if (!System.IO.Path.GetFileName(file).StartsWith(SaveGameArchive.UnreadablePrefix, StringComparison.Ordinal)) System.IO.File.Delete(file);
    }

    private const int MaxLogLine = 1024 * 1024;

    /// <summary>
    /// Starts the game on the damaged folder: it must come up with the late game, tell the player, keep the damaged
    /// copy (the whole file when it did not read, else the document) and leave no log line of runaway size; the
    /// start after it must find the late game with nothing to tell (checked unless <paramref name="thenStartAgain"/>
    /// is false, for long tables whose damage all takes the same path after the first start).
    /// </summary>
    public void StartAndExpectTheLateGameBack(bool thenStartAgain = true)
    {
        var damagedStore = System.IO.File.ReadAllBytes(StorePath);
        var damagedText = PreferenceDocument.TryDecode(damagedStore, out _)?.GetValueOrDefault(GameController.SaveGameKey) as string;
        using (var start = GameStart.Open(Path, LateGameFolder.NextStartUtc))
        {
            Assert.Equal(Late, start.Progress);
            Assert.True(start.Notice is not null || start.Store.RecoveryNote is not null, "the player was not told");
            Assert.All(start.Log.Lines, line => Assert.True(line.Length < MaxLogLine, "a log line of " + line.Length + " characters"));
            var kept = KeptAside().Select(System.IO.File.ReadAllBytes).ToList();
            if (damagedText is null) Assert.Contains(kept, k => k.AsSpan().SequenceEqual(damagedStore));
            else Assert.Contains(kept, k => Encoding.UTF8.GetString(k) == damagedText);
            start.Hub.Save();
        }
        if (!thenStartAgain) return;
        using var next = GameStart.Open(Path, LateGameFolder.NextStartUtc.AddMinutes(1));
        Assert.Equal(Late, next.Progress);
        Assert.Null(next.Notice);
    }

    /// <summary>Files holding damaged copies set aside: whole preference files and unreadable documents.</summary>
    public string[] KeptAside() => Directory.GetFiles(Path)
        .Where(f => f.Contains(JsonPreferenceStore.CorruptSuffix, StringComparison.Ordinal)
                    || System.IO.Path.GetFileName(f).StartsWith(SaveGameArchive.UnreadablePrefix, StringComparison.Ordinal))
        .ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // Left for the system's temp clean-up.
        }
    }
}

/// <summary>The late game's files, played once for all the damage cases (each gets its own copy).</summary>
public sealed class LateGameTemplate : IDisposable
{
    private readonly string folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bluewatch-late-" + Guid.NewGuid().ToString("N"));

    public LateGameTemplate()
    {
        Late = LateGameFolder.Create(folder);
        Files = LateGameFolder.Snapshot(folder);
    }

    public SaveGameProgress Late { get; }

    public IReadOnlyDictionary<string, byte[]> Files { get; }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
