using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Services;

/// <summary>The rest of the game as the notifications see it: the timers they announce and the switch.</summary>
public interface INotificationsWorld
{
    /// <summary>Unix seconds now.</summary>
    long Now { get; }

    /// <summary>The player's notifications switch.</summary>
    bool NotificationsEnabled { get; }

    /// <summary>Every room, in list order.</summary>
    IReadOnlyList<Room> Rooms { get; }

    /// <summary>The city missions on the map and under way.</summary>
    IReadOnlyList<Mission> ActiveMissions { get; }

    /// <summary>The title of the mission template of <paramref name="mission"/>'s type.</summary>
    string MissionTitle(Mission mission);

    /// <summary>Today's idle missions.</summary>
    IReadOnlyList<IdleMissionSaveData> IdleMissions { get; }

    /// <summary>The hired staff.</summary>
    IReadOnlyList<Staff> UnlockedStaff { get; }

    /// <summary>Seconds left of a member's training, or null when it trains nowhere.</summary>
    long? RemainingTrainingTime(Staff staff);

    /// <summary>The name of the skill a member trains (its room's first important skill), or null.</summary>
    string? TrainedSkillName(Staff staff);

    /// <summary>The live energy currency, or null when the layout has none.</summary>
    Currency? Energy { get; }

    /// <summary>The energy interval the wallet regenerates with (rooms, staff and live events included).</summary>
    int EnergyRegenInterval { get; }

    /// <summary>Shows a notification that fell due while the game is in front, in the game's window.</summary>
    void ShowInGame(string title, string text);
}
