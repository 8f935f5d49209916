namespace Bluewatch.Game.Content;

/// <summary>An authored item template (ids 0 to 10), read from the layout's items file and never written.</summary>
public sealed class ItemDefinition
{
    /// <summary>Item id.</summary>
    public required int id { get; init; }

    /// <summary>Display name.</summary>
    public required string name { get; init; }

    /// <summary>Amount at the start of a new game.</summary>
    public required int initialValue { get; init; }

    /// <summary>Icon name (assets/icons).</summary>
    public required string icon { get; init; }

    /// <summary>The most the player may hold by buying or from mission drops.</summary>
    public required int maxAmount { get; init; }

    /// <summary>Price in gems.</summary>
    public required int price { get; init; }

    /// <summary>Mission strength the item adds.</summary>
    public required int power { get; init; }
}
