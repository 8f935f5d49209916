using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Economy;

/// <summary>
/// The player's level and total experience with the live level table. Experience raises the level past every
/// threshold it crosses, granting each level's rewards in order, with one save.
/// </summary>
public sealed partial class ProgressController
{
    /// <summary>Level of a new game.</summary>
    public const int FirstLevel = 1;

    /// <summary>What <see cref="GetNextRoomLevelUnlockLevel"/> answers when no row unlocks the room level.</summary>
    public const int NoRoomLevelUnlock = 99;

    private readonly IProgressWorld world;
    private readonly List<LevelUp> levelUps = [];

    /// <summary>Makes the controller over a live level table (see <see cref="LevelTableBuilder"/>).</summary>
    public ProgressController(List<LevelUp> levels, IProgressWorld world)
    {
        this.world = world;
        levelUps = levels;
    }

    /// <summary>The live level table in level order.</summary>
    public IReadOnlyList<LevelUp> levels => levelUps;

    /// <summary>Current level, 1 for a new game.</summary>
    public int level = FirstLevel;

    /// <summary>Total experience since the start; not reset at a level-up.</summary>
    public int experience;

    /// <summary>The rows left by the last call of <see cref="AddExperience"/>, in order (empty when it raised nothing).</summary>
    public IReadOnlyList<LevelUp> LastLevelUps { get; private set; } = [];

    /// <summary>
    /// Adds experience. Every threshold crossed raises the level by one and grants that row's rewards in order;
    /// each level reached raises <see cref="LevelReached"/> before its rewards; the HUD hears of every grant and
    /// <see cref="ExperienceGained"/> is raised for it; the game saves once when the level rose. Returns the last
    /// row left, or null when the level did not change. At the maximum level nothing is added.
    /// </summary>
    public LevelUp? AddExperience(int amount)
    {
        LastLevelUps = [];
        if (amount <= 0 || level >= GetMaxLevel()) return null;
        experience = (int)Math.Min((long)experience + amount, int.MaxValue);
        var left = new List<LevelUp>();
        while (level < GetMaxLevel())
        {
            var row = GetCurrentLevel();
            if (experience <= row.experienceRequired) break;
            level++;
            world.Events.LevelReached.Raise(new LevelReached(level));
            GrantRewards(row);
            left.Add(row);
        }
        world.OnExperienceUpdated(amount);
        world.Events.ExperienceGained.Raise(new ExperienceGained(amount, left.Count));
        LastLevelUps = left;
        if (left.Count == 0) return null;
        world.Save();
        return left[^1];
    }

    /// <summary>Applies a row's rewards in list order (currencies, room unlocks, room-level unlocks); no save.</summary>
    public void GrantRewards(LevelUp row)
    {
        foreach (var reward in row.rewards)
        {
            switch (reward.type)
            {
                case LevelRewardType.Currency: world.AddCurrency(reward.id, reward.amount); break;
                case LevelRewardType.RoomUnlock: world.UnlockRoom(reward.id); break;
                case LevelRewardType.RoomLevelUnlock: world.UnlockRoomLevel(reward.id, reward.amount); break;
            }
        }
    }

    /// <summary>Number of rows of the table; the level never exceeds it.</summary>
    public int GetMaxLevel() => levelUps.Count;

    /// <summary>The row of the current level; the last row if there is none.</summary>
    public LevelUp GetCurrentLevel()
    {
        foreach (var row in levelUps) if (row.level == level) return row;
        return levelUps[^1];
    }

    /// <summary>The row at index <paramref name="levelId"/>, or the last row at or beyond the end (the first below 0).</summary>
    public LevelUp GetLevelUpData(int levelId) => levelUps[Math.Clamp(levelId, 0, levelUps.Count - 1)];

    /// <summary>The threshold at which the current level was reached; 0 at level 1.</summary>
    public int GetCurrentLevelXpStart()
    {
        foreach (var row in levelUps) if (row.level + 1 == level) return row.experienceRequired;
        return 0;
    }

    /// <summary>Experience still needed for the next level, never below 0.</summary>
    public int GetExperienceToNextLevel() => Math.Max(0, GetCurrentLevel().experienceRequired - experience);

    /// <summary>Fill of the experience bar, from 0 (level just reached) to at most 1 (full).</summary>
    public float GetLevelProgress()
    {
        var start = GetCurrentLevelXpStart();
        var span = GetCurrentLevel().experienceRequired - start;
        if (span <= 0) return 1f;
        return Math.Clamp((experience - start) / (float)span, 0f, 1f);
    }

    /// <summary>The record: level and experience.</summary>
    public ProgressControllerSaveData GetSaveData() => new() { level = level, experience = experience };

    /// <summary>Copies level and experience from the record; a new game (null) starts at level 1 with 0 experience.</summary>
    public void LoadSaveGame(ProgressControllerSaveData? data)
    {
        LastLevelUps = [];
        if (data is null)
        {
            level = FirstLevel;
            experience = 0;
            return;
        }
        // A level outside the table would make every lookup answer for the wrong row.
        level = Math.Clamp(data.level, FirstLevel, Math.Max(FirstLevel, GetMaxLevel()));
        experience = Math.Max(0, data.experience);
    }
}
