namespace Bluewatch.Game.Staffing;

/// <summary>The rest of the game as the staff controller sees it: the clock, the rooms, offers, missions and saving.</summary>
public interface IStaffWorld
{
    /// <summary>Current Unix time in seconds.</summary>
    long Now { get; }

    /// <summary>True while the fast-forward offer runs (timers run at double speed).</summary>
    bool IsFastForwardActive { get; }

    /// <summary>Every room of the layout in the rooms controller's list order.</summary>
    IReadOnlyList<IStaffRoom> Rooms { get; }

    /// <summary>True when a mission on the map holds this member.</summary>
    bool HasMissionForStaff(int staffId);

    /// <summary>A uniform random integer from the game's rules generator, lower bound included, upper excluded.</summary>
    int RandomRange(int minInclusive, int maxExclusive);

    /// <summary>Writes a diagnostic line.</summary>
    void Log(string line);

    /// <summary>Saves the whole game.</summary>
    void Save();
}
