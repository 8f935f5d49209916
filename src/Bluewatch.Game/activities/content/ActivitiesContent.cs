namespace Bluewatch.Game.Activities.Content;

/// <summary>A layout's idle and daily missions: the idle missions' display name, both template lists and the apps of the install task.</summary>
public sealed class ActivitiesContent
{
    /// <summary>What the game calls its idle missions ("cold cases" at the police station).</summary>
    public required string IdleMissionsName { get; init; }

    /// <summary>Idle mission templates; at least one.</summary>
    public required IReadOnlyList<IdleMissionTemplate> IdleTemplates { get; init; }

    /// <summary>Daily mission templates, at most one per kind, in pool order.</summary>
    public required IReadOnlyList<DailyMissionTemplate> DailyTemplates { get; init; }

    /// <summary>The cross-promotion list; the entry with the game's own id describes the game itself.</summary>
    public required IReadOnlyList<DailyMissionsConfigApp> Apps { get; init; }
}
