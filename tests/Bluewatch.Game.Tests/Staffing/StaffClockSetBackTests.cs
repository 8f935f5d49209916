/*
 * Moves the fake clock back by an hour after a timer has started and checks that UpdateTimers
 * restarts the timer from the new present instead of leaving it to wait for its old start time.
 * Training and injury are each followed through to their end, and a last test checks that unset
 * timers and ordinary past start times are neither changed nor saved.
 */
using Xunit;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Tests.Staffing;

// The computer's clock set back leaves training and recovery start times in the future; the member must not be held
// for the lost hours.
public sealed class StaffClockSetBackTests
{
    private const long LostSeconds = 3600;

    [Fact]
    public void A_training_started_in_the_future_runs_its_own_duration_from_now()
    {
        var world = new FakeStaffWorld();
        var range = world.Add(new FakeStaffRoom(1, RoomType.TrainStaff, 0, Skill.SkillShooting));
        var staff = StaffTestData.Controller(world);
        var member = StaffTestData.Hire(staff);
        member.SetSkillLevel(Skill.SkillShooting, 2);
        Assert.True(staff.StartTraining(member, range, 0));
        // Taken right after the start, so it is the full duration: 300 seconds from level 2.
        var duration = staff.GetRemainingTrainingTime(member)!.Value;

        world.Now -= LostSeconds;
        staff.UpdateTimers();
        Assert.Equal(world.Now, member.trainStartTime);
        Assert.Equal(duration, staff.GetRemainingTrainingTime(member));
        Assert.True(world.Saves > 0);

        // The extra second is needed because a timer exactly at its duration still counts as
        // running. With the old start time kept, the clock would still be 3,299 seconds short of
        // it here.
        world.Now += duration + 1;
        staff.UpdateTimers();
        Assert.Equal(StaffCollectResult.TrainingCollected, staff.CollectSlot(range, 0));
    }

    [Fact]
    public void An_injury_from_the_future_heals_in_its_own_time_from_now()
    {
        var world = new FakeStaffWorld();
        world.Add(new FakeStaffRoom(2, RoomType.RecoveryStaff, 0, Skill.SkillRescuing));
        var staff = StaffTestData.Controller(world);
        var member = StaffTestData.Hire(staff);
        staff.Injure(member);
        var total = staff.GetTotalRecoveryTime(member);

        world.Now -= LostSeconds;
        staff.UpdateTimers();
        Assert.Equal(world.Now, member.recoverStartTime);

        // The member sits in no room, so the injury heals without collection. Had the start time
        // not moved, only one second would have elapsed by now.
        world.Now += total + 1;
        staff.UpdateTimers();
        Assert.False(StaffController.IsInjured(member));
    }

    [Fact]
    public void Markers_and_past_start_times_are_left_alone()
    {
        var world = new FakeStaffWorld();
        var staff = StaffTestData.Controller(world);
        var member = StaffTestData.Hire(staff);
        member.trainStartTime = Game.Staffing.Staff.NoTimer;
        member.recoverStartTime = world.Now - 5;

        staff.UpdateTimers();

        Assert.Equal(Game.Staffing.Staff.NoTimer, member.trainStartTime);
        Assert.Equal(world.Now - 5, member.recoverStartTime);
        Assert.Equal(0, world.Saves);
    }
}
