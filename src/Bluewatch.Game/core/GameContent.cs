using Bluewatch.Engine.Files;
using Bluewatch.Game.Activities.Content;
using Bluewatch.Game.Content;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions.Content;
using Bluewatch.Game.Missions.Map;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Street;

namespace Bluewatch.Game.Core;

/// <summary>The authored content one game runs with: the layout's rooms and currencies, and its progression files.</summary>
public sealed class GameContent
{
    /// <summary>Makes the content from loaded parts.</summary>
    public GameContent(LayoutContent layout, ProgressionContent progression, MissionsContent missions, MapContent map, ActivitiesContent activities, ShopsContent shops)
    {
        Activities = activities;
        Shops = shops;
        Layout = layout;
        Progression = progression;
        Missions = missions;
        Map = map;
    }

    /// <summary>Rooms and currency templates.</summary>
    public LayoutContent Layout { get; }

    /// <summary>Skills, staff roster, items, level table and staff curves.</summary>
    public ProgressionContent Progression { get; }

    /// <summary>Mission templates and strength curves.</summary>
    public MissionsContent Missions { get; }

    /// <summary>The city map: places, road paths, fleet and look.</summary>
    public MapContent Map { get; }

    /// <summary>The building's background track, effects and volumes.</summary>
    public SoundDefinition Sound { get; init; } = SoundDefinition.Police;

    /// <summary>The building's own words in its notifications.</summary>
    public NotificationTexts NotificationTexts { get; init; } = NotificationTexts.Police;

    /// <summary>The street (or quay) in front of the building: walkers' colours, traffic, sky and water.</summary>
    public required StreetContent Street { get; init; }

    /// <summary>The statistics shown and the live-event calendar.</summary>
    public EventsContent Events { get; init; } = new() { StatTypes = [], LiveEventConfigs = [], LiveEventSchedules = [] };

    /// <summary>Idle missions, daily missions and the promoted apps.</summary>
    public ActivitiesContent Activities { get; }

    /// <summary>The fortune wheel's eight prize slots, in wheel order.</summary>
    public IReadOnlyList<Game.Activities.Wheel.FortuneWheelSlot> Wheel { get; init; } = [];

    /// <summary>The tutorial's dialogs, in id order.</summary>
    public IReadOnlyList<Game.Activities.Tutorial.TutorialDialog> Tutorial { get; init; } = [];

    /// <summary>The shops' offers and the level-up promotion's reward.</summary>
    public ShopsContent Shops { get; }

    /// <summary>Loads and validates a layout's content from a content folder.</summary>
    public static GameContent Load(IAssetFiles content, Headquarters.Grid.BuildingLayoutKind layout)
    {
        var rooms = ContentLoader.Load(content, layout);
        var (sound, notificationTexts) = ServicesContentLoader.Load(content, layout);
        var progression = ProgressionContentLoader.Load(content, layout, rooms);
        return new GameContent(rooms, progression,
            MissionsContentLoader.Load(content, layout, rooms), MapContentLoader.Load(content, layout, rooms),
            ActivitiesContentLoader.Load(content, layout, rooms), ShopsContentLoader.Load(content, layout, rooms, progression))
        {
            Sound = sound,
            NotificationTexts = notificationTexts,
            Events = EventsContentLoader.Load(content, layout),
            Wheel = Game.Activities.Wheel.WheelContentLoader.Load(content, layout, rooms, progression),
            Tutorial = Game.Activities.Tutorial.TutorialContentLoader.Load(content, layout, rooms),
            Street = StreetContentLoader.Load(content, layout),
        };
    }

    /// <summary>A fresh live level table (the rewards it derives from the rooms included).</summary>
    public List<LevelUp> BuildLevelTable() => LevelTableBuilder.Build(Progression.Levels, Layout.Rooms);
}
