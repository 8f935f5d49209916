namespace Bluewatch.Game.Economy;

/// <summary>Questions the rooms ask of the level table: when a room and its levels unlock.</summary>
public sealed partial class ProgressController
{
    /// <summary>The level of the first row that unlocks the room (granted on reaching that level + 1); 0 if none.</summary>
    public int GetRoomUnlockLevel(int roomId)
    {
        foreach (var row in levelUps)
            foreach (var r in row.rewards)
                if (r.type == LevelRewardType.RoomUnlock && r.id == roomId) return row.level;
        return 0;
    }

    /// <summary>The level of the first row that unlocks this room level; 99 if none.</summary>
    public int GetNextRoomLevelUnlockLevel(int roomId, int roomLevel)
    {
        foreach (var row in levelUps)
            foreach (var r in row.rewards)
                if (r.type == LevelRewardType.RoomLevelUnlock && r.id == roomId && r.amount == roomLevel) return row.level;
        return NoRoomLevelUnlock;
    }

    /// <summary>The highest room level granted so far: the last room-level unlock of the room in rows below the current level; 0 if none.</summary>
    public int GetRoomLevelForCurrentLevel(int roomId)
    {
        var result = 0;
        foreach (var row in levelUps)
        {
            if (row.level >= level) continue;
            foreach (var r in row.rewards)
                if (r.type == LevelRewardType.RoomLevelUnlock && r.id == roomId) result = r.amount;
        }
        return result;
    }
}
