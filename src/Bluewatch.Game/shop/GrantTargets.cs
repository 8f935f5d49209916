using Bluewatch.Game.Core;

namespace Bluewatch.Game.Shop;

/// <summary>How offers reach the inventory: an item is added only as far as its stock allows.</summary>
internal static class GrantTargets
{
    /// <summary>Adds up to <paramref name="amount"/> of an item without passing its maximum; the amount added.</summary>
    public static int AddItemUpToStock(GameController gc, int itemId, int amount)
    {
        if (gc.inventoryController.GetItem(itemId) is not { } item) return 0;
        var room = Math.Max(0, item.maxAmount - item.amount);
        var added = Math.Min(room, amount);
        return added > 0 && gc.inventoryController.Add(itemId, added) ? added : 0;
    }
}
