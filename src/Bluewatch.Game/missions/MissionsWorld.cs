/*
 * Answers the mission code's questions about the rest of the game and carries out its effects by
 * forwarding to the hub's controllers, clock, random source, HUD and save. MissionController reads
 * time, level, chances and stock through it, then pays coins, items and experience back the same
 * way. It keeps no game state of its own, so two reads in one step can differ if a call between
 * them changed the level or the stock. Lookups that find nothing become plain values: an unknown
 * room reads as state 0, and an unknown item has a maximum of 0, which leaves AddItemUpToMax no
 * room to add it.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.LiveEvents;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Missions;

/// <summary>The rest of the game as the missions see it, answered through the hub's controllers and HUD.</summary>
public sealed class MissionsWorld(GameController gameController) : IMissionsWorld
{
    /// <summary>
    /// Goes through the hub on every access instead of keeping its controllers, so a controller is
    /// looked up only when a member is used.
    /// </summary>
    private GameController gc => gameController;

    /// <inheritdoc />
    public long Now => gc.clock.GetUnixTime();

    /// <inheritdoc />
    public GameRandom Random => gc.random;

    /// <inheritdoc />
    public int PlayerLevel => gc.progressController.level;

    /// <inheritdoc />
    public LevelUp GetLevelUpData(int index) => gc.progressController.GetLevelUpData(index);

    /// <inheritdoc />
    public LevelUp? AddExperience(int amount) => gc.progressController.AddExperience(amount);

    /// <inheritdoc />
    public int GetRoomState(int roomId) => gc.roomsController.GetRoom(roomId)?.state ?? 0;

    /// <inheritdoc />
    public int GetNumSimultaniousMissions() => gc.balanceController.GetNumSimultaniousMissions();

    /// <inheritdoc />
    public float GetMissionDurationMultiplier() => gc.balanceController.GetMissionDurationMultiplier();

    /// <inheritdoc />
    public float GetMissionCoinsRewardMultiplier() => gc.balanceController.GetMissionCoinsRewardMultiplier();

    /// <inheritdoc />
    public float GetMissionXpRewardMultiplier() => gc.balanceController.GetMissionXpRewardMultiplier();

    /// <inheritdoc />
    public float GetMissionItemChance() => gc.balanceController.GetMissionItemChance();

    /// <inheritdoc />
    public float GetMissionGemsChance() => gc.balanceController.GetMissionGemsChance();

    /// <inheritdoc />
    public bool IsFastForwardActive => gc.world.IsFastForwardActive;

    /// <inheritdoc />
    public bool IsLiveEventActive(int liveEventType) => gc.liveEventsController.IsTypeActive((LiveEventType)liveEventType);

    /// <inheritdoc />
    public void AddCurrency(int currencyId, int amount) => gc.walletController.Add(currencyId, amount);

    /// <inheritdoc />
    public bool SubtractCurrency(int currencyId, int amount) => gc.walletController.Subtract(currencyId, amount);

    /// <inheritdoc />
    public int GetItemAmount(int itemId) => gc.inventoryController.GetAmount(itemId);

    /// <inheritdoc />
    public int GetItemMaxAmount(int itemId) => gc.inventoryController.GetItem(itemId)?.maxAmount ?? 0;

    /// <inheritdoc />
    public bool AddItem(int itemId, int amount) => gc.inventoryController.Add(itemId, amount);

    /// <inheritdoc />
    public bool SubtractItem(int itemId, int amount) => gc.inventoryController.Subtract(itemId, amount);

    /// <inheritdoc />
    public int? GetRandomItemId() => gc.inventoryController.GetRandomItem()?.id;

    /// <inheritdoc />
    public bool InjureStaff(int staffId, long now)
    {
        // Mission staff ids come back from a save without a check against the staff list, so an id
        // may match nobody; false keeps it out of the reward's injuredStaffIds.
        if (gc.staffController.GetStaff(staffId) is not { } member) return false;
        // Overwrites any earlier start, so a member who is already recovering starts again from
        // now. Grant reads the clock once before its loop, which gives the whole crew the same
        // start.
        member.recoverStartTime = now;
        return true;
    }

    /// <inheritdoc />
    public void OnMapMissionsUpdated() => gc.hudVC.OnMapMissionsAmountUpdated();

    /// <inheritdoc />
    public GameEvents Events => gc.events;

    /// <inheritdoc />
    public void Log(string line) => gc.services.Log.Line(line);

    /// <inheritdoc />
    public void Save() => gc.Save();
}
