namespace Bluewatch.Game.Economy.LiveEvents;

/// <summary>An authored live event: what it boosts and how it is shown.</summary>
public sealed class LiveEventConfig
{
    /// <summary>The number schedules refer to.</summary>
    public required int id { get; init; }

    /// <summary>What the event boosts.</summary>
    public required LiveEventType type { get; init; }

    /// <summary>Picture of the HUD button and the event screens, an emoji name ("party-popper").</summary>
    public required string activationButtonSprite { get; init; }

    /// <summary>Title on the event screens.</summary>
    public required string title { get; init; }

    /// <summary>Description on the event screens.</summary>
    public required string description { get; init; }
}
