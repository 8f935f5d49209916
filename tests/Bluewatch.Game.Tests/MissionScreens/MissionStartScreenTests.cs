/*
 * Checks the start screen's rules before and just after a mission starts: which slots must be
 * filled, how team strength is shown, what a start costs, and what happens on expiry or when
 * paging to another mission. Opened offers a mission of a given type and presses its pin, so a
 * test begins with the screen open and its slots empty. Members are then chosen by calling
 * OnSelectStaffClosed with an id from MemberOf, which skips the staff list. Tests that overwrite
 * the mission's strength do so before choosing, because the pick is what refreshes the labels and
 * icons they read.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions;
using Xunit;

namespace Bluewatch.Game.Tests.MissionScreens;

public sealed class MissionStartScreenTests
{
    // Speeding: one patrol officer. Homicide: a detective and a patrol officer. Demonstration: two patrol officers.
    private const int OneRoomType = 0;
    private const int TwoRoomType = 3;
    /// <summary>
    /// Both slots call for the same kind of officer, so one member could fit either of them. The
    /// double-booking test needs that.
    /// </summary>
    private const int TwinRoomType = 7;

    /// <summary>
    /// The skill level applies to every skill of the hired members, and membersPerRoom sets how
    /// many are hired into each distinct required room.
    /// </summary>
    private static (MissionScreensGame game, Mission mission) Opened(int type, int skillLevel = 3, int membersPerRoom = 1)
    {
        var game = new MissionScreensGame();
        var mission = game.OfferMission(game.Template(type), skillLevel, membersPerRoom);
        game.Hub.SwitchToMap();
        game.PressPin(mission);
        return (game, mission);
    }

    /// <summary>
    /// Free places in a room hold a negative id and are filtered out before counting, so index 1
    /// means the second member, not the second place. It throws if the room has too few members.
    /// </summary>
    private static int MemberOf(MissionScreensGame game, int roomId, int index = 0) =>
        game.Hub.roomsController.GetRoom(roomId)!.staff.Where(id => id >= 0).ElementAt(index);

    /// <summary>
    /// The guide animation points at what is still missing: with slot 0 filled it plays on slot 1,
    /// and neither on slot 0 nor on the start button.
    /// </summary>
    [Fact]
    public void A_two_room_mission_with_only_slot_0_filled_cannot_start_and_slot_1s_guide_plays()
    {
        var (game, mission) = Opened(TwoRoomType);
        var start = game.Start;
        Assert.True(start.staff1Node.Visible);
        start.OnSelectStaffClosed(0, MemberOf(game, game.Template(TwoRoomType).requiredRoomUnlockIds[0]));
        game.Harness.Host.Step();
        Assert.False(start.startButton.Enabled);
        Assert.True(start.staff1Node.guide.IsPlaying);
        Assert.False(start.staff0Node.guide.IsPlaying);
        Assert.False(start.startGuideAnimation.IsPlaying);
        Assert.Equal("开始任务", start.startButton.Label!.Text);
        Assert.Equal("过期时间:", start.expireLabelStatic.Text);
        Assert.Equal(MissionState.Appeared, mission.state);
    }

    [Fact]
    public void A_one_room_mission_has_one_slot_and_removing_its_member_shows_the_warning_and_dashes()
    {
        var (game, _) = Opened(OneRoomType);
        var start = game.Start;
        Assert.False(start.staff1Node.Visible);
        start.OnSelectStaffClosed(0, MemberOf(game, game.Template(OneRoomType).requiredRoomUnlockIds[0]));
        Assert.False(start.staff0Node.warningIcon.Visible);
        // The member has level 3 in each skill and two skills count for this mission, so 3 + 3
        // gives 6.
        Assert.Equal("6", start.staff0Node.strength.Text);
        start.OnStaffRemoveButtonPressed(0);
        Assert.True(start.staff0Node.warningIcon.Visible);
        Assert.Equal("-", start.staff0Node.strength.Text);
        Assert.Equal("-", start.staff0Node.stat0.Text);
        Assert.False(start.staff0Node.removeButton.Visible);
    }

    [Theory]
    // team level per skill (two skills count), expected colour: exactly half is medium, exactly even is high.
    [InlineData(0, "low")]
    [InlineData(1, "low")]
    [InlineData(2, "medium")]
    [InlineData(4, "high")]
    public void The_team_strength_colour_follows_the_ratio_to_the_mission(int level, string expected)
    {
        var (game, mission) = Opened(OneRoomType, skillLevel: level);
        var start = game.Start;
        // With a strength of 8, level 1 gives a team of 2, a quarter and so low. Level 2 gives 4,
        // exactly half and so medium. Level 4 gives 8, even and so high.
        mission.strength = 8;
        start.OnSelectStaffClosed(0, MemberOf(game, game.Template(OneRoomType).requiredRoomUnlockIds[0]));
        Assert.Equal(level * 2, start.GetTeamStrength());
        var colour = expected switch
        {
            "high" => start.highWinChanceColor,
            "medium" => start.mediumWinChanceColor,
            _ => start.lowWinChanceColor,
        };
        Assert.Equal(colour, start.teamStrengthLabel.Color);
    }

    [Theory]
    // team strength, mission strength, entry of the opponent icons.
    [InlineData(0, 8, 3)]
    [InlineData(2, 8, 0)]
    [InlineData(8, 8, 3)]
    [InlineData(16, 8, 4)]
    public void The_opponent_icon_is_picked_by_whole_multiples_of_the_mission_strength(int teamLevelSum, int strength, int entry)
    {
        // Two skills count, so half the wanted sum is the level per skill: a sum of 16 needs level
        // 8. The sums in the rows have to be even.
        var (game, mission) = Opened(OneRoomType, skillLevel: teamLevelSum / 2);
        mission.strength = strength;
        game.Start.OnSelectStaffClosed(0, MemberOf(game, game.Template(OneRoomType).requiredRoomUnlockIds[0]));
        // The row with sum 0 tests an empty slot rather than a weak member. It expects entry 3,
        // the same icon as an even match, while a weak team of 2 against 8 gets entry 0.
        if (teamLevelSum == 0) game.Start.OnStaffRemoveButtonPressed(0);
        Assert.Equal(game.Missions.dynamicMissionIcons[entry], game.Start.missionEnemyIcon.ImageName);
    }

    [Fact]
    public void Pressing_start_with_2_energy_for_a_cost_of_10_shows_the_missing_8_and_leaves_the_mission_waiting()
    {
        var (game, mission) = Opened(TwoRoomType);
        var start = game.Start;
        var template = game.Template(TwoRoomType);
        start.OnSelectStaffClosed(0, MemberOf(game, template.requiredRoomUnlockIds[0]));
        start.OnSelectStaffClosed(1, MemberOf(game, template.requiredRoomUnlockIds[1]));
        var wallet = game.Hub.walletController;
        // Leaves exactly 2 energy whatever the setup added. Against the cost of 10 shown on the
        // label, 8 are missing, the number the dialog must name.
        wallet.Subtract(Currency.EnergyId, wallet.GetBalance(Currency.EnergyId) - 2);
        Assert.Equal("10", start.energyCostLabel.Text);
        start.OnStartButtonPressed();
        // A refused start must change nothing: the mission still waits and the 2 energy are still
        // there.
        Assert.Equal(MissionState.Appeared, mission.state);
        Assert.Equal(2, wallet.GetBalance(Currency.EnergyId));
        Assert.Same(game.Hub.hudVC.generalDialog, game.Hub.navigationController.TopMost);
        Assert.Contains("you need 8 more", game.Hub.hudVC.generalDialog.Text);
        Assert.Contains("MissionStartStartNotEnoughCurrency", game.Hub.analyticsController.Tracked);
    }

    [Fact]
    public void The_waiting_duration_shown_is_the_run_time_the_start_fixes()
    {
        var (game, mission) = Opened(OneRoomType);
        var start = game.Start;
        var shown = start.durationLabel.Text;
        // Taken before a member is chosen and before the start, so the equality below shows that
        // neither step alters the promised run time.
        var expected = start.GetShownDuration();
        start.OnSelectStaffClosed(0, MemberOf(game, game.Template(OneRoomType).requiredRoomUnlockIds[0]));
        start.OnStartButtonPressed();
        Assert.Equal(MissionState.Started, mission.state);
        Assert.Equal(expected, mission.stateDuration);
        // No time is advanced after the start, so the remaining time on the reopened screen still
        // equals the full duration.
        game.PressPin(mission);
        Assert.Equal(shown, game.Start.durationLabel.Text);
        // The same two labels now speak of finishing instead of starting and expiring, and the
        // slots are locked because the team is already out.
        Assert.Equal("现在就完成!", game.Start.startButton.Label!.Text);
        Assert.Equal("完成时间:", game.Start.expireLabelStatic.Text);
        Assert.False(game.Start.staff0Node.slotButton.Enabled);
        Assert.False(game.Start.staff0Node.removeButton.Visible);
    }

    [Fact]
    public void When_a_waiting_mission_expires_with_the_screen_open_every_screen_closes_that_frame()
    {
        var (game, mission) = Opened(OneRoomType);
        // For a mission that has not started, stateDuration is how long it waits on the map. One
        // second beyond it and a single frame must be enough to close the screen.
        game.Harness.Clock.Advance(mission.stateDuration + 1);
        game.Harness.Host.Step();
        Assert.True(game.Hub.navigationController.IsEmpty);
    }

    [Fact]
    public void Previous_and_next_with_one_live_mission_reopen_it_and_keep_nothing_of_the_choice()
    {
        var (game, mission) = Opened(OneRoomType);
        // With the other missions gone, next and previous can only lead back to this one. ToList
        // copies the matches first, since removing from the list while enumerating it would throw.
        foreach (var other in game.Missions.activeMissions.Where(m => !ReferenceEquals(m, mission)).ToList())
            game.Missions.activeMissions.Remove(other);
        var start = game.Start;
        start.OnSelectStaffClosed(0, MemberOf(game, game.Template(OneRoomType).requiredRoomUnlockIds[0]));
        start.OnNextButtonPressed();
        Assert.Same(mission, start.mission);
        // A slot id of -1 means empty. Reopening even the same mission resets the choice, so the
        // pick has to be repeated before previous is tried.
        Assert.Equal(-1, start.slot0staffId);
        start.OnSelectStaffClosed(0, MemberOf(game, game.Template(OneRoomType).requiredRoomUnlockIds[0]));
        start.OnPrevButtonPressed();
        Assert.Equal(-1, start.slot0staffId);
    }

    [Fact]
    public void Twin_rooms_never_send_the_same_member_twice()
    {
        // Two members per room are hired because repeated room ids are staffed once, and both
        // slots must still have someone to choose from.
        var (game, mission) = Opened(TwinRoomType, membersPerRoom: 2);
        var start = game.Start;
        var rooms = game.Template(TwinRoomType).requiredRoomUnlockIds;
        var member = MemberOf(game, rooms[0]);
        start.OnSelectStaffClosed(0, member);

        // The list for the other slot leaves the member out.
        start.OnStaffClicked(1);
        game.Harness.SettleScreens();
        var list = game.Hub.hudVC.staffOverviewVC;
        Assert.DoesNotContain(list.Items, row => row.staff.id == member);
        list.OnCloseButtonPressed();

        // Picked twice anyway (a second list opened earlier), the slot taken first lets go.
        start.OnSelectStaffClosed(1, member);
        // The latest pick keeps the member and the older slot is emptied, which also disables the
        // start button again.
        Assert.Equal(member, start.slot1staffId);
        Assert.Equal(-1, start.slot0staffId);
        Assert.False(start.startButton.Enabled);

        // Even when set by hand, the start checks both members again and refuses a double.
        start.slot0staffId = member;
        start.slot1staffId = member;
        start.OnStartButtonPressed();
        Assert.Equal(MissionState.Appeared, mission.state);
        // Here slot 0 keeps the member and slot 1 is emptied, the reverse of picking, where the
        // newer slot wins.
        Assert.Equal(member, start.slot0staffId);
        Assert.Equal(-1, start.slot1staffId);
    }
}
