namespace Bluewatch.Game.Economy;

/// <summary>A row model of the inventory screen: one live item.</summary>
public sealed class InventoryItem
{
    /// <summary>Makes the row model of a live item.</summary>
    public InventoryItem(Item item) => this.item = item;

    /// <summary>The live item shown by the row.</summary>
    public readonly Item item;
}
