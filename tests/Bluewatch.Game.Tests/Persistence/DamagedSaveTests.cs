/*
 * Damages a late game's data folder in one named way, starts the game on it and checks what comes
 * back. Damages maps each case name to an action on a DamagedSaveFolder; the theory runs the whole
 * map, while the facts pick single entries by name to look closer at the copies, the notice and
 * the dialogs. xUnit builds a new test object per case, so each case has its own folder and only
 * the LateGameTemplate is shared. The damage must be done before the game is opened, because the
 * start reads the files.
 */
using System.Text;
using Bluewatch.Game.Core;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Json;
using Bluewatch.Game.Platform;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Desktop;
using Xunit;

namespace Bluewatch.Game.Tests.Persistence;

/// <summary>
/// Starts on a late game's data folder after its files were damaged: the game must come up, keep the damaged copy,
/// bring back the newest good copy, tell the player, and the next start must still find the game.
/// </summary>
public sealed class DamagedSaveTests(LateGameTemplate template) : IClassFixture<LateGameTemplate>, IDisposable
{
    private const string RoomsMember = "sideViewRoomsControllerSaveData";
    /// <summary>
    /// Differs from RoomsMember in the lowest bit of one letter (r is 0x72, s is 0x73). The text
    /// stays valid JSON, but the codec ignores unknown members, so the rooms would silently read as
    /// missing.
    /// </summary>
    private const string FlippedRoomsMember = "sideViewRoomsControllesSaveData";
    private const int FiftyMegabytes = 50 * 1024 * 1024;

    private readonly DamagedSaveFolder folder = new(template);

    /// <summary>
    /// The facts below look entries up by these names, so a renamed key must be renamed there too
    /// or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Action<DamagedSaveFolder>> Damages = new()
    {
        ["invalid UTF-8 in the document"] = f => f.WriteStoreWithStrings([.. "\"savegame\":\""u8, 0xFF, .. "\""u8]),
        ["lone surrogate escape in the document"] = f => f.WriteStoreWithStrings("\"savegame\":\"\\ud800\""u8.ToArray()),
        ["lone surrogate escape in a key"] = f => f.WriteStoreWithStrings("\"\\udfaa\":\"x\""u8.ToArray()),
        ["a member name flipped, check value kept"] = f => f.EditStore(v =>
            v[GameController.SaveGameKey] = ((string)v[GameController.SaveGameKey]).Replace(RoomsMember, FlippedRoomsMember, StringComparison.Ordinal)),
        ["a member name flipped, no check value"] = f => f.EditStore(v =>
        {
            v[GameController.SaveGameKey] = ((string)v[GameController.SaveGameKey]).Replace(RoomsMember, FlippedRoomsMember, StringComparison.Ordinal);
            // Without the check value there is no mismatch to betray the flipped name, so the
            // start has to notice the loss from the content.
            v.Remove(SaveGameChecksum.Key);
        }),
        ["document null"] = f => f.StoreDocument("null", keepChecksum: false),
        ["document with no known record"] = f => f.StoreDocument("{\"foo\":1}", keepChecksum: false),
        ["document null under its own check value"] = f => f.EditStore(v =>
        {
            v[GameController.SaveGameKey] = "null";
            // The check value matches its text here, so a checksum test alone would accept a
            // document that parses to no records.
            v[SaveGameChecksum.Key] = SaveGameChecksum.Of("null");
        }),
        ["a lower level without a check value"] = f => f.StoreDocument("{\"progressController\":{\"level\":2,\"experience\":0}}", keepChecksum: false),
        ["store unreadable and no backup"] = f =>
        {
            // The byte 0xFF occurs nowhere in valid UTF-8, so this breaks the store as a whole,
            // not just the document in it.
            f.WriteStoreWithStrings([.. "\"savegame\":\""u8, 0xFF, .. "\""u8]);
            f.Delete(JsonPreferenceStore.FileName + JsonPreferenceStore.BackupSuffix);
        },
        ["store and backup unreadable, no last good copy"] = f =>
        {
            File.WriteAllText(f.StorePath, "{\"format\":1,");
            File.WriteAllText(f.StorePath + JsonPreferenceStore.BackupSuffix, "{\"format\":");
            f.Delete(SaveGameArchive.LastGoodFileName);
        },
        ["document damaged, only the backup and an older last good copy left"] = f =>
        {
            f.DeleteKeptSaves();
            // An older game at level 3 is left as bait: the expected result is the late game, so
            // the backup must win over this copy.
            File.WriteAllText(f.File(SaveGameArchive.LastGoodFileName), "{\"progressController\":{\"level\":3,\"experience\":0}}");
            f.StoreDocument("{\"progressController\":{\"level\":", keepChecksum: true);
        },
        ["a 50 MB string in a record"] = f => f.StoreDocument(
            "{\"gameController\":{\"lastSaveDate\":\"" + new string('7', FiftyMegabytes) + "\"}}", keepChecksum: false),
    };

    /// <summary>
    /// Passes only the names to xUnit, which can serialise and display strings but not delegates;
    /// the test looks the action up again.
    /// </summary>
    public static TheoryData<string> DamageNames => new(Damages.Keys);

    [Theory]
    [MemberData(nameof(DamageNames))]
    public void A_damaged_save_keeps_the_damage_aside_and_restores_the_newest_good_copy(string damage)
    {
        Damages[damage](folder);
        folder.StartAndExpectTheLateGameBack();
    }

    [Fact]
    public void A_damaged_copy_never_replaces_the_good_copies_kept_beside_the_store()
    {
        Damages["a member name flipped, no check value"](folder);
        using (var start = GameStart.Open(folder.Path, LateGameFolder.NextStartUtc))
        {
            // The restored game may save at once (a new day renews the daily lists), so the copy can be newer,
            // but it must still hold the whole late game, never the damaged document.
            Assert.Equal(folder.Late, LastGoodProgress());
            Assert.Equal(folder.Late, BackupProgress());
            start.Hub.Save();
        }
        // Read again after the block, since both the extra save and the closing of the game may
        // have rewritten the files.
        Assert.Equal(folder.Late, BackupProgress());
    }

    /// <summary>
    /// The last good file holds the bare document, so its text goes straight to the codec, unlike
    /// the backup.
    /// </summary>
    private SaveGameProgress LastGoodProgress() =>
        SaveGameProgress.Of(SaveGameCodec.Parse(File.ReadAllText(folder.File(SaveGameArchive.LastGoodFileName)))!);

    /// <summary>
    /// The backup is a copy of the whole preference store, so it is decoded first and the document
    /// is then taken out under its key. If it can't be decoded, the null makes the lookup throw and
    /// the test fails.
    /// </summary>
    private SaveGameProgress BackupProgress()
    {
        var backup = PreferenceDocument.TryDecode(File.ReadAllBytes(folder.StorePath + JsonPreferenceStore.BackupSuffix), out _)!;
        return SaveGameProgress.Of(SaveGameCodec.Parse((string)backup[GameController.SaveGameKey])!);
    }

    [Fact]
    public void The_notice_says_when_the_restored_copy_was_saved_and_where_the_damage_went()
    {
        Damages["a member name flipped, check value kept"](folder);
        using var start = GameStart.Open(folder.Path, LateGameFolder.NextStartUtc);
        // Single also proves that the damage was set aside exactly once; the name it returns is
        // needed for the expected notice.
        var kept = Assert.Single(folder.KeptAside());
        Assert.Equal(
            SaveGameRecovery.DoubtfulNotice + " Restored your game from 14:02 today. The damaged copy was kept as " + kept + ".",
            start.Notice);
    }

    [Fact]
    public void A_store_that_started_afresh_but_whose_game_was_restored_tells_only_the_restore()
    {
        Damages["store unreadable and no backup"](folder);
        using var start = GameStart.Open(folder.Path, LateGameFolder.NextStartUtc);
        Assert.StartsWith(SaveGameRecovery.MissingNotice, start.Hub.hudVC.generalDialog.Text);
        // The dialog on screen is not counted as pending, so zero means that no second notice
        // about the fresh store waits behind it.
        Assert.Equal(0, start.Hub.PendingNoticeCount);
    }

    public void Dispose() => folder.Dispose();
}
