namespace Bluewatch.Game.Activities;

/// <summary>
/// An authored daily mission: its kind, a title with "{x}" (amount), "{r}" (room name) and "{m}" (city-mission
/// title) placeholders, an icon, the targets it may pick from, and the range of the amount asked for.
/// </summary>
public sealed record DailyMissionTemplate(DailyMissionType type, string title, string icon, IReadOnlyList<int> validTargetTypes,
    int rndMinAmount, int rndMaxAmount);
