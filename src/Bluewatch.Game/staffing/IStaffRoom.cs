using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Staffing;

/// <summary>What the staff rules read and write of a room: its kind, level and staff slots.</summary>
public interface IStaffRoom
{
    /// <summary>Room id.</summary>
    int id { get; }

    /// <summary>The room's effect.</summary>
    RoomType type { get; }

    /// <summary>Room level (0-based once built).</summary>
    int level { get; }

    /// <summary>Room state: 0 not built, 1 built, 2 building, 3 upgrading.</summary>
    int state { get; }

    /// <summary>Staff id per slot, −1 for a free slot; written when staff move.</summary>
    List<int> staff { get; }

    /// <summary>Usable staff slots at the room's current level.</summary>
    int unlockedSlots { get; }

    /// <summary>Skills that matter here; the first is trained here.</summary>
    IReadOnlyList<int> importantStatIds { get; }
}
