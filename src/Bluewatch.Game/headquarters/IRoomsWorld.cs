using Bluewatch.Engine.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// The rest of the game as the rooms see it: the clock, level table, offers, staff, wallet, balance formulas,
/// HUD, the game's events, sound, log and saving.
/// </summary>
public interface IRoomsWorld
{
    /// <summary>Current Unix time in seconds.</summary>
    long Now { get; }

    /// <summary>True while the fast-forward offer runs (room timers take half as long).</summary>
    bool IsFastForwardActive { get; }

    /// <summary>The player's level.</summary>
    int PlayerLevel { get; }

    /// <summary>The wallet (energy cap, generator payouts).</summary>
    WalletController Wallet { get; }

    /// <summary>The level of the level-table row that unlocks the room; 0 when none.</summary>
    int GetRoomUnlockLevel(int roomId);

    /// <summary>The highest room level the levels reached so far allow for the room.</summary>
    int GetRoomLevelForCurrentLevel(int roomId);

    /// <summary>Generation interval of a generator room for a currency, in seconds.</summary>
    int GetRoomCurrencyRegenDuration(int roomId, int currencyId);

    /// <summary>Sum of the assigned staff's levels in a skill, for a room.</summary>
    int GetAssignedStaffSkillPower(int roomId, int skillId);

    /// <summary>A staff member's level in a skill; 0 for an unknown member.</summary>
    int GetStaffSkillLevel(int staffId, int skillId);

    /// <summary>The looks generator: a free slot's furnishing is drawn from it, never from the rules' generator.</summary>
    GameRandom Looks { get; }

    /// <summary>Staff: settles and empties the slots of a room whose upgrade starts (finished trainings are granted first).</summary>
    void ReleaseStaff(Room room);

    /// <summary>HUD: the number of employable staff may have changed.</summary>
    void OnStaffAmountUpdated();

    /// <summary>HUD: the energy cap changed.</summary>
    void OnMaxEnergyAmountUpdated();

    /// <summary>HUD: the number of rooms that can be built changed.</summary>
    void OnBuildingsAmountUpdated();

    /// <summary>The hub the rooms raise their events on (construction and upgrades started and finished, floors added).</summary>
    GameEvents Events { get; }

    /// <summary>Plays the success sound.</summary>
    void PlaySuccess();

    /// <summary>Writes a diagnostic line.</summary>
    void Log(string line);

    /// <summary>Saves the whole game.</summary>
    void Save();
}
