namespace Bluewatch.Game.Activities.Ui;

// The rows' buttons: each reports the press, sounds and hands the task to its controller, which saves and has the
// screen rebuilt.
public sealed partial class DailyMissionsVC
{
    /// <summary>Start of the share dialog's copy button.</summary>
    public const string CopyCaption = "Copy";

    /// <summary>The share dialog's close button.</summary>
    public const string CloseCaption = "Close";

    /// <summary>The toast after the invite was copied.</summary>
    public const string CopiedText = "已复制";

    /// <summary>An idle row: starts a waiting job or claims a finished one.</summary>
    public void OnClaimIdleMissionPressed(IdleMissionsItem item)
    {
        var idle = gameController.idleMissionController;
        switch (item.idleMission.state)
        {
            case IdleMissionState.Appeared:
                gameController.analyticsController.Track("DailyMissionsIdleStarted");
                gameController.sfxController.PlayClick();
                idle.Start(item.idleMission);
                break;
            case IdleMissionState.Completed:
                gameController.analyticsController.Track("DailyMissionsIdleClaimed");
                gameController.sfxController.PlaySuccess();
                idle.Claim(item.idleMission);
                break;
        }
        RefreshDisplay();
    }

    /// <summary>A daily mission's claim button.</summary>
    public void OnClaimDailyMissionPressed(DailyMissionsItem item)
    {
        if (item.dailyMission.state != DailyMissionState.Completed) return;
        gameController.analyticsController.Track("DailyMissionsDailyClaimed");
        gameController.sfxController.PlaySuccess();
        gameController.dailyMissionsController.Claim(item.dailyMission);
        RefreshDisplay();
    }

    /// <summary>The app row: install or retry (the store page opens), or claim once the wait ran out.</summary>
    public void OnClaimDailyMissionPressed(DailyMissionsConfigApp app, DailyAppInstallData data)
    {
        if (data.state == DailyAppInstallState.Claimed) return;
        var claiming = data.state == DailyAppInstallState.Claimable;
        gameController.analyticsController.Track(claiming ? "DailyMissionsAppInstallClaimed" : "DailyMissionsAppInstallStarted");
        if (claiming) gameController.sfxController.PlaySuccess();
        else gameController.sfxController.PlayClick();
        gameController.dailyMissionsController.PressAppTask(app, data);
        RefreshDisplay();
    }

    /// <summary>The invite row: invite or retry (the share dialog opens), or claim once the wait ran out.</summary>
    public void OnShareMissionPressed()
    {
        var daily = gameController.dailyMissionsController;
        if (daily.shareState is not (ShareTaskState.Offered or ShareTaskState.Invited or ShareTaskState.Claimable)) return;
        var claiming = daily.shareState == ShareTaskState.Claimable;
        gameController.analyticsController.Track(claiming ? "DailyMissionsInviteClaimed" : "DailyMissionsInviteStarted");
        if (claiming) gameController.sfxController.PlaySuccess();
        else gameController.sfxController.PlayClick();
        daily.PressShareTask();
        RefreshDisplay();
    }

    /// <summary>
    /// The desktop's share sheet: the invite text with its links in a dialog whose copy button puts it on the
    /// clipboard, so it can be pasted into any chat or mail.
    /// </summary>
    public void ShowShareDialog(InviteMessage invite)
    {
        gameController.hudVC.generalDialog.Show(invite.Title, invite.Text, CopyCaption, CloseCaption, copy =>
        {
            if (!copy) return;
            if (gameController.services.Clipboard?.SetText(invite.Text) == true) gameController.hudVC.toasts.Show(CopiedText, "check-bold");
        }, backKeyResult: false);
    }
}
