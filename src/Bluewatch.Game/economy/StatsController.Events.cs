using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Economy;

// What the statistics count, heard from the game's events.
public sealed partial class StatsController
{
    private void SubscribeTo(GameEvents events)
    {
        events.MissionClaimed.Subscribe(OnMissionClaimed);
        events.CurrencyCollected.Subscribe(OnCurrencyCollected);
        events.ItemCollected.Subscribe(OnItemCollected);
        events.ExperienceGained.Subscribe(OnExperienceGained);
        events.RoomBuildStarted.Subscribe(OnRoomBuildStarted);
        events.RoomUpgradeStarted.Subscribe(OnRoomUpgradeStarted);
        events.StaffHired.Subscribe(OnStaffHired);
        events.TrainingFinished.Subscribe(OnTrainingFinished);
        events.WheelSpun.Subscribe(_ => OnFortuneWheelSpinned());
    }

    /// <summary>
    /// Starts counting claimed idle and daily missions. The hub calls it once the daily missions listen: they judge
    /// whether their feature was open before a claim, and a claim counted here is what opens it.
    /// </summary>
    public void CountTaskClaims(GameEvents events)
    {
        events.IdleMissionClaimed.Subscribe(_ => OnIdleMissionCompleted());
        events.DailyMissionClaimed.Subscribe(_ => OnDailyMissionCompleted());
    }

    private void OnMissionClaimed(MissionClaimed e) => OnMissionFinished(e.Succeeded);

    private void OnCurrencyCollected(CurrencyCollected e) => OnCurrencyCollected(e.Currency.id, e.Amount);

    private void OnItemCollected(ItemCollected e) => OnItemCollected(e.Item.id, e.Amount);

    // Experience that raised the level is the level's, not the counter's.
    private void OnExperienceGained(ExperienceGained e)
    {
        if (e.LevelsGained == 0) OnXPCollected(e.Amount);
    }

    // The "rooms built" and "rooms upgraded" counters count started constructions and upgrades.
    private void OnRoomBuildStarted(RoomBuildStarted e) => OnRoomBuildCompleted();

    private void OnRoomUpgradeStarted(RoomUpgradeStarted e) => OnRoomUpgradeCompleted();

    private void OnStaffHired(StaffHired e) => OnStaffHired();

    private void OnTrainingFinished(TrainingFinished e) => OnStaffTrainingCompleted();
}
