using Bluewatch.Engine.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Missions;

/// <summary>
/// The rest of the game as the missions see it: the clock, level and level table, room states, the balance
/// formulas, offers and live events, wallet, inventory, injuries, the HUD, the game's events, log and saving.
/// The hub implements it; tests give a fake.
/// </summary>
public interface IMissionsWorld
{
    /// <summary>Current Unix time in seconds.</summary>
    long Now { get; }

    /// <summary>The generator of the game's rules, shared with the map's place draws.</summary>
    GameRandom Random { get; }

    /// <summary>The player's level.</summary>
    int PlayerLevel { get; }

    /// <summary>The level table's row at an index (the last row at or beyond the end).</summary>
    LevelUp GetLevelUpData(int index);

    /// <summary>Grants experience; returns the level-table row left when the level rose, else null.</summary>
    LevelUp? AddExperience(int amount);

    /// <summary>State of the first room with this id (0 not built, 1 built, 2 building, 3 upgrading); 0 when there is none.</summary>
    int GetRoomState(int roomId);

    /// <summary>How many missions may stand on the map.</summary>
    int GetNumSimultaniousMissions();

    /// <summary>Factor of a mission's run time at start (rooms that shorten missions).</summary>
    float GetMissionDurationMultiplier();

    /// <summary>Factor of mission coins.</summary>
    float GetMissionCoinsRewardMultiplier();

    /// <summary>Factor of mission experience.</summary>
    float GetMissionXpRewardMultiplier();

    /// <summary>Chance of an item after a success.</summary>
    float GetMissionItemChance();

    /// <summary>Chance of gems after a success.</summary>
    float GetMissionGemsChance();

    /// <summary>True while the fast-forward offer runs.</summary>
    bool IsFastForwardActive { get; }

    /// <summary>True while a live event of this type runs (<see cref="MissionLiveEvent"/>).</summary>
    bool IsLiveEventActive(int liveEventType);

    /// <summary>Credits a currency (no save).</summary>
    void AddCurrency(int currencyId, int amount);

    /// <summary>Takes a currency amount; false and no change without enough balance.</summary>
    bool SubtractCurrency(int currencyId, int amount);

    /// <summary>Amount of an item the player holds.</summary>
    int GetItemAmount(int itemId);

    /// <summary>The most of an item the player may hold; 0 for an unknown item.</summary>
    int GetItemMaxAmount(int itemId);

    /// <summary>Adds items (no save); false for an unknown item.</summary>
    bool AddItem(int itemId, int amount);

    /// <summary>Takes items; false and no change when the player holds fewer.</summary>
    bool SubtractItem(int itemId, int amount);

    /// <summary>An item id drawn uniformly from the player's item list; null when there are none.</summary>
    int? GetRandomItemId();

    /// <summary>Starts a staff member's recovery now (an injury); false for an unknown member.</summary>
    bool InjureStaff(int staffId, long now);

    /// <summary>HUD: the map button's badge may have changed.</summary>
    void OnMapMissionsUpdated();

    /// <summary>The hub the missions raise <see cref="MissionStarted"/> and <see cref="MissionClaimed"/> on.</summary>
    GameEvents Events { get; }

    /// <summary>Writes a diagnostic line.</summary>
    void Log(string line);

    /// <summary>Saves the whole game.</summary>
    void Save();
}
