using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Activities;

/// <summary>
/// The game as the daily missions see it: what decides which kinds of mission a day may hold (rooms, staff, city
/// missions), whether the feature is open, the store and share layers, and the shared task needs.
/// </summary>
public interface IDailyMissionsWorld : ITasksWorld
{
    /// <summary>The building's rooms.</summary>
    IReadOnlyList<Room> Rooms { get; }

    /// <summary>How many unlocked rooms wait to be built.</summary>
    int BuildableRoomsCount { get; }

    /// <summary>Whether another member can still be hired from the roster.</summary>
    bool HasStaffToHire { get; }

    /// <summary>The hired staff.</summary>
    IReadOnlyList<Staff> HiredStaff { get; }

    /// <summary>The city-mission templates.</summary>
    IReadOnlyList<Mission> MissionTemplates { get; }

    /// <summary>Whether an idle or a daily mission was ever claimed (the statistics say so).</summary>
    bool HasClaimedAnyTask { get; }

    /// <summary>Factor of idle-mission run times; below 1 once a room shortens them.</summary>
    float IdleMissionDurationMultiplier { get; }

    /// <summary>This game's id in the list of apps.</summary>
    string GameId { get; }

    /// <summary>Distribution platform: "google", "amazon", "samsung" or "ios".</summary>
    string Platform { get; }

    /// <summary>The game's display name.</summary>
    string AppName { get; }

    /// <summary>Opens a store page or link with the system.</summary>
    void OpenUrl(string url);

    /// <summary>Hands an invite to the share layer.</summary>
    void Share(InviteMessage invite);
}
