/*
 * Checks the hiring sequence, the skill rolls and the way a saved record is laid over the roster.
 * Hires go through HireNextStaffMember, which takes no payment here, so prices are only read and
 * never charged. Rolls come from the world's seeded generator, which makes them repeatable, and
 * the load test goes on to save again and to load nothing.
 */
using Xunit;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Tests.Staffing;

/// <summary>Hiring follows the authored order at rising prices, and hires get skills in their range.</summary>
public sealed class StaffHiringTests
{
    [Fact]
    public void MembersAreHiredInOrderAtRisingPrices()
    {
        var world = new FakeStaffWorld();
        var staff = StaffTestData.Controller(world, count: 5);
        var prices = new List<int>();
        var hiredIds = new List<int>();
        while (staff.GetNextUnlockStaffMember() is not null)
        {
            // Must be read before the hire, because each hire raises it. With five members the
            // second price uses x = 1/4: 249 × 0.0625 = 15.56 truncates to 15, plus 1 gives 16
            // thousand.
            prices.Add(staff.GetNextStaffPrice());
            hiredIds.Add(StaffTestData.Hire(staff).id);
        }
        // The roster's hiring order is the reverse of its list order.
        Assert.Equal([104, 103, 102, 101, 100], hiredIds);
        Assert.Equal([1_000, 16_000, 63_000, 141_000, 250_000], prices);
        Assert.Equal(5, staff.GetNumUnlockedStaff());
        Assert.Null(staff.HireNextStaffMember(false, 0f));
        // Unlocked staff come back in hiring order, not in roster order.
        Assert.Equal([104, 103, 102, 101, 100], staff.GetUnlockedStaff().Select(s => s.id));
    }

    [Theory]
    [InlineData(false, 0f, 1, 2)]
    [InlineData(false, 1f, 4, 8)]
    [InlineData(true, 0f, 4, 8)]
    public void HiresRollEverySkillInTheirRange(bool gems, float multiplier, int min, int max)
    {
        var world = new FakeStaffWorld(seed: 3);
        // Thirty members with ten skills give 300 rolls, enough for this seed to reach each value
        // in the range.
        var staff = StaffTestData.Controller(world, count: 30);
        var seen = new HashSet<int>();
        while (staff.HireNextStaffMember(gems, multiplier) is { } member)
        {
            Assert.True(member.unlocked);
            Assert.Equal(10, member.skills.Count);
            foreach (var skill in member.skills)
            {
                Assert.InRange(skill.level, min, max);
                seen.Add(skill.level);
            }
        }
        // Both ends must occur, which catches an off-by-one that a range check alone would let
        // pass, as the generator's upper bound is exclusive.
        Assert.Equal(Enumerable.Range(min, max - min + 1), seen.Order());
    }

    [Fact]
    public void SameSeedHiresTheSameSkills()
    {
        // Builds a fresh world and controller per call; a shared generator would carry on its
        // sequence and give the second hire other numbers.
        int[] Roll() =>
            StaffTestData.Hire(StaffTestData.Controller(new FakeStaffWorld(seed: 11))).skills.Select(s => s.level).ToArray();
        Assert.Equal(Roll(), Roll());
    }

    [Fact]
    public void LoadOverlaysTheRecordAndSkipsUnknownIdsAndSkills()
    {
        var world = new FakeStaffWorld();
        var staff = StaffTestData.Controller(world, count: 3);
        var record = new StaffControllerSaveData
        {
            staffs =
            [
                new StaffSaveData
                {
                    // Skill 42 is not among the ten defined skills and member 999 below is not in
                    // the roster. Both must be dropped without stopping the load, even with a null
                    // skill list.
                    id = 101, level = 2, unlocked = true, trainStartTime = 500, recoverStartTime = -1,
                    skills = [new SkillSaveData { id = 4, level = 7 }, new SkillSaveData { id = 42, level = 9 }],
                },
                new StaffSaveData { id = 999, unlocked = true, skills = null },
            ],
        };
        staff.LoadSaveGame(record);
        var member = staff.GetStaff(101)!;
        Assert.True(member.unlocked);
        Assert.Equal(2, member.level);
        Assert.Equal(500, member.trainStartTime);
        Assert.Equal(7, member.GetSkillLevel(4));
        Assert.Equal(10, member.skills.Count);
        // Power without arguments sums the member's skills, so 7 also proves that the nine skills
        // absent from the record are at 0.
        Assert.Equal(7, member.GetPower());
        Assert.False(staff.GetStaff(100)!.unlocked);

        var saved = staff.GetSaveData();
        // Saving writes the whole roster in list order, including members who were not in the
        // record, and the unknown 999 does not return.
        Assert.Equal([100, 101, 102], saved.staffs!.Select(s => s.id));
        Assert.Equal(Enumerable.Range(0, 10), saved.staffs![1].skills!.Select(s => s.id));

        // A null record resets the roster to unhired with zero skills instead of keeping what was
        // loaded before.
        staff.LoadSaveGame(null);
        Assert.False(staff.GetStaff(101)!.unlocked);
        Assert.Equal(0, staff.GetStaff(101)!.GetPower());
    }
}
