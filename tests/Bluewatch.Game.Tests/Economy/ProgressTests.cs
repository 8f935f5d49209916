/*
 * Drives the progress controller against a recording world and checks the level table that the
 * builder merges from authored rows and rooms. Experience is a running total, and a row holds both
 * the threshold for leaving its level and the rewards paid on doing so: row 1 is paid on reaching
 * level 2. Make builds the table and loads an empty save before handing the controller over, so
 * its tests begin at level 1 with no experience. Tests of the table alone call the builder
 * directly.
 */
using Xunit;
using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Tests.Economy;

/// <summary>Experience, level-ups with their rewards in order, and the level table built from the rooms.</summary>
public sealed class ProgressTests
{
    /// <summary>
    /// Puts the level event and the controller's direct calls into one list, so a test can assert
    /// their order relative to each other.
    /// </summary>
    private sealed class World : IProgressWorld
    {
        public World()
        {
            Events.LevelReached.Subscribe(e => Calls.Add($"reached {e.Level}"));
            // Summed from the event and kept out of Calls, so the asserted call lists don't
            // contain it.
            Events.ExperienceGained.Subscribe(e => StatsXp += e.Amount);
        }

        public GameEvents Events { get; } = new();
        public List<string> Calls { get; } = [];
        public int Saves { get; private set; }
        public int StatsXp { get; private set; }
        public void AddCurrency(int currencyId, int amount) => Calls.Add($"currency {currencyId} {amount}");
        public void UnlockRoom(int roomId) => Calls.Add($"unlock {roomId}");
        public void UnlockRoomLevel(int roomId, int level) => Calls.Add($"level {roomId} {level}");
        public void OnExperienceUpdated(int amount) => Calls.Add($"hud {amount}");
        public void Save() { Saves++; Calls.Add("save"); }
    }

    /// <summary>
    /// Row l asks for 100 * l experience in total and pays l of one currency, so the amount in a
    /// recorded call or a printed row tells which row it came from.
    /// </summary>
    private static IReadOnlyList<LevelDefinition> Table(int rows) =>
        Enumerable.Range(1, rows).Select(l => new LevelDefinition
        {
            level = l, missionBaseCoins = 10 * l, missionBaseXP = l, experienceRequired = 100 * l,
            rewards = [new LevelRewardDefinition { type = 1, id = CurrencyIds.DiamondsId, amount = l }],
        }).ToList();

    /// <summary>
    /// Only the values that decide where rewards land in the table are parameters; the rest is
    /// fixed filler. The slot list is given one entry per room level to match maxLevel.
    /// </summary>
    private static RoomDefinition Room(int id, bool unlocked, int unlockLevel, int maxLevel, int between) => new()
    {
        id = id, type = RoomType.MoreMissions, unlocked = unlocked, name = "room " + id, employerTitle = "t",
        buildDescription = "d", previewImage = "p", unlockLevel = unlockLevel, maxLevel = maxLevel,
        levelsBetweenUpgrades = between, buildPrice = 100, buildCurrencyId = 0,
        staffSlotsPerLevel = Enumerable.Repeat(1, maxLevel).ToList(), importantStatIds = [3], frameColor = "#123456",
    };

    /// <summary>
    /// Loading null is what starts a new game here. With no rooms passed, the table holds just the
    /// authored rewards.
    /// </summary>
    private static (ProgressController progress, World world) Make(int rows = 20, params RoomDefinition[] rooms)
    {
        var world = new World();
        var progress = new ProgressController(LevelTableBuilder.Build(Table(rows), rooms), world);
        progress.LoadSaveGame(null);
        return (progress, world);
    }

    /// <summary>
    /// The threshold is strict: at 100 nothing remains to be earned, yet the level holds until 101.
    /// The row returned is that of the level left, not the one reached. Progress is then measured
    /// within level 2, which spans 100 to 200, so (101 - 100) / 100 = 0.01. The first grant returns
    /// null and doesn't save, hence one save after two grants.
    /// </summary>
    [Fact]
    public void ExactThresholdDoesNotLevelOneMorePointDoes()
    {
        var (progress, world) = Make();
        Assert.Equal((1, 0), (progress.level, progress.experience));
        Assert.Null(progress.AddExperience(100));
        Assert.Equal(1, progress.level);
        Assert.Equal(0, progress.GetExperienceToNextLevel());
        var row = progress.AddExperience(1);
        Assert.Equal(1, row!.level);
        Assert.Equal(2, progress.level);
        Assert.Equal(100, progress.GetCurrentLevelXpStart());
        Assert.Equal(0.01f, progress.GetLevelProgress(), 5);
        Assert.Equal(1, world.Saves);
        Assert.Equal(101, world.StatsXp);
    }

    /// <summary>
    /// 350 passes the thresholds 100, 200 and 300 but not 400, so three levels are gained at once.
    /// The return value is only the last row passed; LastLevelUps has all three.
    /// </summary>
    [Fact]
    public void OneGrantCrossingSeveralThresholdsRaisesEveryLevelWithRewardsInOrderAndOneSave()
    {
        var (progress, world) = Make();
        var row = progress.AddExperience(350);
        Assert.Equal(4, progress.level);
        Assert.Equal(3, row!.level);
        Assert.Equal([1, 2, 3], progress.LastLevelUps.Select(r => r.level));
        // Each level is announced before its own rewards are credited, and the next level waits
        // for them. The display update and the save come once, after the last reward, so the save
        // includes everything credited.
        Assert.Equal(
        [
            "reached 2", "currency 1 1",
            "reached 3", "currency 1 2",
            "reached 4", "currency 1 3",
            "hud 350", "save",
        ], world.Calls);
        Assert.Equal(350, world.StatsXp); // a grant that raises the level still counts
        Assert.Equal(50, progress.GetExperienceToNextLevel());
        Assert.InRange(progress.GetLevelProgress(), 0f, 1f);
    }

    /// <summary>
    /// With three rows the level stops at 3 although 10,000 is far past the last threshold, and the
    /// whole amount is kept. From then on a grant of either sign returns null, changes nothing and
    /// doesn't save.
    /// </summary>
    [Fact]
    public void AtTheMaximumLevelNothingIsAddedAndTheBarStaysFull()
    {
        var (progress, world) = Make(rows: 3);
        progress.AddExperience(10_000);
        Assert.Equal(3, progress.level);
        Assert.Equal(10_000, progress.experience);
        Assert.Equal(0, progress.GetExperienceToNextLevel()); // never a negative requirement
        Assert.Equal(1f, progress.GetLevelProgress());
        Assert.Null(progress.AddExperience(5));
        Assert.Equal(10_000, progress.experience);
        Assert.Null(progress.AddExperience(-5));
        Assert.Equal(1, world.Saves);
    }

    [Fact]
    public void RoomRewardsAreGeneratedIntoTheRowsBeforeTheirLevels()
    {
        // Unlocking at level 5 puts the reward in row 4, index 3, since that row is paid on
        // reaching 5. The room's levels follow every three player levels, at 8, 11 and 14, and so
        // sit in rows 7, 10 and 13. A maximum of 4 gives three such steps, so asking about level 4
        // finds none.
        var room = Room(9, unlocked: false, unlockLevel: 5, maxLevel: 4, between: 3);
        var (progress, _) = Make(20, room);
        Assert.Equal(4, progress.GetRoomUnlockLevel(9));
        Assert.Equal(LevelRewardType.RoomUnlock, progress.levels[3].rewards[0].type);
        Assert.Equal(7, progress.GetNextRoomLevelUnlockLevel(9, 1));
        Assert.Equal(10, progress.GetNextRoomLevelUnlockLevel(9, 2));
        Assert.Equal(13, progress.GetNextRoomLevelUnlockLevel(9, 3));
        Assert.Equal(ProgressController.NoRoomLevelUnlock, progress.GetNextRoomLevelUnlockLevel(9, 4));
        // At level 11 the rows up to 10 have been paid, which covers room levels 1 and 2 but not
        // the one in row 13. A room the table doesn't know reads 0.
        progress.LoadSaveGame(new ProgressControllerSaveData { level = 11, experience = 1_050 });
        Assert.Equal(2, progress.GetRoomLevelForCurrentLevel(9));
        Assert.Equal(0, progress.GetRoomLevelForCurrentLevel(1));
    }

    [Fact]
    public void GeneratedRewardsGoFirstLaterRoomsFirstAndLevelsBeyondTheTableGoToTheLastRow()
    {
        var a = Room(1, unlocked: false, unlockLevel: 3, maxLevel: 2, between: 1); // level 1 unlocks on reaching 4
        var b = Room(2, unlocked: false, unlockLevel: 3, maxLevel: 3, between: 1); // levels 1, 2 on reaching 4, 5
        // Its levels would be reached at 1 + 50 = 51 and 1 + 100 = 101, so with six rows both are
        // moved to row 6 instead of being dropped.
        var c = Room(3, unlocked: true, unlockLevel: 1, maxLevel: 3, between: 50);
        var table = LevelTableBuilder.Build(Table(6), [a, b, c]);
        // Prints each reward as type:id:amount, where a room level reward carries the level as its
        // amount: 2:2:1 is level 1 of room 2.
        string Show(LevelUp row) => string.Join(",", row.rewards.Select(r => $"{(int)r.type}:{r.id}:{r.amount}"));
        Assert.Equal("0:2:0,0:1:0,1:1:2", Show(table[1])); // row of level 2: unlocks, later rooms first, then authored
        Assert.Equal("2:2:1,2:1:1,1:1:3", Show(table[2]));
        // Within one room the higher level stands first as well, the same reversed order as
        // between rooms.
        Assert.Equal("2:3:2,2:3:1,1:1:6", Show(table[5])); // 51 and 101 lie beyond the table
    }

    /// <summary>
    /// Clearing a row of the first build must leave both the authored rows and the next build
    /// untouched. Row index 1 then holds two rewards again: the room's unlock at level 3 and the
    /// authored one. If the builder wrote into the authored lists, rewards would pile up with each
    /// load.
    /// </summary>
    [Fact]
    public void EveryBuildIsAFreshCopySoReloadingNeverDuplicates()
    {
        var authored = Table(10);
        var rooms = new[] { Room(4, unlocked: false, unlockLevel: 3, maxLevel: 3, between: 2) };
        var first = LevelTableBuilder.Build(authored, rooms);
        first[1].rewards.Clear();
        var second = LevelTableBuilder.Build(authored, rooms);
        Assert.Equal(2, second[1].rewards.Count);
        Assert.Equal(second.Sum(r => r.rewards.Count), LevelTableBuilder.Build(authored, rooms).Sum(r => r.rewards.Count));
        Assert.All(authored, row => Assert.Single(row.rewards));
    }

    /// <summary>
    /// Level 40 becomes the last row's 5 and level 0 becomes 1, while negative experience becomes
    /// 0. The level isn't recomputed from experience: level 5 with 0 experience stands as loaded.
    /// Looking up a row past the end also gives the last one.
    /// </summary>
    [Fact]
    public void LoadClampsALevelOutsideTheTable()
    {
        var (progress, _) = Make(rows: 5);
        progress.LoadSaveGame(new ProgressControllerSaveData { level = 40, experience = -3 });
        Assert.Equal((5, 0), (progress.level, progress.experience));
        progress.LoadSaveGame(new ProgressControllerSaveData { level = 0, experience = 7 });
        Assert.Equal(1, progress.level);
        Assert.Equal(5, progress.GetLevelUpData(99).level);
        Assert.Equal(1, progress.GetCurrentLevel().level);
        Assert.Equal(new ProgressControllerSaveData { level = 1, experience = 7 }.experience, progress.GetSaveData().experience);
    }
}
