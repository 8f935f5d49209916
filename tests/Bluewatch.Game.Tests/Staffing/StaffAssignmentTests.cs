/*
 * Runs the staff controller against a hand-built world of rooms to pin down when a member is
 * accepted into a room and what acceptance or refusal leaves behind. Members are hired through the
 * shared test data, their skills and timers are set by hand, and the outcome is read from the
 * rooms' slot lists, where -1 marks a free slot, and from the world's save counter. Some tests
 * write member ids straight into the slots to create states without going through the controller.
 */
using Xunit;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Tests.Staffing;

/// <summary>Who may go where, and what assigning does to the slots.</summary>
public sealed class StaffAssignmentTests
{
    /// <summary>
    /// One obstacle per case, with None as the control that shows the shared setup is assignable
    /// when nothing is in the way.
    /// </summary>
    public enum Blocker { None, Injured, Training, AtCap, OnMission, InOtherRoom, InAnyRoomFromOverview }

    [Theory]
    [InlineData(Blocker.None, true)]
    [InlineData(Blocker.Injured, false)]
    [InlineData(Blocker.Training, false)]
    [InlineData(Blocker.AtCap, false)]
    [InlineData(Blocker.OnMission, false)]
    [InlineData(Blocker.InOtherRoom, false)]
    [InlineData(Blocker.InAnyRoomFromOverview, false)]
    public void AssignabilityRules(Blocker blocker, bool expected)
    {
        var world = new FakeStaffWorld();
        var gym = world.Add(new FakeStaffRoom(1, RoomType.TrainStaff, 0, Skill.SkillStrength));
        var office = world.Add(new FakeStaffRoom(2, RoomType.MoreMissions, 0, Skill.SkillCommunication));
        var staff = StaffTestData.Controller(world);
        var member = StaffTestData.Hire(staff);
        member.SetSkillLevel(Skill.SkillStrength, 2);
        // A member already sitting in the office is tested against the gym, so that the refusal
        // comes from being placed elsewhere. The AtCap case switches to the gym later, since the
        // training cap matters only for a training room.
        var target = blocker == Blocker.InOtherRoom ? (IStaffRoom)gym : office;
        switch (blocker)
        {
            case Blocker.Injured: member.recoverStartTime = world.Now; break;
            case Blocker.Training: member.trainStartTime = 1; break;
            case Blocker.AtCap: member.SetSkillLevel(Skill.SkillStrength, 3); target = gym; break;
            case Blocker.OnMission: world.OnMission.Add(member.id); break;
            case Blocker.InOtherRoom: office.staff[0] = member.id; break;
            // Same slot as in the case above, but the target stays the office, the member's own
            // room. The refusal therefore has to come from the overview flag passed below.
            case Blocker.InAnyRoomFromOverview: office.staff[0] = member.id; break;
        }
        // The gym is level 0, which gives a cap of 3: strength 2 from the setup is still below it,
        // while the 3 set for AtCap has reached it.
        var cap = staff.GetMaxTrainingSkillLevel(gym.level);
        var overview = blocker == Blocker.InAnyRoomFromOverview;
        Assert.Equal(expected, staff.IsAssignableToRoom(member, target, true, true, true, true, Skill.SkillStrength, cap, overview));
    }

    [Theory]
    [InlineData(2, 0, true)] // level 2 in a level-0 room (cap 3) may train
    [InlineData(3, 0, false)]
    [InlineData(3, 1, true)] // cap 5
    [InlineData(8, 3, false)]
    [InlineData(8, 4, true)] // cap 9
    public void TrainingCapFollowsTheRoomLevel(int skillLevel, int roomLevel, bool assignable)
    {
        var world = new FakeStaffWorld();
        var range = world.Add(new FakeStaffRoom(1, RoomType.TrainStaff, roomLevel, Skill.SkillShooting));
        var staff = StaffTestData.Controller(world);
        var member = StaffTestData.Hire(staff);
        member.SetSkillLevel(Skill.SkillShooting, skillLevel);
        Assert.Equal(assignable, staff.StartTraining(member, range, 0));
        // A refused start must leave the slot at -1; an accepted one seats the member as part of
        // StartTraining, with no separate assignment.
        Assert.Equal(assignable ? member.id : -1, range.staff[0]);
    }

    // Stray entries, as an older save may hold them: a second slot of the member's own room and a slot of another
    // room. Leaving a room must clear every one of them, not only those of the first room found.
    [Theory]
    [InlineData(true)]  // moved to another room
    [InlineData(false)] // let go from its rooms
    public void LeavingARoomClearsTheMemberFromEverySlotOfEveryRoom(bool moveToAnotherRoom)
    {
        var world = new FakeStaffWorld();
        var a = world.Add(new FakeStaffRoom(1, RoomType.MoreMissions));
        var b = world.Add(new FakeStaffRoom(2, RoomType.MoreXpFromMissions));
        var c = world.Add(new FakeStaffRoom(3, RoomType.MoreCoinsFromMissions));
        var staff = StaffTestData.Controller(world);
        var member = StaffTestData.Hire(staff);
        Assert.True(staff.AssignToRoom(member, a, 0));
        // Written past the controller, because AssignToRoom would have cleared the earlier slot
        // and the duplicates could not arise.
        a.staff[2] = member.id;
        c.staff[1] = member.id;
        if (moveToAnotherRoom) Assert.True(staff.AssignToRoom(member, b, 1));
        else staff.RemoveFromRooms(member);
        Assert.Equal([-1, -1, -1], a.staff);
        Assert.Equal([-1, -1, -1], c.staff);
        Assert.Equal(moveToAnotherRoom ? new[] { -1, member.id, -1 } : [-1, -1, -1], b.staff);
        Assert.Same(moveToAnotherRoom ? b : null, staff.GetRoomOfStaff(member));
        // One save for the first assignment and one for leaving, however many stray slots were
        // cleared. Hiring through the helper adds none.
        Assert.Equal(2, world.Saves);
    }

    [Fact]
    public void SlotsMustBeFreeAndUnlocked()
    {
        var world = new FakeStaffWorld();
        // The slot list still has three entries, so index 1 exists but is locked, while index 3
        // lies outside the list.
        var room = world.Add(new FakeStaffRoom(1, RoomType.MoreMissions) { unlockedSlots = 1 });
        var staff = StaffTestData.Controller(world);
        var first = StaffTestData.Hire(staff);
        var second = StaffTestData.Hire(staff);
        Assert.True(staff.AssignToRoom(first, room, 0));
        Assert.False(staff.AssignToRoom(second, room, 0)); // taken
        Assert.False(staff.AssignToRoom(second, room, 1)); // locked at this room level
        Assert.False(staff.AssignToRoom(second, room, 3)); // no such slot
        // Two of the five roster members are hired, so a next candidate exists and cannot be null
        // here.
        var locked = staff.GetNextUnlockStaffMember()!;
        Assert.False(staff.AssignToRoom(locked, room, 0)); // not hired
        // Only the single accepted assignment saves; the four refusals must not.
        Assert.Equal(1, world.Saves);
    }

    [Fact]
    public void AssignedSkillPowerSumsTheSkillOfTheRoomsStaff()
    {
        var world = new FakeStaffWorld();
        var room = world.Add(new FakeStaffRoom(5, RoomType.MoreMissions, 0, Skill.SkillCommunication));
        var staff = StaffTestData.Controller(world);
        var a = StaffTestData.Hire(staff);
        var b = StaffTestData.Hire(staff);
        a.SetSkillLevel(Skill.SkillCommunication, 4);
        b.SetSkillLevel(Skill.SkillCommunication, 6);
        room.staff[0] = a.id;
        // Slot 1 stays at -1 between the two members, so the sum must pass over an empty slot: 4 +
        // 6 = 10.
        room.staff[2] = b.id;
        Assert.Equal(10, staff.getAssignedStaffSkillPower(5, Skill.SkillCommunication));
        // No room has id 77, and an unknown room yields zero power instead of an exception.
        Assert.Equal(0, staff.getAssignedStaffSkillPower(77, Skill.SkillCommunication));
        // The driving level was rolled at hire, so it is read back rather than written as a fixed
        // number.
        Assert.Equal(4 + a.GetSkillLevel(Skill.SkillDriving), a.GetPower([Skill.SkillCommunication, Skill.SkillDriving]));
    }
}
