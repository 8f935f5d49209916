using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Economy;

/// <summary>
/// Keeps the amounts of the items. Additions and subtractions never save by themselves; their callers do.
/// </summary>
public sealed class InventoryController
{
    private readonly IReadOnlyList<ItemDefinition> templates;
    private readonly IInventoryWorld world;
    private readonly List<Item> liveItems = [];

    /// <summary>Makes the inventory from the authored templates, at their initial amounts.</summary>
    public InventoryController(IReadOnlyList<ItemDefinition> itemTemplates, IInventoryWorld world)
    {
        templates = itemTemplates;
        this.world = world;
        LoadSaveGame(null);
    }

    /// <summary>The authored templates (never written).</summary>
    public IReadOnlyList<ItemDefinition> itemTemplates => templates;

    /// <summary>The live items in template order.</summary>
    public IReadOnlyList<Item> items => liveItems;

    /// <summary>The live item with that id (first match), or null.</summary>
    public Item? GetItem(int itemId)
    {
        foreach (var item in liveItems) if (item.id == itemId) return item;
        return null;
    }

    /// <summary>The template with that id (first match), or null.</summary>
    public ItemDefinition? GetItemTemplate(int id)
    {
        foreach (var t in templates) if (t.id == id) return t;
        return null;
    }

    /// <summary>Amount owned of the item; 0 for an unknown id.</summary>
    public int GetAmount(int itemId) => GetItem(itemId)?.amount ?? 0;

    /// <summary>
    /// Raises the amount with no cap (callers check maxAmount where they must; the sum stops at the int range) and
    /// raises <see cref="ItemCollected"/>. No save. False for an unknown id or a negative amount.
    /// </summary>
    public bool Add(int itemId, int amount)
    {
        if (amount < 0 || GetItem(itemId) is not { } item) return false;
        item.amount = (int)Math.Min((long)item.amount + amount, int.MaxValue);
        world.Events.ItemCollected.Raise(new ItemCollected(item, amount));
        return true;
    }

    /// <summary>
    /// Buys one of an item for gems: refused at the item's cap or for an unknown id; otherwise the price is taken
    /// from the wallet (nothing changes when the gems do not cover it), the item is added and the game saves.
    /// </summary>
    public ItemPurchase TryBuy(int itemId)
    {
        if (GetItem(itemId) is not { } item) return new ItemPurchase(ItemPurchaseResult.UnknownItem, 0);
        if (item.amount >= item.maxAmount) return new ItemPurchase(ItemPurchaseResult.AtMaximum, 0);
        if (!world.SubtractCurrency(Currency.DiamondsId, item.price))
            return new ItemPurchase(ItemPurchaseResult.NotEnoughGems, item.price - world.GetCurrencyBalance(Currency.DiamondsId));
        Add(item.id, 1);
        world.Save();
        return new ItemPurchase(ItemPurchaseResult.Bought, 0);
    }

    /// <summary>Lowers the amount; false and no change when it would fall below 0. Nobody is told; no save.</summary>
    public bool Subtract(int itemId, int amount)
    {
        if (amount < 0 || GetItem(itemId) is not { } item || item.amount - amount < 0) return false;
        item.amount -= amount;
        return true;
    }

    /// <summary>A live item drawn uniformly from all of them (also those at their cap); null when there are none.</summary>
    public Item? GetRandomItem() => liveItems.Count == 0 ? null : liveItems[world.RandomRange(0, liveItems.Count)];

    /// <summary>The record: one entry per live item, in list order.</summary>
    public InventoryControllerSaveData GetSaveData() =>
        new() { items = liveItems.Select(i => new ItemSaveData { id = i.id, amount = i.amount }).ToList() };

    /// <summary>Rebuilds the live items from the templates, then sets each saved amount by id (unknown ids skipped).</summary>
    public void LoadSaveGame(InventoryControllerSaveData? data)
    {
        liveItems.Clear();
        foreach (var t in templates) liveItems.Add(new Item(t));
        if (data?.items is null) return;
        foreach (var saved in data.items)
            if (saved is not null && GetItem(saved.id) is { } item) item.amount = Math.Max(0, saved.amount);
    }
}
