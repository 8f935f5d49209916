/*
 * Turns game events into daily-mission progress. Each handler unpacks its event and passes it to a
 * public progress hook, which ends in Count. Count drops amounts of zero or less and everything
 * that arrives while daily missions are locked, so the handlers leave those checks to it.
 */
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Activities;

// The progress hooks of the daily missions, heard from the game's events.
public sealed partial class DailyMissionsController
{
    private void SubscribeTo(GameEvents events)
    {
        events.RoomBuildStarted.Subscribe(OnRoomBuildStarted);
        events.FloorAdded.Subscribe(OnFloorAdded);
        events.RoomUpgradeStarted.Subscribe(OnRoomUpgradeStarted);
        events.StaffHired.Subscribe(OnStaffHired);
        events.TrainingFinished.Subscribe(OnTrainingFinished);
        events.MissionClaimed.Subscribe(OnMissionClaimed);
        events.CurrencyCollected.Subscribe(OnCurrencyCollected);
        events.ItemCollected.Subscribe(OnItemCollected);
        events.IdleMissionClaimed.Subscribe(OnIdleMissionClaimed);
        events.DailyMissionClaimed.Subscribe(OnDailyMissionClaimed);
    }

    // A floor counts as a room built, like a construction started in a slot.
    private void OnRoomBuildStarted(RoomBuildStarted e) => OnRoomBuild(e.Room);

    private void OnFloorAdded(FloorAdded e) => OnRoomBuild(e.FloorRoom);

    private void OnRoomUpgradeStarted(RoomUpgradeStarted e) => OnRoomUpgraded(e.Room);

    private void OnStaffHired(StaffHired e) => OnStaffMemberHired(e.Member);

    private void OnTrainingFinished(TrainingFinished e)
    {
        // The type test also drops a null room; the hook reads the room's id to match missions
        // that ask for training in one room.
        if (e.Room is Room room) OnTrainingFinished(room);
    }

    private void OnMissionClaimed(MissionClaimed e) => OnMissionClaimed(e.Mission);

    private void OnCurrencyCollected(CurrencyCollected e) => OnCurrencyCollected(e.Currency, e.Amount);

    private void OnItemCollected(ItemCollected e) => OnItemCollected(e.Item, e.Amount);

    private void OnIdleMissionClaimed(IdleMissionClaimed e) => OnIdleMissionClaimed(e.Mission);

    /// <summary>
    /// The payload goes unused because it is null for the app and invite tasks, which count too.
    /// Claim marks its mission claimed before raising this, so the "claim the others" mission never
    /// counts its own claim.
    /// </summary>
    private void OnDailyMissionClaimed(DailyMissionClaimed e) => OnDailyMissionClaimed();
}
