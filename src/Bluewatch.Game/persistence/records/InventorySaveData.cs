namespace Bluewatch.Game.Persistence.Records;

/// <summary>The amount of every item.</summary>
public sealed class InventoryControllerSaveData
{
    /// <summary>The items, in the inventory's order.</summary>
    public List<ItemSaveData>? items;
}

/// <summary>The saved amount of one item.</summary>
public sealed class ItemSaveData
{
    /// <summary>Item id.</summary>
    public int id;

    /// <summary>How many the player holds.</summary>
    public int amount;
}
