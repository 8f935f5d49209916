using Bluewatch.Game.Content;
using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Core;

/// <summary>The authored content one game runs with: the layout's rooms and currencies, and its progression files.</summary>
public sealed class GameContent
{
    /// <summary>Makes the content from loaded parts.</summary>
    public GameContent(LayoutContent layout, ProgressionContent progression)
    {
        Layout = layout;
        Progression = progression;
    }

    /// <summary>Rooms and currency templates.</summary>
    public LayoutContent Layout { get; }

    /// <summary>Skills, staff roster, items, level table and staff curves.</summary>
    public ProgressionContent Progression { get; }

    /// <summary>Loads and validates a layout's content from a content folder.</summary>
    public static GameContent Load(string contentRoot, Headquarters.Grid.BuildingLayoutKind layout)
    {
        var rooms = ContentLoader.Load(contentRoot, layout);
        return new GameContent(rooms, ProgressionContentLoader.Load(contentRoot, layout, rooms));
    }

    /// <summary>A fresh live level table (the rewards it derives from the rooms included).</summary>
    public List<LevelUp> BuildLevelTable() => LevelTableBuilder.Build(Progression.Levels, Layout.Rooms);
}
