/*
 * Holds the shipped progression files to the numbers the game is tuned for, then checks that
 * damaged police files are refused. The first tests run for each BuildingLayoutKind and load the
 * content together with that building's room layout, since level rewards, prices and starting
 * coins have to agree with the rooms. The later ones read the police files as text, damage one and
 * pass them all to Parse, expecting an error that names the damaged file.
 */
using Bluewatch.Game.Content;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Content;

/// <summary>The shipped roster, skills, items, level table and curves load, validate and meet their targets.</summary>
public sealed class ProgressionContentTests
{
    /// <summary>
    /// The rows come from the enum, so a new layout is tested as soon as it is added and needs
    /// shipped content to pass.
    /// </summary>
    public static TheoryData<BuildingLayoutKind> Layouts => new(Enum.GetValues<BuildingLayoutKind>());

    private static ProgressionContent Load(BuildingLayoutKind kind) =>
        ProgressionContentLoader.Load(TestContent.Files, kind, TestContent.Layout(kind));

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EachLayoutLoadsWithAFullRosterAndTable(BuildingLayoutKind kind)
    {
        var content = Load(kind);
        Assert.True(content.Staffs.Count >= 40);
        // Icons must differ by themselves here, whatever the portrait colours are.
        Assert.Equal(content.Staffs.Count, content.Staffs.Select(s => s.icon).Distinct().Count());
        Assert.True(content.Levels.Count >= 50);
        // Equal compares in order, so items must be listed as 0 to 10 without gaps, and skills
        // below as 0 to 9.
        Assert.Equal(Enumerable.Range(0, 11), content.Items.Select(i => i.id));
        Assert.Equal(Enumerable.Range(0, 10), content.Skills.Select(s => s.id));
        // The three lists have different element types, so they are joined as objects and the
        // switch picks out each icon. Any other type would yield an empty text and fail the prefix
        // check.
        Assert.All(content.Staffs.Concat<object>(content.Items).Concat(content.Skills), entry =>
            Assert.StartsWith("fluent-emoji-flat/", entry switch
            {
                StaffDefinition s => s.icon, ItemDefinition i => i.icon, SkillDefinition k => k.icon, _ => "",
            }));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void CurvesKeepTheTunedStaffValues(BuildingLayoutKind kind)
    {
        // The shipped curves are compared with the defaults in code, so tuning one of these values
        // means changing StaffBalanceDefinition.Default and the balance file of each layout
        // together.
        var b = Load(kind).Balance;
        var d = StaffBalanceDefinition.Default;
        Assert.Equal(d.trainingDurationSeconds, b.trainingDurationSeconds);
        Assert.Equal(d.trainingCapByRoomLevel, b.trainingCapByRoomLevel);
        Assert.Equal((d.recoveryBaseSeconds, d.medBayStepPerLevel, d.hirePriceBaseCoins, d.hirePriceCurveThousands),
            (b.recoveryBaseSeconds, b.medBayStepPerLevel, b.hirePriceBaseCoins, b.hirePriceCurveThousands));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EveryRoomIsUnlockedAndUpgradedByTheGeneratedTable(BuildingLayoutKind kind)
    {
        var rooms = TestContent.Layout(kind).Rooms;
        var table = LevelTableBuilder.Build(Load(kind).Levels, rooms);
        var rewards = table.SelectMany(r => r.rewards).ToList();
        foreach (var room in rooms)
        {
            // A room that is open from the start must have no unlock reward, and any other room
            // exactly one; a second would be as wrong as none.
            Assert.Equal(room.unlocked ? 0 : 1, rewards.Count(r => r.type == LevelRewardType.RoomUnlock && r.id == room.id));
            // One reward is due for each level above the first, so a room with maxLevel 4 needs
            // three.
            Assert.Equal(room.maxLevel - 1, rewards.Count(r => r.type == LevelRewardType.RoomLevelUnlock && r.id == room.id));
        }
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EarlyLevelsTakeAFewMissionsAndLateLevelsADayOrMore(BuildingLayoutKind kind)
    {
        var levels = Load(kind).Levels;
        // Thresholds are running totals, so a level costs its own threshold less the one before,
        // and the first counts from zero. With thresholds of 12 and 32 and 6 XP a mission, the
        // second level costs 20, and 20 / 6 rounds up to 4 missions. The cast to double keeps the
        // division from dropping the fraction before Ceiling sees it.
        int MissionsFor(int index) =>
            (int)Math.Ceiling((levels[index].experienceRequired - (index == 0 ? 0 : levels[index - 1].experienceRequired))
                / (double)levels[index].missionBaseXP);
        // Levels 1 to 5 take a handful of missions each: a new player levels every few minutes.
        Assert.All(Enumerable.Range(0, 5), i => Assert.InRange(MissionsFor(i), 1, 8));
        // From level 25 on a level is a day's worth of missions or more (energy and the map allow roughly 100 to
        // 150 a day), growing towards the top of the table.
        Assert.All(Enumerable.Range(24, levels.Count - 24), i => Assert.InRange(MissionsFor(i), 150, 1000));
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheTutorialsFirstHiresAreIdsZeroAndOneAndTheStartingCoinsPayForThem(BuildingLayoutKind kind)
    {
        var content = Load(kind);
        var rooms = TestContent.Layout(kind);
        var byOrder = content.Staffs.OrderBy(s => s.unlockOrder).ToList();
        // The order matters as well as the ids: member 0 must unlock first and member 1 second.
        Assert.Equal([0, 1], byOrder.Take(2).Select(s => s.id));
        // The tutorial builds the first room and the vehicle room and hires two members, all with coins.
        var firstRooms = rooms.Rooms.Where(r => r.unlocked && r.type is Bluewatch.Game.Headquarters.RoomType.MoreAndBetterStaffMembers
            or Bluewatch.Game.Headquarters.RoomType.StaffForMissions).GroupBy(r => r.type).Sum(g => g.Min(r => r.buildPrice));
        // The price depends on the position of the hire, 0 and then 1, and on the roster size and
        // balance, so a change to either of those can break the sum below.
        var hires = Bluewatch.Game.Staffing.Rules.StaffRules.HirePrice(0, content.Staffs.Count, content.Balance)
            + Bluewatch.Game.Staffing.Rules.StaffRules.HirePrice(1, content.Staffs.Count, content.Balance);
        // firstRooms adds the cheapest open room of each of the two types. If those cost 100 and
        // 150 and the hires 50 and 80, the player must start with at least 380 coins.
        Assert.True(rooms.Currencies.First(c => c.id == CurrencyIds.CoinsId).initialValue >= firstRooms + hires);
    }

    /// <summary>
    /// The enum is public because a public test method takes it as a parameter. Each value stands
    /// for one edit in the switch of BrokenContentNamesTheFileAndTheProblem.
    /// </summary>
    public enum Breakage { DuplicateUnlockOrder, DuplicatePortrait, MissingItem, FallingThreshold, RoomReward, BadCap, OneMember }

    [Theory]
    [InlineData(Breakage.DuplicateUnlockOrder, "police/staff.json", "unlockOrder")]
    [InlineData(Breakage.DuplicatePortrait, "police/staff.json", "icon")]
    [InlineData(Breakage.MissingItem, "police/items.json", "id must be 0 to 10")]
    [InlineData(Breakage.FallingThreshold, "police/levels.json", "experienceRequired")]
    [InlineData(Breakage.RoomReward, "police/levels.json", "room unlocks come from the rooms file")]
    [InlineData(Breakage.BadCap, "police/balance.json", "trainingCapByRoomLevel")]
    [InlineData(Breakage.OneMember, "police/staff.json", "at least 2")]
    public void BrokenContentNamesTheFileAndTheProblem(Breakage breakage, string file, string words)
    {
        var folder = Path.Combine(TestContent.Root, "police");
        string Read(string name) => File.ReadAllText(Path.Combine(folder, name));
        var staff = Read("staff.json");
        var items = Read("items.json");
        var levels = Read("levels.json");
        var balance = Read("balance.json");
        // The edits are plain text replacements that rely on the exact spacing and values of the
        // shipped files. When the searched text is absent, Replace changes nothing, the content
        // stays valid and the test fails for want of an exception.
        switch (breakage)
        {
            // The comma in the search text keeps 10 or 12 from matching. The member with order 1
            // then shares order 0 with another.
            case Breakage.DuplicateUnlockOrder: staff = staff.Replace("\"unlockOrder\": 1,", "\"unlockOrder\": 0,"); break;
            case Breakage.DuplicatePortrait: staff = staff.Replace("\"icon\": \"fluent-emoji-flat/detective\"", "\"icon\": \"fluent-emoji-flat/police-officer\""); break;
            // Renumbering item 10 as 11 leaves a gap at 10 and an id beyond the allowed range.
            case Breakage.MissingItem: items = items.Replace("\"id\": 10,", "\"id\": 11,"); break;
            // The thresholds must rise from level to level, and 5 in place of 32 makes them fall.
            case Breakage.FallingThreshold: levels = levels.Replace("\"experienceRequired\": 32,", "\"experienceRequired\": 5,"); break;
            case Breakage.RoomReward: levels = levels.Replace("\"type\": 1,", "\"type\": 0,"); break;
            // This finds a 9 that ends an array, by the line feed and two-space indent after it,
            // so a file saved with other line endings would not match.
            case Breakage.BadCap: balance = balance.Replace("9\n  ],", "12\n  ],"); break;
            // The search for a brace starts at 1 to skip the document's own brace and find the
            // first member. The cut ends just before that member's closing brace, so the added
            // text closes the member, the list and the document.
            case Breakage.OneMember: staff = "{\"staffs\": [" + staff[(staff.IndexOf('{', 1))..staff.IndexOf("},\n    {", StringComparison.Ordinal)] + "}]}"; break;
        }
        // Parse takes five texts in a fixed order: skills, staff, items, levels, balance. Swapping
        // two would still compile, as they are all strings.
        var e = Assert.Throws<ContentValidationException>(() =>
            ProgressionContentLoader.Parse(BuildingLayoutKind.Police, Read("skills.json"), staff, items, levels, balance));
        Assert.Equal(file, e.File);
        Assert.Contains(words, e.Message);
    }

    [Fact]
    public void UnknownMembersAreRejected()
    {
        var folder = Path.Combine(TestContent.Root, "police");
        string Read(string name) => File.ReadAllText(Path.Combine(folder, name));
        // Only the skills text is changed, by misspelling the key wherever it occurs, so the error
        // has to name the skills file.
        var e = Assert.Throws<ContentValidationException>(() => ProgressionContentLoader.Parse(BuildingLayoutKind.Police,
            Read("skills.json").Replace("\"name\":", "\"nmae\":"), Read("staff.json"), Read("items.json"), Read("levels.json"), Read("balance.json")));
        Assert.Equal("police/skills.json", e.File);
    }
}
