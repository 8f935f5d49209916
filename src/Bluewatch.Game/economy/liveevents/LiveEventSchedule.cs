namespace Bluewatch.Game.Economy.LiveEvents;

/// <summary>
/// An authored date of the calendar: a config that runs for some days from a first day, announced some days before.
/// The calendar repeats every year: the year written is not read, the day and month come round each year.
/// </summary>
public sealed class LiveEventSchedule
{
    /// <summary>The config's id.</summary>
    public required int configId { get; init; }

    /// <summary>Days before the first day the event is announced.</summary>
    public required int preAnnouncementDays { get; init; }

    /// <summary>Day of the month of the first day.</summary>
    public required int startDateDay { get; init; }

    /// <summary>Month of the first day.</summary>
    public required int startDateMonth { get; init; }

    /// <summary>The year the date was written for; each year takes the current one instead.</summary>
    public required int startDateYear { get; init; }

    /// <summary>Number of days the event runs.</summary>
    public required int runningDays { get; init; }
}
