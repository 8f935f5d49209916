using Bluewatch.Game.Activities;

namespace Bluewatch.Game.Core.Events;

/// <summary>A finished idle mission was claimed and paid out.</summary>
public readonly record struct IdleMissionClaimed(IdleMission Mission);

/// <summary>
/// A daily task was claimed and paid out: a daily mission, or (with <see cref="Mission"/> null) the app-install or
/// invite task.
/// </summary>
public readonly record struct DailyMissionClaimed(DailyMission? Mission);
