using Bluewatch.Game.Headquarters.Rules;

namespace Bluewatch.Game.Headquarters;

/// <summary>The room and staff multipliers the balance formulas multiply by.</summary>
public sealed partial class RoomsController
{
    /// <summary>Highest skill level, the unit of the staff multiplier.</summary>
    public const float MaxSkillLevel = 9f;

    /// <summary>Sum over the built, idle rooms of a type of (level + 1) / maxLevel, each weighted 1 / (rooms of the type).</summary>
    public float GetRoomMultiplier(RoomType roomType)
    {
        var n = 0;
        var sum = 0f;
        foreach (var r in rooms)
        {
            if (r.type != roomType) continue;
            n++;
            if (r.state == Room.StateBuildId) sum += RoomShare(r);
        }
        return n == 0 ? 0f : sum * (1f / n);
    }

    /// <summary>(level + 1) / maxLevel of the room while built and idle, else 0.</summary>
    public float GetRoomMultiplier(int roomId)
    {
        var r = GetRoom(roomId);
        return r is { state: Room.StateBuildId } ? RoomShare(r) : 0f;
    }

    /// <summary>Sum over the built, idle rooms of a type of P / (U × 9), each weighted 1 / (rooms of the type).</summary>
    public float GetStaffMultiplier(RoomType roomType)
    {
        var n = 0;
        var sum = 0f;
        foreach (var r in rooms)
        {
            if (r.type != roomType) continue;
            n++;
            if (r.state == Room.StateBuildId) sum += StaffShare(r);
        }
        return n == 0 ? 0f : sum * (1f / n);
    }

    /// <summary>P / (U × 9) of the room while built and idle, else 0.</summary>
    public float GetStaffMultiplier(int roomId)
    {
        var r = GetRoom(roomId);
        return r is { state: Room.StateBuildId } ? StaffShare(r) : 0f;
    }

    private static float RoomShare(Room r) => r.maxLevel <= 0 ? 0f : (r.level + 1) / (float)r.maxLevel;

    private float StaffShare(Room r)
    {
        var slots = RoomPricing.UnlockedSlots(r.staffSlotsPerLevel, r.level);
        if (slots <= 0 || r.importantStatIds.Count == 0) return 0f;
        var power = world.GetAssignedStaffSkillPower(r.id, r.importantStatIds[0]);
        return power / (slots * MaxSkillLevel);
    }
}
