/*
 * Checks EventsContentLoader against the shipped files of three layouts and then against broken
 * police content. The failing tests change a node of the shipped calendar, or write a short
 * statistics list, and give it to Parse beside an untouched partner text. That way the
 * ContentValidationException can be tied to the one change.
 */
using System.Text.Json.Nodes;
using Bluewatch.Game.Content;
using Bluewatch.Game.Economy.LiveEvents;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Content;

/// <summary>Each layout's statistics list and live-event calendar: a year of pictured events, and broken entries refused.</summary>
public sealed class EventsContentTests
{
    /// <summary>
    /// The emoji folder is part of this path because the events give their sprite names without it.
    /// </summary>
    private static readonly string Icons = Path.Combine(Path.GetDirectoryName(TestContent.Root)!, "icons", "fluent-emoji-flat");

    private static string PoliceText(string file) => File.ReadAllText(Path.Combine(TestContent.Root, "police", file));

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void A_layout_has_a_year_of_pictured_events_and_every_statistic(BuildingLayoutKind kind)
    {
        var content = EventsContentLoader.Load(TestContent.Files, kind);
        // Twelve different start months mean that each month of the year has at least one event
        // starting in it.
        Assert.Equal(12, content.LiveEventSchedules.Select(s => s.startDateMonth).Distinct().Count());
        // GetValues returns the members sorted by value and Equal compares in order, so the list
        // must be complete and in that same order. A new StatType member fails here until each
        // layout lists it.
        Assert.Equal(Enum.GetValues<Game.Economy.Stats.StatType>(), content.StatTypes);
        Assert.All(content.LiveEventConfigs, c => Assert.True(File.Exists(Path.Combine(Icons, c.activationButtonSprite + ".svg")), c.activationButtonSprite));
        // Every boost a rule reads comes round at least once a year.
        var boosts = new HashSet<LiveEventType> { LiveEventType.DoubleXP, LiveEventType.DoubleMoney, LiveEventType.DoubleGems,
            LiveEventType.DoubleEnergyRegeneration, LiveEventType.MissionsFinishFaster, LiveEventType.DoubleMissionsOnMap, LiveEventType.DoubleItems };
        // The first argument is the required subset, so a calendar may hold further event types.
        Assert.Superset(boosts, content.LiveEventConfigs.Select(c => c.type).ToHashSet());
    }

    /// <summary>
    /// Each row gives a label, the field to change, its new value and words expected in the
    /// message. Day 32 is in no month, while 29 February is a real date that leap years alone have,
    /// so both count as not coming every year.
    /// </summary>
    public static TheoryData<string, string, int, string> BrokenSchedules => new()
    {
        { "configId", "configId", 99, "names config 99" },
        { "a day no year has", "startDateDay", 32, "does not come every year" },
        { "29 February", "startDateDay", 29, "does not come every year" },
        { "a thirteenth month", "startDateMonth", 13, "does not come every year" },
        { "no days", "runningDays", 0, "must run" },
        { "a negative announcement", "preAnnouncementDays", -1, "must be announced" },
    };

    [Theory]
    [MemberData(nameof(BrokenSchedules))]
    public void A_broken_schedule_names_the_file_and_the_entry(string name, string field, int value, string problem)
    {
        var doc = JsonNode.Parse(PoliceText(EventsContentLoader.LiveEventsFileName))!;
        var schedule = doc["schedules"]![0]!.AsObject();
        // Day 29 is wrong only together with month 2, so this row needs a second edit. The match
        // is on the row's label: renaming it in BrokenSchedules alone would leave the shipped
        // month in place.
        if (name == "29 February") schedule["startDateMonth"] = 2;
        schedule[field] = value;
        var e = Assert.Throws<ContentValidationException>(() =>
            EventsContentLoader.Parse(BuildingLayoutKind.Police, PoliceText(EventsContentLoader.StatsFileName), doc.ToJsonString()));
        Assert.Contains("police/liveevents.json", e.Message, StringComparison.Ordinal);
        Assert.Contains("schedule 0", e.Message, StringComparison.Ordinal);
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows cover a repeated name, a number that stands for no statistic and a list with
    /// nothing in it. The calendar passed along is the shipped one, so the list is what gets
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("{\"statTypes\":[\"CoinsCollected\",\"CoinsCollected\"]}", "repeats")]
    [InlineData("{\"statTypes\":[42]}", "is not a known statistic")]
    [InlineData("{\"statTypes\":[]}", "is empty")]
    public void A_broken_statistics_list_is_refused(string json, string problem)
    {
        var e = Assert.Throws<ContentValidationException>(() =>
            EventsContentLoader.Parse(BuildingLayoutKind.Police, json, PoliceText(EventsContentLoader.LiveEventsFileName)));
        Assert.Contains(problem, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_configs_with_one_id_are_refused()
    {
        var doc = JsonNode.Parse(PoliceText(EventsContentLoader.LiveEventsFileName))!;
        // The id is read out as an int because a JsonNode that already has a parent cannot be
        // assigned to a second place; doing so throws.
        doc["configs"]![1]!["id"] = doc["configs"]![0]!["id"]!.GetValue<int>();
        var e = Assert.Throws<ContentValidationException>(() =>
            EventsContentLoader.Parse(BuildingLayoutKind.Police, PoliceText(EventsContentLoader.StatsFileName), doc.ToJsonString()));
        Assert.Contains("repeats an id", e.Message, StringComparison.Ordinal);
    }
}
