using Bluewatch.Game.Missions;

namespace Bluewatch.Game.Core.Events;

/// <summary>A city mission was started: the energy is spent and the team is on its way.</summary>
public readonly record struct MissionStarted(Mission Mission);

/// <summary>
/// A resolved city mission was claimed on the map and paid out; <see cref="Succeeded"/> is false for a failed
/// mission (its team came back injured).
/// </summary>
public readonly record struct MissionClaimed(Mission Mission, bool Succeeded);
