/*
 * Drives a whole game whose preference store can be made to fail its flushes, and counts the
 * notices waiting for the player. A failed save queues a notice, a host step moves it into the
 * general dialog, and a tap on the button closes it. Later failures stay quiet until one save has
 * worked.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Fakes;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

// A save that cannot be written (full disk, read-only folder) must not pass in silence: the player hears it once
// per failing stretch, not at every change.
public sealed class SaveFailureNoticeTests
{
    private const string GoodCopy = "{\"progressController\":{\"level\":6,\"experience\":10}}";

    [Fact]
    public void Failing_saves_are_told_once_and_again_only_after_a_save_worked_in_between()
    {
        var store = new MemoryPreferenceStore();
        var game = new GameHarness(storedDocument: GoodCopy, store: store);
        game.Host.Step();
        Assert.Equal(0, game.Hub.PendingNoticeCount);

        store.FailFlushes = true;
        game.Hub.Save();
        // The second failure in the same stretch must not queue a second notice.
        game.Hub.Save();
        game.Host.Step();
        var dialog = game.Hub.hudVC.generalDialog;
        Assert.Equal((GameController.ProblemTitle, GameController.SaveFailedNotice), (dialog.Title, dialog.Text));
        game.Tap(dialog, GameController.ProblemButtonLabel);
        game.Host.Step(3);
        // Still the same stretch: closing the dialog does not make the next failure count as new.
        game.Hub.Save();
        Assert.Equal(0, game.Hub.PendingNoticeCount);

        store.FailFlushes = false;
        // One working save ends the stretch, so the failure after it is told again. No step
        // follows, which is why that notice is still pending at the end.
        game.Hub.Save();
        store.FailFlushes = true;
        game.Hub.Save();
        Assert.Equal(1, game.Hub.PendingNoticeCount);
    }

    [Fact]
    public void Working_saves_tell_nothing()
    {
        var game = new GameHarness(storedDocument: GoodCopy);
        game.Hub.Save();
        game.Host.Step();
        Assert.Equal(0, game.Hub.PendingNoticeCount);
        Assert.False(game.Hub.hudVC.generalDialog.IsShown);
    }
}
