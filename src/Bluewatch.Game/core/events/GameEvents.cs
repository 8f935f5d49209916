namespace Bluewatch.Game.Core.Events;

/// <summary>
/// The game's event hub: one typed channel per thing that happens. The controllers that own an action raise its
/// event once the action is done; the statistics, daily missions, tutorial, analytics and notifications subscribe
/// once, when they are made, instead of being called by every place that acts. Delivery is synchronous, on the
/// frame loop's thread, in subscription order, and raising allocates nothing. A new kind of event is a payload
/// struct in this folder plus one channel here.
/// </summary>
public sealed class GameEvents
{
    /// <summary>The game was entered and loaded.</summary>
    public EventChannel<GameLoaded> GameLoaded { get; } = new();

    /// <summary>A room's construction started in a slot.</summary>
    public EventChannel<RoomBuildStarted> RoomBuildStarted { get; } = new();

    /// <summary>A room's construction finished.</summary>
    public EventChannel<RoomBuilt> RoomBuilt { get; } = new();

    /// <summary>A room's upgrade started.</summary>
    public EventChannel<RoomUpgradeStarted> RoomUpgradeStarted { get; } = new();

    /// <summary>A room's upgrade finished.</summary>
    public EventChannel<RoomUpgraded> RoomUpgraded { get; } = new();

    /// <summary>A floor was added.</summary>
    public EventChannel<FloorAdded> FloorAdded { get; } = new();

    /// <summary>A member was hired.</summary>
    public EventChannel<StaffHired> StaffHired { get; } = new();

    /// <summary>A member started training.</summary>
    public EventChannel<TrainingStarted> TrainingStarted { get; } = new();

    /// <summary>A training was collected or rushed.</summary>
    public EventChannel<TrainingFinished> TrainingFinished { get; } = new();

    /// <summary>An injured member is healthy again.</summary>
    public EventChannel<MemberHealed> MemberHealed { get; } = new();

    /// <summary>A city mission started.</summary>
    public EventChannel<MissionStarted> MissionStarted { get; } = new();

    /// <summary>A city mission was claimed (succeeded or failed).</summary>
    public EventChannel<MissionClaimed> MissionClaimed { get; } = new();

    /// <summary>Currency was credited.</summary>
    public EventChannel<CurrencyCollected> CurrencyCollected { get; } = new();

    /// <summary>Items were added.</summary>
    public EventChannel<ItemCollected> ItemCollected { get; } = new();

    /// <summary>Experience was added.</summary>
    public EventChannel<ExperienceGained> ExperienceGained { get; } = new();

    /// <summary>A level was reached.</summary>
    public EventChannel<LevelReached> LevelReached { get; } = new();

    /// <summary>An idle mission was claimed.</summary>
    public EventChannel<IdleMissionClaimed> IdleMissionClaimed { get; } = new();

    /// <summary>A daily mission, the app-install task or the invite task was claimed.</summary>
    public EventChannel<DailyMissionClaimed> DailyMissionClaimed { get; } = new();

    /// <summary>The fortune wheel was spun (its prize is already paid).</summary>
    public EventChannel<WheelSpun> WheelSpun { get; } = new();
}
