namespace Bluewatch.Game.Activities.Ui;

/// <summary>A daily mission with the row it is shown on.</summary>
public sealed record DailyMissionsItem(DailyMission dailyMission, int cellIdx);
