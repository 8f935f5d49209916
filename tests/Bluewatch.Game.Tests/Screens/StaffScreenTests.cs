/*
 * Checks hiring and the staff list, which serves as plain roster, as picker for a room slot and as
 * picker for a mission slot. Tests prepare rooms and members through ScreenGame, open the list in
 * one of these modes and compare its rows, captions and guide animations with the state. Choices
 * go through OnStaffChosen, whose effect depends on the mode: it opens the member's room, fills
 * the slot or raises an event. Frames are run before per-frame texts and button states are read.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Staffing.Ui;
using Xunit;

namespace Bluewatch.Game.Tests.Screens;

public sealed class StaffScreenTests
{
    private const int Reception = 15;
    private const int ShootingRange = 1;
    private const int MedBay = 2;
    private const int PatrolGarage = 12;
    private const int PatrolGarage2 = 13;

    [Fact]
    public void Hiring_for_coins_takes_the_price_rolls_skills_in_range_and_presents_the_member()
    {
        var s = new ScreenGame();
        var price = s.Hub.staffController.GetNextStaffPrice();
        s.SetBalance(Currency.CoinsId, price + 11);
        // Price and member are taken before the purchase, so the checks below look at the one who
        // was actually hired.
        var next = s.Hub.staffController.GetNextUnlockStaffMember()!;
        s.Hub.navigationController.PresentViewController(s.Hud.hireMoreStaffVC);
        var hire = s.Hud.hireMoreStaffVC;
        Assert.Equal("随机雇佣一名普通员工,统计值介于 <color=#FFE678>1</color> 和 <color=#FFE678>2</color>", hire.RegularStaffDescription);
        hire.OnBuyMoneyButtonPressed();
        Assert.True(next.unlocked);
        Assert.Equal(11, s.Balance(Currency.CoinsId));
        // The skills are rolled at random, so only the bounds promised in the description, 1 and
        // 2, can be checked.
        Assert.All(next.skills, k => Assert.InRange(k.level, 1, 2));
        Assert.Same(s.Hud.newStaffUnlockedVC, s.Top);
        // The hire screen must give way to the new member's screen, not stay open beneath it.
        Assert.False(hire.IsShown);
        Assert.Equal("祝贺你! " + next.name + " 加入了你的团队.", s.Hud.newStaffUnlockedVC.DescriptionText);
        // Also looks in the saved records, since a hire kept only in memory would be lost on the
        // next start.
        Assert.Contains(s.Game.SavedRecords.staffController!.staffs!, r => r.id == next.id && r.unlocked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiring_without_the_currency_hires_nobody(bool gems)
    {
        var s = new ScreenGame();
        s.SetBalance(Currency.CoinsId, 0);
        // A gem hire costs 100, so a balance of 40 leaves the 60 that the dialog must name. The
        // coin case starts from 0 and expects only the wording about coins.
        s.SetBalance(Currency.DiamondsId, 40);
        var next = s.Hub.staffController.GetNextUnlockStaffMember()!;
        s.Hub.navigationController.PresentViewController(s.Hud.hireMoreStaffVC);
        if (gems) s.Hud.hireMoreStaffVC.OnBuyGemsButtonPressed();
        else s.Hud.hireMoreStaffVC.OnBuyMoneyButtonPressed();
        Assert.False(next.unlocked);
        Assert.Contains(gems ? "you need 60 more" : "enough Coins", s.Hud.generalDialog.Text);
    }

    [Fact]
    public void A_gem_hire_rolls_every_skill_from_four_to_eight()
    {
        var s = new ScreenGame();
        // Exactly the price, so the balance has to end at 0.
        s.SetBalance(Currency.DiamondsId, 100);
        var next = s.Hub.staffController.GetNextUnlockStaffMember()!;
        s.Hub.navigationController.PresentViewController(s.Hud.hireMoreStaffVC);
        s.Hud.hireMoreStaffVC.OnBuyGemsButtonPressed();
        Assert.Equal(0, s.Balance(Currency.DiamondsId));
        Assert.All(next.skills, k => Assert.InRange(k.level, 4, 8));
    }

    [Fact]
    public void At_the_staff_limit_the_hire_button_explains_the_limit()
    {
        var s = new ScreenGame();
        var limit = s.Hub.balanceController.GetMaxStaffMembers();
        // ScreenGame.Hire unlocks members directly, without price or dialog, so the limit is
        // reached without any coins.
        for (var i = 0; i < limit; i++) s.Hire();
        s.Hud.staffOverviewVC.OpenList();
        s.Hud.staffOverviewVC.OnMoreStaffButtonpressed();
        Assert.Equal("STAFF LIMIT", s.Hud.generalDialog.Title);
        Assert.Equal("The staff limit has been reached, upgrade the Human Resources room to be able to hire more staff!", s.Hud.generalDialog.Text);
    }

    [Fact]
    public void The_roster_lists_everyone_by_total_skill_and_find_opens_the_members_room()
    {
        var s = new ScreenGame();
        // The weaker member is hired first, so a list left in hiring order would fail the order
        // check below.
        var weak = s.Hire(level: 1);
        var strong = s.Hire(level: 3);
        var garage = s.Built(PatrolGarage);
        s.Hub.staffController.AssignToRoom(strong, garage, 0);
        var list = s.Hud.staffOverviewVC;
        list.OpenList();
        s.Frames();
        Assert.Equal("员工", list.HeaderText);
        Assert.Equal([strong.id, weak.id], list.Items.Select(i => i.staff.id));
        // The button names count from 0, so staff1Button belongs to the second row.
        Assert.Same(list.Cells[1].trainButton, list.staff1Button);
        Assert.Equal(("查找", true), (list.Cells[0].trainButton.Label!.Text, list.Cells[0].trainButton.Enabled));
        // The second member has no room to be found in, so the button is disabled.
        Assert.False(list.Cells[1].trainButton.Enabled);
        Assert.Equal("指派 <color=#FFE678>" + garage.name + "</color>", list.Cells[0].AssignLabel.Text);
        Assert.Equal("未指派给任何房间", list.Cells[1].AssignLabel.Text);
        // In the plain roster, choosing a member leads to the room it is assigned to instead of
        // changing any slot.
        list.OnStaffChosen(strong);
        Assert.Same(s.Hud.buildingDetailsVC, s.Top);
        Assert.Same(garage, s.Hud.buildingDetailsVC.room);
    }

    [Fact]
    public void A_training_room_lists_trainable_members_first_and_refuses_those_at_its_cap()
    {
        var s = new ScreenGame();
        var range = s.Built(ShootingRange); // level 0: trains up to 3
        // Skill 3 equals the room's cap at level 0, so this member cannot train, while the one at
        // 1 can. The capped one is hired first, so only sorting can put the trainable one on top.
        var capped = s.Hire(level: 3);
        var trainable = s.Hire(level: 1);
        var list = s.Hud.staffOverviewVC;
        list.OpenForRoom(range, 0);
        s.Frames();
        Assert.Equal("选择员工", list.HeaderText);
        Assert.Equal([trainable.id, capped.id], list.Items.Select(i => i.staff.id));
        Assert.True(list.Cells[0].trainButton.Enabled);
        Assert.False(list.Cells[1].trainButton.Enabled);
        Assert.Equal(StaffOverviewVC.SkillTooHighText, list.Cells[1].InjuredText.Text);
    }

    [Fact]
    public void With_nobody_to_take_the_slot_the_list_points_at_hiring()
    {
        var s = new ScreenGame();
        var garage = s.Built(PatrolGarage);
        var list = s.Hud.staffOverviewVC;
        list.OpenForRoom(garage, 0);
        s.Frames();
        // With nobody hired yet, the guide has to draw attention to the hire button.
        Assert.True(list.moreStaffGuideAnimation.IsPlaying);
        // Closed and opened again after the hire, so the guide is judged afresh against the new
        // staff.
        list.OnCloseButtonPressed();
        s.Hire();
        list.OpenForRoom(garage, 0);
        s.Frames();
        Assert.False(list.moreStaffGuideAnimation.IsPlaying);
    }

    [Fact]
    public void A_med_bay_lists_only_injured_members_and_says_so_when_there_are_none()
    {
        var s = new ScreenGame();
        var medBay = s.Built(MedBay);
        // A healthy member exists, so the empty list comes from the filter and not from a lack of
        // staff.
        s.Hire();
        var list = s.Hud.staffOverviewVC;
        list.OpenForRoom(medBay, 0);
        Assert.Empty(list.Items);
        Assert.Equal(StaffOverviewVC.NoInjuredStaffText, list.NoStaffText);
        // With no rows there is no button to hand out, so callers of these two must expect null.
        Assert.Null(list.staff0Button);
        Assert.Null(list.staff1Button);
    }

    [Fact]
    public void Injured_training_and_busy_members_cannot_take_an_ordinary_slot()
    {
        var s = new ScreenGame();
        var garage = s.Built(PatrolGarage);
        var range = s.Built(ShootingRange);
        var injured = s.Hire();
        s.Hub.staffController.Injure(injured);
        var training = s.Hire(level: 1);
        s.Hub.staffController.StartTraining(training, range, 0);
        var list = s.Hud.staffOverviewVC;
        list.OpenForRoom(garage, 0);
        s.Frames();
        // This check would pass on an empty list, but the two Single lookups below fail unless
        // both members are listed.
        Assert.All(list.Cells, c => Assert.False(c.trainButton.Enabled));
        Assert.StartsWith("受伤: ", list.Cells.Single(c => c.item!.staff == injured).InjuredText.Text);
        Assert.StartsWith("培训: ", list.Cells.Single(c => c.item!.staff == training).InjuredText.Text);
        // Calling the handler goes around the disabled button and shows that the choice itself is
        // refused, leaving the slot at NoStaff.
        list.OnStaffChosen(injured);
        Assert.Equal(Room.NoStaff, garage.staff[0]);
    }

    [Fact]
    public void A_member_moved_to_another_room_leaves_every_slot_it_held()
    {
        var s = new ScreenGame();
        var garage = s.Built(PatrolGarage);
        var reception = s.Built(Reception);
        var member = s.Hire();
        s.Hub.staffController.AssignToRoom(member, garage, 0);
        var list = s.Hud.staffOverviewVC;
        list.OpenForRoom(reception, 0);
        // The caption differs for a member who already holds a slot elsewhere, as a warning that
        // choosing it means a move.
        Assert.Equal("重新指派", list.GetButtonCaption(member));
        list.OnStaffChosen(member);
        Assert.Equal(member.id, reception.staff[0]);
        Assert.DoesNotContain(member.id, garage.staff);
        // Counts the member's id over all slots of all rooms; a total of 1 rules out a leftover in
        // the old room as well as a double entry in the new one.
        Assert.Equal(1, s.Hub.roomsController.rooms.Sum(r => r.staff.Count(id => id == member.id)));
    }

    [Fact]
    public void A_mission_slot_opened_after_a_room_slot_judges_members_without_that_room()
    {
        var s = new ScreenGame();
        var garage = s.Built(PatrolGarage);
        var reception = s.Built(Reception);
        var driver = s.Hire();
        s.Hub.staffController.AssignToRoom(driver, garage, 0);
        var list = s.Hud.staffOverviewVC;
        // Opens the list for another room first, so that anything it remembered from there would
        // show up in the mission list that follows.
        list.OpenForRoom(reception, 0);
        s.Frames();
        list.OnCloseButtonPressed();
        list.OpenForMission(0, garage, [PatrolGarage], garage.importantStatIds);
        s.Frames();
        Assert.Equal([driver.id], list.Items.Select(i => i.staff.id));
        // The driver already sits in the garage, which a mission requires, so it counts as
        // assignable and no guide to the room is needed.
        Assert.True(list.HasAssignableStaff());
        Assert.False(list.gotoRoomGuideAnimation.IsPlaying);
    }

    [Theory]
    [InlineData(new[] { PatrolGarage })]                // a vehicle kind with one room
    [InlineData(new[] { PatrolGarage, PatrolGarage2 })] // and with two
    public void A_mission_slot_lists_only_members_of_the_allowed_rooms(int[] allowed)
    {
        var s = new ScreenGame();
        var garage = s.Built(PatrolGarage);
        var garage2 = s.Built(PatrolGarage2);
        var reception = s.Built(Reception);
        var inGarage = s.Hire();
        var inGarage2 = s.Hire();
        var elsewhere = s.Hire();
        s.Hub.staffController.AssignToRoom(inGarage, garage, 0);
        s.Hub.staffController.AssignToRoom(inGarage2, garage2, 0);
        s.Hub.staffController.AssignToRoom(elsewhere, reception, 0);
        var list = s.Hud.staffOverviewVC;
        // The pair (-1, -1) stands for no choice made, so the final check fails if the event is
        // never raised.
        var picked = (-1, -1);
        list.StaffSelectedForMission += (slot, id) => picked = (slot, id);
        // Opened for slot 1 instead of 0, so the event must pass on the slot it was given and not
        // a default.
        list.OpenForMission(1, garage, allowed, garage.importantStatIds);
        var expected = allowed.Length == 1 ? new[] { inGarage.id } : new[] { inGarage.id, inGarage2.id };
        // Both sides are sorted, so the test fixes who is listed but not in which order. The
        // member in the reception must be missing in both cases.
        Assert.Equal(expected.Order(), list.Items.Select(i => i.staff.id).Order());
        // New staff would belong to no allowed room, so hiring gives way to a button that opens
        // the room.
        Assert.False(list.moreStaffButton.Visible);
        Assert.Equal("Open " + garage.name, list.gotoRoomButton.Label!.Text);
        list.OnStaffChosen(inGarage);
        Assert.Equal((1, inGarage.id), picked);
    }
}
