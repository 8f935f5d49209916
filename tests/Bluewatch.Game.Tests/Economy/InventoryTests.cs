/*
 * Runs InventoryController on eleven item templates and a small world that supplies random
 * numbers, currency and events. Adding raises the ItemCollected event, which the world records, so
 * the tests can check both the amount and what listeners heard. Random draws are compared with a
 * second generator of the same seed. Saved records are matched to the templates by id, so the
 * templates decide which items exist.
 */
using Xunit;
using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Tests.Economy;

/// <summary>Adding, spending, drawing at random and the inventory record.</summary>
public sealed class InventoryTests
{
    /// <summary>
    /// Supplies what the inventory needs from the game and keeps track of what it reports back.
    /// </summary>
    private sealed class World : IInventoryWorld
    {
        private readonly Random random;

        public World(int seed)
        {
            random = new Random(seed);
            // The Events property has its initial value before this body runs, so subscribing here
            // is possible and no event is missed.
            Events.ItemCollected.Subscribe(e => Collected.Add((e.Item.id, e.Amount)));
        }

        public GameEvents Events { get; } = new();
        public List<(int id, int amount)> Collected { get; } = [];
        public int Gems { get; set; }
        public int Saves { get; private set; }
        public int RandomRange(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);
        public int GetCurrencyBalance(int currencyId) => currencyId == CurrencyIds.DiamondsId ? Gems : 0;
        public void Save() => Saves++;

        /// <summary>
        /// Takes the whole amount or nothing: with 3 gems a request for 4 returns false and leaves
        /// 3. Currencies other than diamonds are refused.
        /// </summary>
        public bool SubtractCurrency(int currencyId, int amount)
        {
            if (currencyId != CurrencyIds.DiamondsId || amount > Gems) return false;
            Gems -= amount;
            return true;
        }
    }

    /// <summary>
    /// Ids run from 0 to 10. The flashlight alone starts with an amount, 2, and the cap of 5 is low
    /// enough for a test to go past it.
    /// </summary>
    private static IReadOnlyList<ItemDefinition> Templates() =>
        Enumerable.Range(0, 11).Select(i => new ItemDefinition
        {
            id = i, name = "item " + i, initialValue = i == Item.FlashlightId ? 2 : 0, icon = "icon",
            maxAmount = 5, price = 3 + i, power = i,
        }).ToList();

    [Fact]
    public void AddHasNoCapAndTellsTheListenersSubtractNeverGoesBelowZero()
    {
        var world = new World(1);
        var inventory = new InventoryController(Templates(), world);
        Assert.Equal(2, inventory.GetAmount(Item.FlashlightId));
        // 7 is above the template's maxAmount of 5 and is still taken in full.
        Assert.True(inventory.Add(Item.TaserId, 7));
        Assert.Equal(7, inventory.GetAmount(Item.TaserId));
        Assert.Equal([(Item.TaserId, 7)], world.Collected);
        // Asking for 8 of 7 is refused as a whole; it does not take the 7 that are there.
        Assert.False(inventory.Subtract(Item.TaserId, 8));
        Assert.Equal(7, inventory.GetAmount(Item.TaserId));
        Assert.True(inventory.Subtract(Item.TaserId, 7));
        Assert.Equal(0, inventory.GetAmount(Item.TaserId));
        // No template has id 99. Such an id is refused even for an amount of 0, and the refused
        // Add raises no event, as the count below shows.
        Assert.False(inventory.Add(99, 1));
        Assert.False(inventory.Subtract(99, 0));
        Assert.Single(world.Collected);
        Assert.True(inventory.Add(Item.SmgId, int.MaxValue));
        Assert.True(inventory.Add(Item.SmgId, 5)); // saturates instead of wrapping negative
        Assert.Equal(int.MaxValue, inventory.GetAmount(Item.SmgId));
    }

    [Fact]
    public void RandomItemsComeFromTheSeededGenerator()
    {
        var drawn = new InventoryController(Templates(), new World(42));
        var expected = new Random(42);
        var ids = Enumerable.Range(0, 500).Select(_ => drawn.GetRandomItem()!.id).ToList();
        // Equal sequences mean that each draw takes exactly one number from the range 0 to 10. One
        // extra call to the generator would shift all later ids.
        Assert.Equal(Enumerable.Range(0, 500).Select(_ => expected.Next(0, 11)), ids);
        Assert.Equal(Enumerable.Range(0, 11), ids.Distinct().Order()); // every item, also those at their cap
    }

    [Fact]
    public void RecordRoundTripSkipsUnknownIds()
    {
        var inventory = new InventoryController(Templates(), new World(1));
        // Id 77 has no template and is dropped without an error.
        inventory.LoadSaveGame(new InventoryControllerSaveData
        {
            items = [new ItemSaveData { id = Item.PistolId, amount = 4 }, new ItemSaveData { id = 77, amount = 3 }],
        });
        Assert.Equal(4, inventory.GetAmount(Item.PistolId));
        Assert.Equal(2, inventory.GetAmount(Item.FlashlightId)); // no record: its initial amount
        var saved = inventory.GetSaveData();
        // The record lists all eleven items in template order, those with amount 0 included, and
        // no trace of 77.
        Assert.Equal(Enumerable.Range(0, 11), saved.items!.Select(i => i.id));
        var again = new InventoryController(Templates(), new World(1));
        again.LoadSaveGame(saved);
        // Compared by position, which works because both lists follow the template order.
        Assert.Equal(saved.items!.Select(i => i.amount), again.items.Select(i => i.amount));
        Assert.Equal(Item.SniperId, again.GetItemTemplate(Item.SniperId)!.id);
        // An unknown id gives null, not an exception.
        Assert.Null(again.GetItem(-3));
    }
}
