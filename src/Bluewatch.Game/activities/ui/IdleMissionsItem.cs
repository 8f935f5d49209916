namespace Bluewatch.Game.Activities.Ui;

/// <summary>An idle mission with the row it is shown on.</summary>
public sealed record IdleMissionsItem(IdleMission idleMission, int cellIdx);
