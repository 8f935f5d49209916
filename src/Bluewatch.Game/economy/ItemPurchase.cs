namespace Bluewatch.Game.Economy;

/// <summary>How a gem purchase of an item ended.</summary>
public enum ItemPurchaseResult
{
    /// <summary>Paid for and added.</summary>
    Bought = 0,
    /// <summary>The player holds the most allowed; nothing was taken.</summary>
    AtMaximum = 1,
    /// <summary>The gems did not cover the price; nothing was taken.</summary>
    NotEnoughGems = 2,
    /// <summary>No item has that id.</summary>
    UnknownItem = 3,
}

/// <summary>The outcome of <see cref="InventoryController.TryBuy"/>, with the gems still missing when they did not cover the price.</summary>
public readonly record struct ItemPurchase(ItemPurchaseResult Result, int MissingGems);
