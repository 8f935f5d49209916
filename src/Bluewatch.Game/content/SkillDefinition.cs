namespace Bluewatch.Game.Content;

/// <summary>An authored skill template; the order of the skills file is the order of every member's skills.</summary>
public sealed class SkillDefinition
{
    /// <summary>Skill id (0 shooting … 9 rescuing).</summary>
    public required int id { get; init; }

    /// <summary>Name shown in dialogs and descriptions.</summary>
    public required string name { get; init; }

    /// <summary>Icon name (assets/icons).</summary>
    public required string icon { get; init; }
}
