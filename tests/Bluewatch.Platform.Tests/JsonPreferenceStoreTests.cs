/*
 * Runs the preference store against real files in a temporary folder. A test sets values and
 * flushes them, then opens a second store on the same folder, as a new start of the program would,
 * and checks what that store reads. A flush moves the previous file to the backup and writes the
 * new one, so tests that need a backup with known content flush twice first. The damage tests
 * overwrite or delete files between the two stores, because recovery happens while a store is
 * being opened. They then check the recovered values, the log, the recovery note and the files
 * left in the folder.
 */
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Platform.Tests;

public sealed class JsonPreferenceStoreTests
{
    /// <summary>
    /// The name of a file kept aside is built from this instant, as 20260504T030201Z, so the tests
    /// can spell out the full name.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 4, 3, 2, 1, DateTimeKind.Utc);

    /// <summary>
    /// Opening reads the folder at once, so calling this again on the same folder acts as a
    /// restart. The clock is the same for all of these stores, so damage found by any of them gets
    /// the same time stamp.
    /// </summary>
    private static JsonPreferenceStore Open(TempFolder folder, ListLog? log = null) =>
        new(folder.Path, log ?? new ListLog(), new ManualClock(Now));

    [Fact]
    public void Values_survive_a_flush_and_reopen_with_their_types_and_the_previous_flush_becomes_the_backup()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetString("name", "Ada \"Station\" 北京");
        store.SetInt("coins", -42);
        // Text that looks like a number must stay text: GetString gives "7" back, while GetInt on
        // the same key falls back to its default of 0.
        store.SetString("number-like", "7");
        store.Flush();
        store.SetInt("coins", 100);
        store.DeleteKey("name");
        // The second flush turns the first one's file into the backup. The file now holds coins
        // 100 and no name, and the backup holds coins -42 and the name.
        store.Flush();

        var again = Open(folder);
        Assert.Equal(100, again.GetInt("coins"));
        Assert.False(again.HasKey("name"));
        Assert.Equal("7", again.GetString("number-like"));
        Assert.Equal(0, again.GetInt("number-like"));
        Assert.Null(again.RecoveryNote);

        var backup = PreferenceDocument.TryDecode(File.ReadAllBytes(again.BackupPath), out _)!;
        Assert.Equal(-42, backup["coins"]);
        Assert.Equal("Ada \"Station\" 北京", backup["name"]);
        // A temporary file left behind would mean that a flush did not finish its replacement.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }

    [Theory]
    [InlineData("{\"savegame\":[\"quotes\",\"\\\\\"]}")]
    [InlineData("北京 <b>&amp;</b> 'x' + \u00e9")]
    [InlineData("line\nbreak\ttab\u0000nul\u001f")]
    [InlineData("\ud83d\ude93 police car")]
    [InlineData("")]
    public void Any_text_survives_a_flush_exactly(string text)
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetString("text", text);
        store.Flush();
        Assert.True(store.LastFlushSucceeded);
        Assert.Equal(text, Open(folder).GetString("text"));
    }

    [Fact]
    public void A_text_with_a_lone_surrogate_is_written_and_reads_back()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        // Half of a surrogate pair has no UTF-8 form, so the exact text cannot be expected back.
        // The test asks only that the flush succeeds and that the file still opens with some text
        // under the key, rather than being treated as damaged.
        var text = "lone " + (char)0xD800 + " surrogate";
        store.SetString("text", text);
        store.Flush();
        Assert.True(store.LastFlushSucceeded);
        Assert.NotNull(Open(folder).GetString("text"));
    }

    [Fact]
    public void Quotes_and_chinese_text_are_written_plainly()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetString("savegame", "{\"name\":\"北京\"}");
        store.Flush();
        var written = File.ReadAllText(store.FilePath);
        Assert.Contains("{\\\"name\\\":\\\"北京\\\"}", written);
    }

    [Fact]
    public void Unflushed_values_are_not_written()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetInt("coins", 5);

        // SetInt changes memory alone. Before the first flush there is no file, and a second store
        // sees the default.
        Assert.False(File.Exists(store.FilePath));
        Assert.Equal(0, Open(folder).GetInt("coins"));
    }

    [Fact]
    public void A_flush_asked_to_keep_the_backup_replaces_only_the_file_and_the_next_one_rotates_again()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        // Two flushes leave coins 2 in the file and coins 1 in the backup.
        foreach (var coins in new[] { 1, 2 })
        {
            store.SetInt("coins", coins);
            store.Flush();
        }
        var backup = File.ReadAllBytes(store.BackupPath);

        // The request holds for one flush. The flush of 3 replaces the file and leaves 1 in the
        // backup, so the 2 is dropped. The flush of 4 rotates as usual and moves 3 into the
        // backup.
        store.KeepBackupAtNextFlush();
        store.SetInt("coins", 3);
        store.Flush();
        Assert.Equal(backup, File.ReadAllBytes(store.BackupPath));
        Assert.Equal(3, Open(folder).GetInt("coins"));

        store.SetInt("coins", 4);
        store.Flush();
        Assert.Equal(3, PreferenceDocument.TryDecode(File.ReadAllBytes(store.BackupPath), out _)!["coins"]);
    }

    /// <summary>
    /// The first item names the case and the second is the whole file content. The rows cover JSON
    /// that does not parse, JSON of the wrong shape or value type, text that is not valid Unicode
    /// in a key or a value, and a file over the size bound. All of them must lead to the same
    /// recovery.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated json", "{\"format\":1,\"strings\":{\"a\":"u8.ToArray() },
        { "zero bytes of the right length", new byte[180] },
        { "empty", [] },
        { "wrong shape", "[1,2,3]"u8.ToArray() },
        { "int out of range", "{\"format\":1,\"strings\":{},\"ints\":{\"coins\":99999999999}}"u8.ToArray() },
        { "string where an int belongs", "{\"format\":1,\"strings\":{},\"ints\":{\"coins\":\"5\"}}"u8.ToArray() },
        { "invalid UTF-8 in a value", [.. "{\"format\":1,\"strings\":{\"savegame\":\""u8, 0xFF, .. "\"},\"ints\":{}}"u8] },
        { "lone surrogate escape in a value", "{\"format\":1,\"strings\":{\"savegame\":\"\\ud800\"},\"ints\":{}}"u8.ToArray() },
        { "lone surrogate escape in a key", "{\"format\":1,\"strings\":{\"\\udfaa\":\"x\"},\"ints\":{}}"u8.ToArray() },
        { "invalid UTF-8 in a key", [.. "{\"format\":1,\"strings\":{},\"ints\":{\""u8, 0xC3, 0x28, .. "\":1}}"u8] },
        { "larger than any preference file", OversizedFile() },
    };

    // A valid file with one string past the size bound: only its size makes it damage.
    private static byte[] OversizedFile() => PreferenceDocument.Encode(new Dictionary<string, object>
    {
        ["savegame"] = new string('7', PreferenceDocument.MaxFileBytes),
    });

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_used_and_put_back(string what, byte[] damaged)
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetInt("coins", 1);
        store.Flush();
        store.SetInt("coins", 2);
        store.Flush();
        // The file held coins 2 and the backup holds coins 1. Overwriting the file leaves 1 as the
        // value that can be recovered, which tells the backup apart from the lost file.
        File.WriteAllBytes(store.FilePath, damaged);

        var log = new ListLog();
        var recovered = Open(folder, log);

        Assert.Equal(1, recovered.GetInt("coins"));
        Assert.NotNull(((IPreferenceStore)recovered).RecoveryNote);
        var kept = Path.Combine(folder.Path, "preferences.json.corrupt-20260504T030201Z");
        Assert.Equal(kept, recovered.KeptAsidePath);
        // The damaged bytes must be kept unchanged under the new name, so nothing is lost by the
        // recovery.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.True(log.Contains("preferences.json is damaged"), what);
        Assert.True(log.Contains("restored the preferences from preferences.json.bak"));
        // The recovered copy is back in place, so a start without any flush still reads it.
        Assert.Equal(1, Open(folder).GetInt("coins"));
    }

    [Fact]
    public void A_damaged_file_without_a_backup_gives_an_empty_store_and_is_never_overwritten()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, JsonPreferenceStore.FileName), "not json");
        // Takes the name that the fixed clock would give the damaged file. The store must then
        // pick a free name by adding "-1" and leave the older file as it was.
        File.WriteAllText(Path.Combine(folder.Path, "preferences.json.corrupt-20260504T030201Z"), "older damage");

        var log = new ListLog();
        var store = Open(folder, log);
        store.SetInt("coins", 3);
        store.Flush();

        Assert.False(store.HasKey("payload"));
        Assert.NotNull(store.RecoveryNote);
        Assert.True(log.Contains("no backup"));
        Assert.Equal("not json", File.ReadAllText(store.KeptAsidePath!));
        Assert.EndsWith("-1", store.KeptAsidePath);
        Assert.Equal("older damage", File.ReadAllText(Path.Combine(folder.Path, "preferences.json.corrupt-20260504T030201Z")));
        // The damaged file has been moved away by now, so this flush writes a new file that the
        // next start reads normally.
        Assert.Equal(3, Open(folder).GetInt("coins"));
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_too()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, JsonPreferenceStore.FileName), "{");
        // Zero bytes do not decode, so neither copy is usable. The store starts empty, and both
        // files are moved aside, which gives the two names counted below.
        File.WriteAllBytes(Path.Combine(folder.Path, "preferences.json.bak"), new byte[64]);

        var log = new ListLog();
        var store = Open(folder, log);

        Assert.Equal(0, store.GetInt("coins", 0));
        Assert.NotNull(store.RecoveryNote);
        Assert.True(log.Contains("preferences.json.bak is damaged too"));
        Assert.Equal(2, Directory.GetFiles(folder.Path, "*.corrupt-*").Length);
    }

    [Fact]
    public void A_missing_file_with_a_backup_uses_the_backup_and_a_stale_temp_file_is_ignored()
    {
        using var folder = new TempFolder();
        var store = Open(folder);
        store.SetInt("coins", 8);
        store.Flush();
        // Nothing has changed since the first flush, but this one still rotates and so puts coins
        // 8 into the backup. Without it there would be no backup to fall back on once the file is
        // deleted.
        store.Flush();
        File.Delete(store.FilePath);
        // Looks like a write that was cut off. Its content must not be taken for preferences, and
        // it must be gone once the store has opened.
        File.WriteAllText(store.FilePath + DurableFile.TempSuffix, "{\"half\":");

        var log = new ListLog();
        var again = Open(folder, log);

        Assert.Equal(8, again.GetInt("coins"));
        Assert.True(log.Contains("was missing"));
        Assert.False(File.Exists(store.FilePath + DurableFile.TempSuffix));
    }
}

/// <summary>
/// Covers a start where the backup can be read but the main file cannot be written.
/// </summary>
public sealed class JsonPreferenceStoreUnwritableTests
{
    [Fact]
    public void A_backup_that_cannot_be_put_back_at_start_is_still_used_and_written_by_the_next_flush()
    {
        using var folder = new TempFolder();
        var store = new JsonPreferenceStore(folder.Path, new ListLog(), new ManualClock());
        store.SetInt("coins", 8);
        store.Flush();
        store.Flush();
        File.Delete(store.FilePath);
        // A folder where the temporary file goes makes every write of the file fail, as a full disk does.
        var blocker = store.FilePath + DurableFile.TempSuffix;
        Directory.CreateDirectory(blocker);

        var log = new ListLog();
        var again = new JsonPreferenceStore(folder.Path, log, new ManualClock());

        Assert.Equal(8, again.GetInt("coins"));
        Assert.True(log.Contains("could not be written back"));
        // The backup is the one good copy while the write back fails, so it must still be there
        // afterwards.
        Assert.True(File.Exists(again.BackupPath));

        // With the folder gone the temporary file can be created again, so the next flush succeeds
        // and a later start reads its value.
        Directory.Delete(blocker);
        again.SetInt("coins", 9);
        again.Flush();
        Assert.True(again.LastFlushSucceeded);
        Assert.Equal(9, new JsonPreferenceStore(folder.Path, new ListLog(), new ManualClock()).GetInt("coins"));
    }
}
