using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Missions;

/// <summary>
/// What a claimed mission really paid, for the rewards screen: only amounts that reached the wallet, the level and
/// the inventory are recorded, so the screen never shows what the player did not get.
/// </summary>
public sealed class MissionReward
{
    /// <summary>The mission that paid.</summary>
    public required Mission mission;

    /// <summary>True after a success.</summary>
    public bool success;

    /// <summary>Coins added.</summary>
    public int coins;

    /// <summary>Experience granted.</summary>
    public int experience;

    /// <summary>Item added, <see cref="Mission.NoItem"/> when none was.</summary>
    public int itemId = Mission.NoItem;

    /// <summary>Items really added (0 when the stock was full or nothing dropped).</summary>
    public int itemAmount;

    /// <summary>Item that dropped but found the stock full, <see cref="Mission.NoItem"/> otherwise (the screen may mention it).</summary>
    public int itemDroppedButFull = Mission.NoItem;

    /// <summary>Gems added.</summary>
    public int gems;

    /// <summary>Staff injured by a failure.</summary>
    public List<int> injuredStaffIds = [];

    /// <summary>The level-table row left when the experience raised the level, else null.</summary>
    public LevelUp? levelUp;
}
