/*
 * Follows training and recovery timers from start to finish by moving the fake clock and then
 * calling UpdateTimers, CollectSlot, a rush or ReleaseRoom. Start times live on the member while
 * seats live in the room's slots, so the tests check both sides. A finished timer in a room waits
 * for collection, which applies the result and frees the slot; an injury outside the med bay ends
 * in UpdateTimers itself.
 */
using Xunit;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Tests.Staffing;

/// <summary>Training and recovery on wall-clock timers, also across a closed game, with collection and rushes.</summary>
public sealed class StaffTimerTests
{
    private static (FakeStaffWorld world, StaffController staff, FakeStaffRoom range, FakeStaffRoom medBay, Game.Staffing.Staff member) Setup()
    {
        var world = new FakeStaffWorld();
        var range = world.Add(new FakeStaffRoom(1, RoomType.TrainStaff, 0, Skill.SkillShooting));
        var medBay = world.Add(new FakeStaffRoom(2, RoomType.RecoveryStaff, 0, Skill.SkillRescuing));
        var staff = StaffTestData.Controller(world);
        var member = StaffTestData.Hire(staff);
        // Fixes the level, which the hire rolled as 1 or 2. From level 2 training lasts 300
        // seconds, and 2 is still below the level-0 room's cap of 3.
        member.SetSkillLevel(Skill.SkillShooting, 2);
        return (world, staff, range, medBay, member);
    }

    [Fact]
    public void TrainingFinishesWhileTheGameIsClosedAndIsCollectedOnce()
    {
        var (world, staff, range, _, member) = Setup();
        Assert.True(staff.StartTraining(member, range, 1));
        var record = staff.GetSaveData();

        // The game is closed for the whole 300 seconds of training from level 2 and one more second.
        var later = new FakeStaffWorld(world.Now + 301);
        var reopenedRange = later.Add(new FakeStaffRoom(1, RoomType.TrainStaff, 0, Skill.SkillShooting));
        // Seats are not part of the staff record, so the new world's slot is filled by hand;
        // without it the member would be a trainee with no room.
        reopenedRange.staff[1] = member.id;
        later.Add(new FakeStaffRoom(2, RoomType.RecoveryStaff));
        var reopened = StaffTestData.Controller(later);
        reopened.LoadSaveGame(record);
        var again = reopened.GetStaff(member.id)!;

        reopened.UpdateTimers();
        Assert.Equal(Game.Staffing.Staff.WaitingForCollection, again.trainStartTime);
        // Switching to the waiting state does not save. The start time in the old record leads to
        // the same state after another load.
        Assert.Equal(0, later.Saves);
        // Finished but uncollected training still blocks the member, even with no room given.
        Assert.False(reopened.IsAssignableToRoom(again, null, false, false, true, false, 0, 0, false));

        Assert.Equal(StaffCollectResult.TrainingCollected, reopened.CollectSlot(reopenedRange, 1));
        Assert.Equal(3, again.GetSkillLevel(Skill.SkillShooting));
        Assert.Equal(Game.Staffing.Staff.NoTimer, again.trainStartTime);
        Assert.Equal(-1, reopenedRange.staff[1]);
        Assert.Equal(1, later.Saves);
        // Collection emptied the slot, so a second attempt finds nobody and cannot grant another
        // level.
        Assert.Equal(StaffCollectResult.None, reopened.CollectSlot(reopenedRange, 1));
    }

    [Fact]
    public void TrainingExactlyAtItsDurationIsNotOver()
    {
        var (world, staff, range, _, member) = Setup();
        staff.StartTraining(member, range, 0);
        world.Now += 300;
        staff.UpdateTimers();
        Assert.Equal(StaffCollectResult.StillRunning, staff.CollectSlot(range, 0));
        // Nothing remains, yet the training is not over: the elapsed time must exceed the
        // duration, and 300 is not more than 300.
        Assert.Equal(0, staff.GetRemainingTrainingTime(member));
        world.IsFastForwardActive = true; // bought mid-training: the running timer halves at once
        // CollectSlot checks the clock itself, with no UpdateTimers in between. The duration is
        // now 150, and 300 elapsed seconds exceed it.
        Assert.Equal(StaffCollectResult.TrainingCollected, staff.CollectSlot(range, 0));
    }

    [Fact]
    public void PaidTrainingRushGrantsTheLevelAtOnceSoAMoveCannotLoseIt()
    {
        var (world, staff, range, _, member) = Setup();
        staff.StartTraining(member, range, 0);
        var remaining = staff.GetRemainingTrainingTime(member)!.Value;
        // One gem per 20 seconds: 300 / 20 = 15.
        Assert.Equal(15, staff.GetTrainingRushPrice(member, remaining));
        // Both balances in this world are zero, so success shows that the call does not depend on
        // the player's funds; payment has to be handled around it.
        Assert.True(staff.CompleteTrainingRush(member));
        Assert.Equal(3, member.GetSkillLevel(Skill.SkillShooting));
        Assert.Equal(-1, range.staff[0]);
        Assert.Equal(Game.Staffing.Staff.NoTimer, member.trainStartTime);
        // Reassigning afterwards keeps the level, and the empty slot grants nothing more.
        var office = world.Add(new FakeStaffRoom(3, RoomType.MoreMissions));
        Assert.True(staff.AssignToRoom(member, office, 0));
        Assert.Equal(3, member.GetSkillLevel(Skill.SkillShooting));
        Assert.False(staff.CompleteTrainingRush(member));
    }

    [Fact]
    public void ReleasingARoomGrantsFinishedTrainingAndEndsRunningOnes()
    {
        var (world, staff, range, _, done) = Setup();
        var running = StaffTestData.Hire(staff);
        running.SetSkillLevel(Skill.SkillShooting, 2);
        staff.StartTraining(done, range, 0);
        world.Now += 200;
        staff.StartTraining(running, range, 1);
        world.Now += 101;
        // At this moment the first training has run 301 seconds and the second 101. No
        // UpdateTimers has run, so ReleaseRoom must judge for itself which of them is finished.
        staff.ReleaseRoom(range);
        Assert.Equal(3, done.GetSkillLevel(Skill.SkillShooting));
        Assert.Equal(2, running.GetSkillLevel(Skill.SkillShooting));
        Assert.Equal([-1, -1, -1], range.staff);
        Assert.All(new[] { done, running }, m => Assert.Equal(Game.Staffing.Staff.NoTimer, m.trainStartTime));
    }

    [Theory]
    [InlineData(false, 3_600)]
    [InlineData(true, 1_800)]
    public void InjuryOutsideTheMedBayHealsByItselfAndSaves(bool fastForward, long total)
    {
        var (world, staff, _, _, member) = Setup();
        world.IsFastForwardActive = fastForward;
        staff.Injure(member);
        Assert.Equal(total, staff.GetTotalRecoveryTime(member));
        world.Now += total;
        staff.UpdateTimers();
        // Exactly at the total the injury still holds; only the next second ends it.
        Assert.True(StaffController.IsInjured(member));
        // Neither injuring a member nor an update that changes nothing writes a save.
        Assert.Equal(0, world.Saves);
        world.Now += 1;
        staff.UpdateTimers();
        Assert.False(StaffController.IsInjured(member));
        Assert.Equal(1, world.Saves);
    }

    [Fact]
    public void InjuryInTheMedBayIsShorterAndWaitsToBeCollected()
    {
        var (world, staff, _, medBay, member) = Setup();
        staff.Injure(member);
        Assert.True(staff.AssignToRoom(member, medBay, 0));
        // A level-0 med bay takes off 15 percent: 3,600 × 0.85 = 3,060.
        Assert.Equal(3_060, staff.GetTotalRecoveryTime(member));
        Assert.Equal(0.15f, staff.GetMedBayMultiplier());
        // The two overloads answer differently: the one above gives the share taken off, this one
        // the factor the recovery time is multiplied by, 1 − 0.15.
        Assert.Equal(0.85f, staff.GetMedBayMultiplier(null));
        world.Now += 3_061;
        staff.UpdateTimers();
        Assert.Equal(Game.Staffing.Staff.WaitingForCollection, member.recoverStartTime);
        // A member waiting for collection still counts as injured; only CollectSlot ends that.
        Assert.True(StaffController.IsInjured(member));
        Assert.Equal(StaffCollectResult.RecoveryCollected, staff.CollectSlot(medBay, 0));
        Assert.False(StaffController.IsInjured(member));
        Assert.Equal(-1, medBay.staff[0]);
    }

    [Fact]
    public void MovingHalfwayIntoTheMedBayKeepsTheShareDone()
    {
        var (world, staff, _, medBay, member) = Setup();
        staff.Injure(member);
        world.Now += 1_800;
        Assert.True(staff.AssignToRoom(member, medBay, 2));
        // Half of the 3,600 seconds was left outside, so half of the shorter total is left inside:
        // 3,060 / 2 = 1,530.
        Assert.Equal(1_530, staff.GetRemainingRecoveryTime(member));
    }

    [Fact]
    public void RecoveryRushHealsAtOnceAndFreesTheMedBaySlot()
    {
        var (world, staff, _, medBay, member) = Setup();
        staff.Injure(member);
        staff.AssignToRoom(member, medBay, 0);
        // The member moves in at the moment of injury, so the full 3,060 seconds remain and cost
        // 3,060 / 20 = 153 gems.
        Assert.Equal(153, staff.GetRecoveryRushPrice(member, staff.GetRemainingRecoveryTime(member)));
        Assert.True(staff.CompleteRecoveryRush(member));
        Assert.False(StaffController.IsInjured(member));
        Assert.Equal(-1, medBay.staff[0]);
        Assert.False(staff.CompleteRecoveryRush(member));
    }

    [Fact]
    public void ATraineeWithoutARoomIsClearedInsteadOfBlockedForEver()
    {
        var (world, staff, range, _, member) = Setup();
        staff.StartTraining(member, range, 0);
        range.staff[0] = -1; // emptied by code that did not release the room first
        // The update finds a running training with no seat behind it. Left in place, the timer
        // would keep the member from being assigned, with no slot to collect from.
        staff.UpdateTimers();
        Assert.Equal(Game.Staffing.Staff.NoTimer, member.trainStartTime);
        // The repair is reported by a single log line.
        Assert.Single(world.Lines);
    }
}
