using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Activities.Ui;

/// <summary>
/// One row of the daily list: a daily mission (title with its placeholders filled, progress, "Claim" when done, the
/// tick once claimed), the app-install task or the invite task (both paying gems and experience, with a spinner
/// while their wait runs).
/// </summary>
public sealed class DailyMissionsCell : TaskCell
{
    /// <summary>Caption of a claimable task.</summary>
    public const string ClaimCaption = "Claim";

    /// <summary>Caption of an app not installed yet.</summary>
    public const string InstallCaption = "Install";

    /// <summary>Caption of a task whose wait runs.</summary>
    public const string RetryCaption = "Retry";

    /// <summary>Caption of an invite not sent yet.</summary>
    public const string InviteCaption = "Invite";

    /// <summary>The wait notice of the app task.</summary>
    public const string AppWaitText = "Please wait, it can take up to 3 minutes to verify the app install.";

    /// <summary>The wait notice of the invite task.</summary>
    public const string InviteWaitText = "Please wait, it can take up to 3 minutes to verify the invite.";

    private enum Kind { Mission, App, Share }

    private GameController? gameController;
    private DailyMissionsVC? parent;
    private Kind kind;
    private DailyMissionsConfigApp? app;
    private DailyAppInstallData? appData;

    /// <summary>Makes an empty row of a width.</summary>
    public DailyMissionsCell(UiKit kit, float width) : base(kit, width) => Name = nameof(DailyMissionsCell);

    /// <summary>The daily mission shown (null for the app and invite rows).</summary>
    public DailyMissionsItem? item { get; private set; }

    /// <summary>Whether the row shows the app task.</summary>
    public bool IsAppTask => kind == Kind.App;

    /// <summary>Whether the row shows the invite task.</summary>
    public bool IsShareTask => kind == Kind.Share;

    /// <summary>Fills the row for a daily mission.</summary>
    public void Setup(GameController gameController, DailyMissionsItem item, DailyMissionsVC parent)
    {
        Bind(gameController, parent, Kind.Mission, item.cellIdx);
        this.item = item;
        Refresh();
    }

    /// <summary>Fills the row for today's app task.</summary>
    public void Setup(GameController gameController, DailyMissionsConfigApp app, DailyAppInstallData data, DailyMissionsVC parent, int cellIdx)
    {
        Bind(gameController, parent, Kind.App, cellIdx);
        this.app = app;
        appData = data;
        Refresh();
    }

    /// <summary>Fills the row for the invite task.</summary>
    public void SetupShare(GameController gameController, DailyMissionsVC parent, int cellIdx)
    {
        Bind(gameController, parent, Kind.Share, cellIdx);
        Refresh();
    }

    private void Bind(GameController gc, DailyMissionsVC vc, Kind rowKind, int row)
    {
        gameController = gc;
        parent = vc;
        kind = rowKind;
        item = null;
        app = null;
        appData = null;
        SetRow(row);
    }

    /// <summary>The texts and the right end for the task's state now.</summary>
    public void Refresh()
    {
        if (gameController is null) return;
        switch (kind)
        {
            case Kind.Mission when item is not null:
                RefreshMission(gameController.dailyMissionsController, item.dailyMission);
                break;
            case Kind.App when app is not null && appData is not null:
                RefreshApp(app, appData);
                break;
            case Kind.Share:
                RefreshShare(gameController.dailyMissionsController);
                break;
        }
    }

    private void RefreshMission(DailyMissionsController daily, DailyMission mission)
    {
        var template = daily.GetMissionTemplateForType(mission.type);
        var progress = mission.state == DailyMissionState.Appeared
            ? NumUtil.Format(mission.amount) + "/" + NumUtil.Format(mission.amountRequired)
            : "";
        // The progress shows in the bar at the right end, where the button comes once the mission is done.
        SetTexts(template?.icon ?? "clipboard", daily.GetTitle(mission), "");
        var currency = mission.rewards.FirstOrDefault(r => r.type == TaskRewardType.Currency);
        var experience = mission.rewards.FirstOrDefault(r => r.type == TaskRewardType.Experience);
        SetRewards(currency?.id ?? DailyMissionsController.CoinsCurrencyId, currency is null ? "" : NumUtil.Format(currency.amount),
            experience is null ? "" : NumUtil.Format(experience.amount));
        SetSpinner(false);
        switch (mission.state)
        {
            case DailyMissionState.Appeared:
                ShowProgress(mission.amountRequired > 0 ? (float)mission.amount / mission.amountRequired : 0f, progress);
                break;
            case DailyMissionState.Completed:
                ShowButton(ClaimCaption);
                break;
            default:
                ShowClaimed();
                break;
        }
    }

    private void RefreshApp(DailyMissionsConfigApp config, DailyAppInstallData data)
    {
        var title = "Install and open " + Palette.HighlightTag + config.name + Palette.EndTag + " for a reward!";
        ExtraTask(config.icon, title, AppWaitText, data.state switch
        {
            DailyAppInstallState.NotInstalled => ExtraState.Offered,
            DailyAppInstallState.Pending => ExtraState.Waiting,
            DailyAppInstallState.Claimable => ExtraState.Claimable,
            _ => ExtraState.Claimed,
        }, InstallCaption);
    }

    private void RefreshShare(DailyMissionsController daily)
    {
        var title = "Invite friends to " + Palette.HighlightTag + daily.InviteName + Palette.EndTag + " for a reward!";
        var state = daily.shareState switch
        {
            ShareTaskState.Offered => ExtraState.Offered,
            ShareTaskState.Invited => ExtraState.Waiting,
            ShareTaskState.Claimable => ExtraState.Claimable,
            ShareTaskState.Claimed => ExtraState.Claimed,
            _ => (ExtraState?)null,
        };
        if (state is { } s) ExtraTask(daily.OwnApp?.icon ?? "envelope", title, InviteWaitText, s, InviteCaption);
    }

    private enum ExtraState { Offered, Waiting, Claimable, Claimed }

    // The app and invite rows: the title, or the wait notice under a smaller title while the wait runs.
    private void ExtraTask(string icon, string title, string waitText, ExtraState state, string offerCaption)
    {
        var waiting = state == ExtraState.Waiting;
        SetTexts(icon, title, waiting ? waitText : "");
        SetRewards(DailyMissionsController.GemsCurrencyId, NumUtil.Format(DailyMissionsController.ExtraTaskGems),
            NumUtil.Format(DailyMissionsController.ExtraTaskExperience));
        SetSpinner(waiting);
        switch (state)
        {
            case ExtraState.Offered:
                ShowButton(offerCaption);
                break;
            case ExtraState.Waiting:
                ShowButton(RetryCaption);
                break;
            case ExtraState.Claimable:
                ShowButton(ClaimCaption);
                break;
            default:
                ShowClaimed();
                break;
        }
    }

    /// <inheritdoc />
    public override void HandleClick()
    {
        if (parent is null) return;
        switch (kind)
        {
            case Kind.Share:
                parent.OnShareMissionPressed();
                break;
            case Kind.App when app is not null && appData is not null:
                parent.OnClaimDailyMissionPressed(app, appData);
                break;
            case Kind.Mission when item is not null:
                parent.OnClaimDailyMissionPressed(item);
                break;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        Refresh();
    }
}
