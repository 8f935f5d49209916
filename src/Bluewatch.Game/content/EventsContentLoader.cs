using System.Text.Json;
using Bluewatch.Engine.Files;
using Bluewatch.Game.Economy.LiveEvents;
using Bluewatch.Game.Economy.Stats;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Content;

/// <summary>
/// Reads a layout's stats.json (the statistics shown) and liveevents.json (the live events and their yearly
/// calendar) and validates them; a broken file throws <see cref="ContentValidationException"/>.
/// </summary>
public static class EventsContentLoader
{
    /// <summary>File name of the statistics list.</summary>
    public const string StatsFileName = "stats.json";

    /// <summary>File name of the live-event calendar.</summary>
    public const string LiveEventsFileName = "liveevents.json";

    /// <summary>Longest event: a week and a half keeps a boost a treat, not the rule.</summary>
    public const int MaxRunningDays = 10;

    /// <summary>Longest announcement ahead of an event.</summary>
    public const int MaxPreAnnouncementDays = 14;

    // A year without 29 February: a date must come round every year.
    private const int CommonYear = 2001;

    private static readonly JsonSerializerOptions Options = ContentJson.StrictOptions(ContentJson.EnumNames());

    private sealed class StatsFile { public required List<StatType> statTypes { get; init; } }

    private sealed class LiveEventsFile
    {
        public required List<LiveEventConfig> configs { get; init; }
        public required List<LiveEventSchedule> schedules { get; init; }
    }

    /// <summary>Loads and validates a layout's statistics list and calendar from a content folder.</summary>
    public static EventsContent Load(IAssetFiles content, BuildingLayoutKind layout) =>
        Parse(layout, ContentJson.ReadLayoutText(content, layout, StatsFileName), ContentJson.ReadLayoutText(content, layout, LiveEventsFileName));

    /// <summary>Parses and validates the two texts of a layout (tests and tools); errors name the layout's files.</summary>
    public static EventsContent Parse(BuildingLayoutKind layout, string statsJson, string liveEventsJson)
    {
        var statsName = ContentJson.LayoutFileName(layout, StatsFileName);
        var eventsName = ContentJson.LayoutFileName(layout, LiveEventsFileName);
        var stats = ContentJson.ParseText<StatsFile>(statsJson, statsName, Options).statTypes;
        var events = ContentJson.ParseText<LiveEventsFile>(liveEventsJson, eventsName, Options);
        ValidateStats(statsName, stats);
        ValidateConfigs(eventsName, events.configs);
        ValidateSchedules(eventsName, events.schedules, events.configs);
        return new EventsContent { StatTypes = stats, LiveEventConfigs = events.configs, LiveEventSchedules = events.schedules };
    }

    private static void ValidateStats(string file, List<StatType> stats)
    {
        if (stats.Count == 0) throw new ContentValidationException(file, "statTypes", "is empty");
        for (var i = 0; i < stats.Count; i++)
        {
            if (!Enum.IsDefined(stats[i])) throw new ContentValidationException(file, $"statTypes[{i}]", "is not a known statistic");
            if (stats.IndexOf(stats[i]) != i) throw new ContentValidationException(file, $"statTypes[{i}]", $"repeats {stats[i]}");
        }
    }

    private static void ValidateConfigs(string file, List<LiveEventConfig> configs)
    {
        for (var i = 0; i < configs.Count; i++)
        {
            var c = configs[i];
            var entry = $"config {c.id}";
            if (configs.FindIndex(o => o.id == c.id) != i) throw new ContentValidationException(file, entry, "repeats an id");
            if (!Enum.IsDefined(c.type)) throw new ContentValidationException(file, entry, "has an unknown type");
            if (string.IsNullOrWhiteSpace(c.title) || string.IsNullOrWhiteSpace(c.description) || string.IsNullOrWhiteSpace(c.activationButtonSprite))
                throw new ContentValidationException(file, entry, "needs a title, a description and a picture");
        }
    }

    private static void ValidateSchedules(string file, List<LiveEventSchedule> schedules, List<LiveEventConfig> configs)
    {
        for (var i = 0; i < schedules.Count; i++)
        {
            var s = schedules[i];
            var entry = $"schedule {i}";
            if (!configs.Exists(c => c.id == s.configId)) throw new ContentValidationException(file, entry, $"names config {s.configId}, which does not exist");
            if (s.startDateMonth is < 1 or > 12 || s.startDateDay < 1 || s.startDateDay > DateTime.DaysInMonth(CommonYear, s.startDateMonth))
                throw new ContentValidationException(file, entry, "has a first day that does not come every year");
            if (s.runningDays is < 1 or > MaxRunningDays)
                throw new ContentValidationException(file, entry, $"must run 1 to {MaxRunningDays} days");
            if (s.preAnnouncementDays is < 0 or > MaxPreAnnouncementDays)
                throw new ContentValidationException(file, entry, $"must be announced 0 to {MaxPreAnnouncementDays} days ahead");
        }
    }
}
