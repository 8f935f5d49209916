using Bluewatch.Game.Content;

namespace Bluewatch.Game.Economy;

/// <summary>
/// Builds the live level table: a fresh copy of the authored rows with the room rewards generated from the room
/// definitions, so a room's unlock level and upgrade schedule are written once, on the room. Every call makes new
/// rows, so loading again never duplicates a reward and the authored table is never written.
/// </summary>
public static class LevelTableBuilder
{
    /// <summary>
    /// Copies the authored rows and adds, for reaching level L, the room rewards to the row at index L − 2 (clamped
    /// to the table), each inserted at the front: first every room's level unlocks (level i at
    /// unlockLevel + i × levelsBetweenUpgrades), then the unlocks of the rooms locked at the start.
    /// </summary>
    public static List<LevelUp> Build(IReadOnlyList<LevelDefinition> authored, IReadOnlyList<RoomDefinition> rooms)
    {
        var table = new List<LevelUp>(authored.Count);
        foreach (var row in authored)
        {
            table.Add(new LevelUp
            {
                level = row.level,
                missionBaseCoins = row.missionBaseCoins,
                missionBaseXP = row.missionBaseXP,
                experienceRequired = row.experienceRequired,
                rewards = row.rewards.Select(r => new LevelReward { type = (LevelRewardType)r.type, id = r.id, amount = r.amount }).ToList(),
            });
        }
        if (table.Count == 0) return table;
        foreach (var room in rooms)
            for (var i = 1; i < room.maxLevel; i++)
                InsertFor(table, room.unlockLevel + i * room.levelsBetweenUpgrades,
                    new LevelReward { type = LevelRewardType.RoomLevelUnlock, id = room.id, amount = i });
        foreach (var room in rooms)
            if (!room.unlocked)
                InsertFor(table, room.unlockLevel, new LevelReward { type = LevelRewardType.RoomUnlock, id = room.id, amount = 0 });
        return table;
    }

    /// <summary>Offset from the level reached to the index of the row whose rewards grant it.</summary>
    private const int RowOffset = 2;

    private static void InsertFor(List<LevelUp> table, int levelReached, LevelReward reward)
    {
        var index = Math.Clamp(levelReached - RowOffset, 0, table.Count - 1);
        table[index].rewards.Insert(0, reward);
    }
}
