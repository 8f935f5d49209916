namespace Bluewatch.Game.Content;

/// <summary>
/// The validated people-and-progress content of one layout: skill templates, the staff roster, item templates,
/// the level table and the staff curves. Read at start-up and never written.
/// </summary>
public sealed class ProgressionContent
{
    /// <summary>Skill templates in template order.</summary>
    public required IReadOnlyList<SkillDefinition> Skills { get; init; }

    /// <summary>The staff roster in roster order.</summary>
    public required IReadOnlyList<StaffDefinition> Staffs { get; init; }

    /// <summary>Item templates in template order.</summary>
    public required IReadOnlyList<ItemDefinition> Items { get; init; }

    /// <summary>The authored level table in level order (without the room rewards, which come from the rooms).</summary>
    public required IReadOnlyList<LevelDefinition> Levels { get; init; }

    /// <summary>Training, recovery and hiring curves.</summary>
    public required StaffBalanceDefinition Balance { get; init; }
}
