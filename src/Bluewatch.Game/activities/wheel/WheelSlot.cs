namespace Bluewatch.Game.Activities.Wheel;

/// <summary>What a wheel slot pays.</summary>
public enum FortuneWheelObjectType
{
    /// <summary>An amount of a currency (the id is the currency id).</summary>
    CURRENCY = 0,
    /// <summary>Items (the id is the item id).</summary>
    ITEM = 1,
}

/// <summary>One of the wheel's eight prize slots, as authored, in wheel order.</summary>
public sealed class FortuneWheelSlot
{
    /// <summary>Currency or item.</summary>
    public FortuneWheelObjectType type { get; init; }

    /// <summary>Currency id or item id.</summary>
    public int id { get; init; }

    /// <summary>How many are paid.</summary>
    public int amount { get; init; }
}
