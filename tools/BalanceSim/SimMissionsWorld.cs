/*
 * Answers the mission controller's questions and orders by passing them straight to the simulated
 * world, so a mission's costs, rewards and injuries land on the same wallet, inventory, progress
 * and staff that the scripted player uses. It keeps no state but the world reference and looks the
 * controllers up at each call, so they must be set on the world before missions first use them.
 * Random draws come from the world's rules generator, which the mission map shares, so an added or
 * reordered draw shifts later results for the same seed. An unknown room reads as state 0 and an
 * unknown item as a maximum of 0, while display notices and log lines are dropped.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions;

namespace Bluewatch.BalanceSim;

/// <summary>The headless game as the missions see it, answered by the simulated controllers as the hub's does.</summary>
public sealed class SimMissionsWorld(SimWorld world) : IMissionsWorld
{
    /// <inheritdoc/>
    public long Now => world.Now;

    /// <inheritdoc/>
    public GameEvents Events => world.Events;

    /// <inheritdoc/>
    public GameRandom Random => world.Rules;

    /// <inheritdoc/>
    public int PlayerLevel => world.Progress.level;

    /// <inheritdoc/>
    public LevelUp GetLevelUpData(int index) => world.Progress.GetLevelUpData(index);

    /// <inheritdoc/>
    public LevelUp? AddExperience(int amount) => world.Progress.AddExperience(amount);

    /// <inheritdoc/>
    public int GetRoomState(int roomId) => world.RoomsController.GetRoom(roomId)?.state ?? 0;

    /// <inheritdoc/>
    public int GetNumSimultaniousMissions() => world.Balance.GetNumSimultaniousMissions();

    /// <inheritdoc/>
    public float GetMissionDurationMultiplier() => world.Balance.GetMissionDurationMultiplier();

    /// <inheritdoc/>
    public float GetMissionCoinsRewardMultiplier() => world.Balance.GetMissionCoinsRewardMultiplier();

    /// <inheritdoc/>
    public float GetMissionXpRewardMultiplier() => world.Balance.GetMissionXpRewardMultiplier();

    /// <inheritdoc/>
    public float GetMissionItemChance() => world.Balance.GetMissionItemChance();

    /// <inheritdoc/>
    public float GetMissionGemsChance() => world.Balance.GetMissionGemsChance();

    /// <inheritdoc/>
    public bool IsFastForwardActive => world.IsFastForwardActive;

    /// <summary>The simulated week has no live events.</summary>
    public bool IsLiveEventActive(int liveEventType) => false;

    /// <inheritdoc/>
    public void AddCurrency(int currencyId, int amount) => world.Wallet.Add(currencyId, amount);

    /// <inheritdoc/>
    public bool SubtractCurrency(int currencyId, int amount) => world.Wallet.Subtract(currencyId, amount);

    /// <inheritdoc/>
    public int GetItemAmount(int itemId) => world.Inventory.GetAmount(itemId);

    /// <inheritdoc/>
    public int GetItemMaxAmount(int itemId) => world.Inventory.GetItem(itemId)?.maxAmount ?? 0;

    /// <inheritdoc/>
    public bool AddItem(int itemId, int amount) => world.Inventory.Add(itemId, amount);

    /// <inheritdoc/>
    public bool SubtractItem(int itemId, int amount) => world.Inventory.Subtract(itemId, amount);

    /// <inheritdoc/>
    public int? GetRandomItemId() => world.Inventory.GetRandomItem()?.id;

    /// <inheritdoc/>
    public bool InjureStaff(int staffId, long now)
    {
        // An id with no staff member changes nothing and reports false.
        if (world.Staff.GetStaff(staffId) is not { } member) return false;
        // The scripted player's Heal step picks members by this time, seeking a recovery slot for
        // those above Staff.WaitingForCollection. The member's room slot is left untouched here,
        // and a second injury overwrites the earlier start.
        member.recoverStartTime = now;
        // True says only that the member exists, even if already hurt.
        return true;
    }

    /// <inheritdoc/>
    public void OnMapMissionsUpdated() { }

    /// <inheritdoc/>
    public void OnMissionClaimed(Mission mission) { }

    /// <inheritdoc/>
    public void OnMissionFinished(bool success) { }

    /// <inheritdoc/>
    public void Log(string line) { }

    /// <inheritdoc/>
    public void Save() => world.Save();
}
