using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Activities.Ui;

/// <summary>
/// One idle mission on the missions screen: its template's picture and title, the run time, the coins (before the
/// start, as the rooms would pay now) and experience, and by state a "Start" button (locked while another job runs
/// or waits), the time left, a "Claim" button or the claimed tick.
/// </summary>
public sealed class IdleMissionsCell : TaskCell
{
    /// <summary>Caption of a job that may start.</summary>
    public const string StartCaption = "Start";

    /// <summary>Caption of a finished job.</summary>
    public const string ClaimCaption = "Claim";

    /// <summary>Start of the run-time line.</summary>
    public const string DurationPrefix = "Duration: ";

    private GameController? gameController;
    private DailyMissionsVC? parent;

    /// <summary>Makes an empty row of a width.</summary>
    public IdleMissionsCell(UiKit kit, float width) : base(kit, width) => Name = nameof(IdleMissionsCell);

    /// <summary>The job shown and its row.</summary>
    public IdleMissionsItem? item { get; private set; }

    /// <summary>Fills the row for a job.</summary>
    public void Setup(GameController gameController, IdleMissionsItem item, DailyMissionsVC parent)
    {
        this.gameController = gameController;
        this.item = item;
        this.parent = parent;
        SetRow(item.cellIdx);
        Refresh();
    }

    /// <summary>The texts and the right end for the job's state now.</summary>
    public void Refresh()
    {
        if (gameController is null || item is null) return;
        var idle = gameController.idleMissionController;
        var job = item.idleMission;
        var template = idle.GetMissionTemplateForType(job.id);
        SetTexts(template?.icon ?? "card-file-box", template?.title ?? idle.idleMissionsName, DurationPrefix + NumUtil.FormatRemainingTime(job.stateDuration));
        var coins = job.rewards.FirstOrDefault(r => r.type == TaskRewardType.Currency);
        var experience = job.rewards.FirstOrDefault(r => r.type == TaskRewardType.Experience);
        SetRewards(coins?.id ?? IdleMissionsController.CoinsCurrencyId, coins is null ? "" : NumUtil.Format(idle.GetShownAmount(job, coins)),
            experience is null ? "" : NumUtil.Format(experience.amount));
        SetSpinner(false);
        switch (job.state)
        {
            case IdleMissionState.Appeared:
                ShowButton(StartCaption, !idle.HasActiveMission());
                break;
            case IdleMissionState.Started:
                ShowTimer(NumUtil.FormatRemainingTime(Math.Max(0, job.EndTime - gameController.clock.GetUnixTime())));
                break;
            case IdleMissionState.Completed:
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
        if (item is not null) parent?.OnClaimIdleMissionPressed(item);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        Refresh();
    }
}
