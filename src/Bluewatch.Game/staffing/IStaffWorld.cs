using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Staffing;

/// <summary>The rest of the game as the staff controller sees it: the clock, the rooms, offers, missions, the wallet, the staff limit, the game's events and saving.</summary>
public interface IStaffWorld
{
    /// <summary>Current Unix time in seconds.</summary>
    long Now { get; }

    /// <summary>True while the fast-forward offer runs (timers run at double speed).</summary>
    bool IsFastForwardActive { get; }

    /// <summary>Every room of the layout in the rooms controller's list order.</summary>
    IReadOnlyList<IStaffRoom> Rooms { get; }

    /// <summary>Takes a currency amount from the wallet (hiring prices); false and no change without enough balance.</summary>
    bool SubtractCurrency(int currencyId, int amount);

    /// <summary>The wallet's balance of a currency.</summary>
    int GetCurrencyBalance(int currencyId);

    /// <summary>How many members the player may employ now (the staff room raises it).</summary>
    int GetMaxStaffMembers();

    /// <summary>The factor of the skill range of a hire for coins (the staff room raises it).</summary>
    float GetNewStaffSkillMultiplier();

    /// <summary>True when a mission on the map holds this member.</summary>
    bool HasMissionForStaff(int staffId);

    /// <summary>A uniform random integer from the game's rules generator, lower bound included, upper excluded.</summary>
    int RandomRange(int minInclusive, int maxExclusive);

    /// <summary>The hub the staff raise their events on (hires, trainings started and finished, members healed).</summary>
    GameEvents Events { get; }

    /// <summary>Writes a diagnostic line.</summary>
    void Log(string line);

    /// <summary>Saves the whole game.</summary>
    void Save();
}
