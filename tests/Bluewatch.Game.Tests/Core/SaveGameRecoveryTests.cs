/*
 * Starts games on a damaged or a readable savegame and checks what is played, what stays on disk
 * and what the player is told. A damaged document is moved to a file of its own in the data
 * directory; then the last good copy is loaded if there is one, else the first run begins. The
 * outcome becomes a notice, which reaches the general dialog only when the host steps. Notices
 * queue behind a message already showing, and one that was dismissed does not come back after a
 * restart.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Platform;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

public sealed class SaveGameRecoveryTests
{
    /// <summary>
    /// Cut off in the middle of an object, so it cannot be parsed. Its level 9 differs from the 6
    /// of the good copy and the 1 of a new game, so the level tells which one is being played.
    /// </summary>
    private const string Unreadable = "{\"progressController\":{\"level\":9,";
    private const string GoodCopy = "{\"progressController\":{\"level\":6,\"experience\":10}}";

    /// <summary>
    /// The file names carry more than the prefix, so they are found by pattern and not by an exact
    /// name.
    /// </summary>
    private static string[] KeptAside(string folder) =>
        Directory.GetFiles(folder, SaveGameArchive.UnreadablePrefix + "*");

    [Fact]
    public void Unreadable_savegame_is_kept_aside_and_the_last_good_copy_is_played()
    {
        // The good copy has to be in the folder before the game loads, hence the callback and not
        // a write afterwards.
        var game = new GameHarness(storedDocument: Unreadable,
            prepareDataDirectory: folder => File.WriteAllText(Path.Combine(folder, SaveGameArchive.LastGoodFileName), GoodCopy));

        Assert.Equal(GameController.StateRunning, game.Hub.state);
        Assert.Equal(6, game.Hub.progressController.level);
        // The restored text has already replaced the damaged one in the store, though the test has
        // not saved.
        Assert.Equal(GoodCopy, game.Store.FlushedString(GameController.SaveGameKey));
        var kept = Assert.Single(KeptAside(game.Services.DataDirectory));
        Assert.Equal(Unreadable, File.ReadAllText(kept));
        Assert.StartsWith(SaveGameRecovery.RestoredNotice, game.Hub.saveGameRecovery.Notice);
        // The notice names the kept file, so the player can find it.
        Assert.Contains(Path.GetFileName(kept), game.Hub.saveGameRecovery.Notice);
        Assert.Contains(game.Log.Lines, l => l.Contains(SaveGameRecovery.RestoredNotice));
    }

    [Fact]
    public void Unreadable_savegame_without_a_good_copy_is_kept_and_the_first_run_follows()
    {
        var game = new GameHarness(storedDocument: Unreadable);

        Assert.Equal(GameController.StateNotStarted, game.Hub.state);
        Assert.Same(game.Hub.hudVC.privacyVC, game.Hub.navigationController.TopMost);
        // The damaged document is gone from the store, so the next start will not meet it again.
        Assert.False(game.Store.HasKey(GameController.SaveGameKey));
        Assert.StartsWith(SaveGameRecovery.LostNotice, game.Hub.saveGameRecovery.Notice);

        // Playing on and saving must leave the kept file as it was.
        game.StartNewGame();
        game.Host.Save();
        var kept = Assert.Single(KeptAside(game.Services.DataDirectory));
        Assert.Equal(Unreadable, File.ReadAllText(kept));
        Assert.Equal(1, game.Hub.progressController.level);
    }

    [Fact]
    public void A_readable_document_becomes_the_last_good_copy_when_loaded()
    {
        var game = new GameHarness(storedDocument: GoodCopy);
        // Loading alone writes the copy; no save is called here.
        Assert.Equal(GoodCopy, File.ReadAllText(Path.Combine(game.Services.DataDirectory, SaveGameArchive.LastGoodFileName)));
    }

    [Fact]
    public void Kept_aside_files_are_never_overwritten()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bluewatch-archive-" + Guid.NewGuid().ToString("N"));
        // Nothing advances this clock between the two calls, so the time alone cannot make the two
        // file names differ.
        var archive = new SaveGameArchive(new FolderFiles(folder), new ManualClock(), new ListLog());
        var first = archive.KeepUnreadable("one");
        var second = archive.KeepUnreadable("two");
        Assert.NotNull(first);
        Assert.NotEqual(first, second);
        Assert.Equal("one", File.ReadAllText(first));
        Assert.Equal("two", File.ReadAllText(second!));
        // Keeping damaged documents aside must not make one of them the last good copy.
        Assert.Null(archive.ReadLastGood());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_is_told_once_in_the_oops_dialog_over_the_first_screen(bool withGoodCopy)
    {
        // With the copy the game goes on at once; without it the privacy screen of the first run
        // is already up, and the dialog has to lie over it.
        var game = new GameHarness(storedDocument: Unreadable, prepareDataDirectory: folder =>
        {
            if (withGoodCopy) File.WriteAllText(Path.Combine(folder, SaveGameArchive.LastGoodFileName), GoodCopy);
        });
        // The notice exists after loading, but it takes a step to bring it into the dialog.
        game.Host.Step();

        var dialog = game.Hub.hudVC.generalDialog;
        Assert.Same(dialog, game.Hub.navigationController.TopMost);
        var notice = withGoodCopy ? SaveGameRecovery.RestoredNotice : SaveGameRecovery.LostNotice;
        Assert.Equal(GameController.ProblemTitle, dialog.Title);
        // Only the start is compared, because the text goes on after the fixed notice.
        Assert.StartsWith(notice, dialog.Text);
        game.Tap(dialog, GameController.ProblemButtonLabel);
        game.Host.Step(3);
        Assert.False(dialog.IsShown);
        // Closing the dialog uncovers what was below: the privacy screen on a first run, or no
        // screen at all when a game was restored.
        if (!withGoodCopy) Assert.Same(game.Hub.hudVC.privacyVC, game.Hub.navigationController.TopMost);
        else Assert.True(game.Hub.navigationController.IsEmpty);
    }

    [Fact]
    public void A_repaired_preference_store_is_told_once_and_not_again_after_a_restart()
    {
        // The savegame itself is readable here, so the one thing to tell is the store's own note.
        var store = new MemoryPreferenceStore { RecoveryNote = "Your saved preferences could not be read; the last good copy was restored." };
        var game = new GameHarness(storedDocument: GoodCopy, store: store);
        game.Host.Step();
        var dialog = game.Hub.hudVC.generalDialog;
        Assert.Equal(store.RecoveryNote, dialog.Text);
        game.Tap(dialog, GameController.ProblemButtonLabel);

        // The note has been read and dismissed, so the restarted game must neither show it nor
        // hold it as pending.
        game.Hub.RestartGame();
        game.Host.Step(2);
        Assert.False(game.Hub.hudVC.generalDialog.IsShown);
        Assert.Equal(0, game.Hub.PendingNoticeCount);
    }

    [Fact]
    public void A_notice_waits_while_the_dialog_shows_another_message()
    {
        var game = new GameHarness(storedDocument: GoodCopy);
        var dialog = game.Hub.hudVC.generalDialog;
        // Opened directly and not through the queue, so the dialog is busy when TellPlayer adds
        // its message.
        dialog.Show("OOPS", "Download failed.", "Retry", "", null);
        game.Hub.TellPlayer("Something else.");
        // This step finds the dialog in use and must leave its text alone; the step after the tap
        // delivers the waiting message.
        game.Host.Step();
        Assert.Equal("Download failed.", dialog.Text);
        game.Tap(dialog, "Retry");
        game.Host.Step();
        Assert.Equal("Something else.", dialog.Text);
    }
}
