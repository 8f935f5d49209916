namespace Bluewatch.Game.Services;

/// <summary>
/// One notification as the game wants it or has handed it to the scheduler. Two are equal when their titles and
/// texts are equal and their delays differ by at most <see cref="ToleranceSeconds"/>; the id is not compared.
/// </summary>
public sealed class LocalPushNotificationData(string title, string description, int durationTillTrigger)
    : IEquatable<LocalPushNotificationData>
{
    /// <summary>Largest difference of delays at which two notifications still count as the same one.</summary>
    public const int ToleranceSeconds = 10;

    /// <summary>The scheduler's identifier, given when it is scheduled.</summary>
    public int id;

    /// <summary>Title.</summary>
    public readonly string title = title;

    /// <summary>Text.</summary>
    public readonly string description = description;

    /// <summary>Seconds from now until it falls due.</summary>
    public int durationTillTrigger = durationTillTrigger;

    /// <inheritdoc />
    public bool Equals(LocalPushNotificationData? other) =>
        other is not null && title == other.title && description == other.description &&
        Math.Abs((long)durationTillTrigger - other.durationTillTrigger) <= ToleranceSeconds;

    /// <inheritdoc />
    public override bool Equals(object? obj) => Equals(obj as LocalPushNotificationData);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(title, description);

    /// <inheritdoc />
    public override string ToString() => $"#{id} {title} / {description} in {durationTillTrigger} s";
}
