namespace Bluewatch.Game.Economy;

/// <summary>The rest of the game as the inventory sees it: who hears of collected items, and the rules generator.</summary>
public interface IInventoryWorld
{
    /// <summary>Tells the daily missions and the statistics that items were collected.</summary>
    void OnItemCollected(Item item, int amount);

    /// <summary>A uniform random integer from the game's rules generator, lower bound included, upper excluded.</summary>
    int RandomRange(int minInclusive, int maxExclusive);
}
