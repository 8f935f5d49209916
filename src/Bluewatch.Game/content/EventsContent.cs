using Bluewatch.Game.Economy.LiveEvents;
using Bluewatch.Game.Economy.Stats;

namespace Bluewatch.Game.Content;

/// <summary>The validated statistics list and live-event calendar of one layout. Read at start-up and never written.</summary>
public sealed class EventsContent
{
    /// <summary>The statistics shown, in display order.</summary>
    public required IReadOnlyList<StatType> StatTypes { get; init; }

    /// <summary>The live events that exist.</summary>
    public required IReadOnlyList<LiveEventConfig> LiveEventConfigs { get; init; }

    /// <summary>The yearly calendar, in the order that decides between overlapping events.</summary>
    public required IReadOnlyList<LiveEventSchedule> LiveEventSchedules { get; init; }
}
