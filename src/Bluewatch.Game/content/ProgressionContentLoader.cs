using Bluewatch.Engine.Files;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Content;

/// <summary>
/// Reads a layout's skills.json, staff.json, items.json, levels.json and balance.json from
/// content/&lt;layout&gt;/ and validates them; a broken file throws <see cref="ContentValidationException"/>.
/// </summary>
public static class ProgressionContentLoader
{
    /// <summary>File name of the skill templates.</summary>
    public const string SkillsFileName = "skills.json";

    /// <summary>File name of the staff roster.</summary>
    public const string StaffFileName = "staff.json";

    /// <summary>File name of the item templates.</summary>
    public const string ItemsFileName = "items.json";

    /// <summary>File name of the level table.</summary>
    public const string LevelsFileName = "levels.json";

    /// <summary>File name of the staff curves.</summary>
    public const string BalanceFileName = "balance.json";

    private sealed class SkillsFile { public required List<SkillDefinition> skills { get; init; } }

    private sealed class StaffFile { public required List<StaffDefinition> staffs { get; init; } }

    private sealed class ItemsFile { public required List<ItemDefinition> items { get; init; } }

    private sealed class LevelsFile { public required List<LevelDefinition> levels { get; init; } }

    /// <summary>
    /// Loads and validates a layout's content from a content folder; with the layout's rooms given, it also checks
    /// the rules that tie the two together (skills the rooms name, the med bay's highest level).
    /// </summary>
    public static ProgressionContent Load(IAssetFiles content, BuildingLayoutKind layout, LayoutContent? rooms = null)
    {
        string Read(string file) => ContentJson.ReadLayoutText(content, layout, file);
        return Parse(layout, Read(SkillsFileName), Read(StaffFileName), Read(ItemsFileName), Read(LevelsFileName),
            Read(BalanceFileName), rooms);
    }

    /// <summary>Parses and validates the five texts of a layout (tests and tools); errors name the layout's files.</summary>
    public static ProgressionContent Parse(BuildingLayoutKind layout, string skillsJson, string staffJson, string itemsJson,
        string levelsJson, string balanceJson, LayoutContent? rooms = null)
    {
        string Name(string file) => ContentJson.LayoutFileName(layout, file);
        var content = new ProgressionContent
        {
            Skills = ContentJson.ParseText<SkillsFile>(skillsJson, Name(SkillsFileName)).skills,
            Staffs = ContentJson.ParseText<StaffFile>(staffJson, Name(StaffFileName)).staffs,
            Items = ContentJson.ParseText<ItemsFile>(itemsJson, Name(ItemsFileName)).items,
            Levels = ContentJson.ParseText<LevelsFile>(levelsJson, Name(LevelsFileName)).levels,
            Balance = ContentJson.ParseText<StaffBalanceDefinition>(balanceJson, Name(BalanceFileName)),
        };
        ProgressionContentValidator.Validate(layout.ToName(), content, rooms);
        return content;
    }
}
