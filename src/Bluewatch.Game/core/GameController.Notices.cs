namespace Bluewatch.Game.Core;

// Problems the player must hear about (a stored game that could not be read), told in the general dialog.
public partial class GameController
{
    /// <summary>Title of the dialog that tells the player about a problem.</summary>
    public const string ProblemTitle = "OOPS";

    /// <summary>Label of the dialog's only button.</summary>
    public const string ProblemButtonLabel = "Continue";

    private readonly Queue<string> pendingNotices = new();

    /// <summary>Notices waiting for the general dialog.</summary>
    public int PendingNoticeCount => pendingNotices.Count;

    /// <summary>
    /// Tells the player about a problem in the "OOPS" dialog with one "Continue" button. It is shown from the next frame
    /// on, over whatever screen start-up presented, and only while the dialog is free: a message the dialog already
    /// shows is never replaced, and several notices follow one another.
    /// </summary>
    public void TellPlayer(string notice) => pendingNotices.Enqueue(notice);

    private void ShowPendingNotice()
    {
        if (pendingNotices.Count == 0 || hudVC.generalDialog.IsShown) return;
        hudVC.generalDialog.Show(ProblemTitle, pendingNotices.Dequeue(), ProblemButtonLabel, "", onClose: null, backKeyResult: true);
    }
}
