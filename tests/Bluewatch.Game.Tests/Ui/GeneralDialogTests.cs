/*
 * Checks how the shared general dialog reports answers and queues messages. Show presents a
 * message at once if the dialog is free and otherwise keeps it waiting, with its own text and
 * handler. A tap on a button runs the handler of the message on show, and then the next one
 * appears. A message shown from inside a handler goes ahead of those already waiting.
 */
using Bluewatch.Game.Core;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

public sealed class GeneralDialogTests
{
    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    public void A_two_button_dialog_reports_which_button_closed_it(string button, bool expected)
    {
        var game = UiGame.Running();
        var dialog = game.Hub.hudVC.generalDialog;
        bool? result = null;
        dialog.Show("TITLE", "Text", "Yes", "No", r => result = r);
        game.Tap(dialog, button);
        // Starts as null, so this also fails if the handler was never called.
        Assert.Equal(expected, result);
        Assert.False(dialog.IsShown);
        Assert.True(game.Hub.navigationController.IsEmpty);
    }

    [Fact]
    public void A_one_button_dialog_shows_only_the_continue_button_with_the_yes_label()
    {
        var game = UiGame.Running();
        var dialog = game.Hub.hudVC.generalDialog;
        bool? result = null;
        dialog.Show(GeneralDialog.OopsTitle, "Something failed.", "Continue", null, r => result = r);
        // A null no-label selects the one-button form, where the yes label moves to a separate
        // continue button and the usual pair is hidden.
        Assert.True(dialog.ContinueButton.Active);
        Assert.False(dialog.YesButton.Active);
        Assert.False(dialog.NoButton.Active);
        Assert.Equal("Continue", dialog.ContinueButton.Label!.Text);
        game.Tap(dialog, "Continue");
        // The lone button counts as yes, so handlers can treat it the same way in both forms.
        Assert.True(result);
    }

    [Fact]
    public void A_second_message_waits_and_neither_text_nor_retry_handler_is_lost()
    {
        var game = UiGame.Running();
        var dialog = game.Hub.hudVC.generalDialog;
        var log = new List<string>();
        dialog.Show("OOPS", "Download failed.", "Retry", null, _ => log.Add("retry download"));
        dialog.Show("OOPS", "Upload failed.", "Retry", null, _ => log.Add("retry upload"));
        Assert.Equal("Download failed.", dialog.Text);
        // The second message waits inside the dialog and is not pushed as another screen, so the
        // navigation stack still holds one entry.
        Assert.Equal(1, dialog.WaitingCount);
        Assert.Equal(1, game.Hub.navigationController.GetStackCount());
        game.Tap(dialog, "Retry");
        // One tap must run just the handler of the message on show. The upload handler would be in
        // the log already if the second Show had replaced or merged with the first.
        Assert.Equal(["retry download"], log);
        Assert.True(dialog.IsShown);
        Assert.Equal("Upload failed.", dialog.Text);
        game.Tap(dialog, "Retry");
        Assert.Equal(["retry download", "retry upload"], log);
        Assert.False(dialog.IsShown);
    }

    [Fact]
    public void A_handler_that_asks_again_is_shown_before_the_messages_already_waiting()
    {
        var game = UiGame.Running();
        var dialog = game.Hub.hudVC.generalDialog;
        var attempts = 0;
        void Fail(bool _)
        {
            attempts++;
            // Asks again on the first call and stops on the second, so the chain ends after two
            // attempts.
            if (attempts < 2) dialog.Show("OOPS", "Failed again.", "Retry", null, Fail);
        }
        dialog.Show("OOPS", "Failed.", "Retry", null, Fail);
        dialog.Show("OOPS", "Another problem.", "Continue", null, null);
        game.Tap(dialog, "Retry");
        // The repeated failure belongs to the action just retried, so it comes before the
        // unrelated message, although that one was queued earlier.
        Assert.Equal("Failed again.", dialog.Text);
        game.Tap(dialog, "Retry");
        // The waiting message is delayed by the retry but not lost, and appears once the handler
        // has nothing more to ask.
        Assert.Equal("Another problem.", dialog.Text);
        Assert.Equal(2, attempts);
    }
}
