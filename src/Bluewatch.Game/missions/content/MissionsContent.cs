namespace Bluewatch.Game.Missions.Content;

/// <summary>The validated missions of a layout: templates (one per type), strength curves and the shared icons.</summary>
public sealed class MissionsContent
{
    /// <summary>Templates in file order, with their required rooms resolved to room ids.</summary>
    public required IReadOnlyList<Mission> Templates { get; init; }

    /// <summary>Low end of a new mission's strength per required room (before the factor 20).</summary>
    public required StrengthCurve MinStrengthCurve { get; init; }

    /// <summary>High end of a new mission's strength per required room (before the factor 20).</summary>
    public required StrengthCurve MaxStrengthCurve { get; init; }

    /// <summary>Icon beside the strength on every waiting pin.</summary>
    public required string DefaultMissionStrengthIcon { get; init; }

    /// <summary>Opponent icons of the start screen (empty, or at least five).</summary>
    public required IReadOnlyList<string> DynamicMissionIcons { get; init; }
}
