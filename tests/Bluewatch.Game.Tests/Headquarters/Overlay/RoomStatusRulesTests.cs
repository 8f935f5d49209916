/*
 * Checks what the overlay above a room displays, by running RoomStatusRules against a real game
 * hub started from an empty stored document. A test places a room through Place, forces the room,
 * staff or wallet into the wanted condition, then calls Refresh and reads the RoomStatus it
 * filled. Place leaves the room under construction, so tests about a working room call FinishNow
 * first. Passing the same RoomStatus to a second Refresh shows how the display changes over time.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Overlay;
using Bluewatch.Game.Testing;
using Bluewatch.Game.Util;
using Xunit;

namespace Bluewatch.Game.Tests.Headquarters.Overlay;

public sealed class RoomStatusRulesTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so rooms, staff and balances
    /// changed in one case don't reach the next.
    /// </summary>
    private readonly GameHarness game = new(storedDocument: "{}");
    private Game.Core.GameController Hub => game.Hub;
    private long Now => Hub.roomsController.Now;

    /// <summary>
    /// A new rules object is made for each Refresh, so whatever must survive between refreshes,
    /// such as the floater serial, has to live in the RoomStatus or the room.
    /// </summary>
    private RoomStatusRules Rules() => new(Hub.staffController, Hub.walletController, Hub.progressController, Hub.roomsController);

    /// <summary>
    /// Takes the first room that matches and has a valid position, and builds it at the first such
    /// position. First throws if none matches, so a content change that removes the last suitable
    /// room fails loudly here.
    /// </summary>
    private Room Place(Func<Room, bool> which)
    {
        var rooms = Hub.roomsController;
        var room = rooms.rooms.First(r => which(r) && rooms.GetValidBuildPositions(r, true).Count > 0);
        var at = rooms.GetValidBuildPositions(room, true)[0];
        Assert.True(rooms.BuildRoom(room, rooms.GetEmptyRoom(at.x, at.y)!));
        return room;
    }

    /// <summary>
    /// Without a status the rules start from a blank one; pass the earlier one to check that flags
    /// are cleared again or that an event isn't repeated.
    /// </summary>
    private RoomStatus Refresh(Room room, RoomStatus? status = null)
    {
        status ??= new RoomStatus();
        Rules().Refresh(status, room, Now);
        return status;
    }

    [Theory]
    [InlineData(4, 0.75f)]
    [InlineData(1, 0f)]
    [InlineData(2, 0.5f)]
    public void A_running_construction_shows_its_countdown_with_the_hammer_and_a_ring_filled_by_the_time_done(int quartersLeftOfFour, float fill)
    {
        // A room with a long construction (the tutorial rooms take seconds).
        var room = Place(r => !r.IsFloorRoom() && r.getBuildDuration() >= 100);
        // The minimum of 100 also keeps the fill tolerance valid: the integer division below loses
        // less than one second, which is under 0.01 of the ring.
        var total = room.getBuildDuration();
        // quartersLeftOfFour = 4 means a quarter is left; 1 means all of it; 2 half.
        var remaining = total / quartersLeftOfFour;
        // Moves the start into the past by the time already done. With a total of 400 and a
        // divisor of 4, 100 remain, the start is 300 ago and the fill is 1 - 100/400 = 0.75.
        room.stateStartTime = Now - (total - remaining);
        var status = Refresh(room);
        var cell = status.cells[0];
        Assert.True(status.ringIsTimer && cell.shown && cell.hammerShown && !cell.generateShown && status.smokePlaying);
        Assert.False(status.cells[1].shown);
        Assert.Equal(NumUtil.FormatRemainingTime(remaining), cell.label);
        Assert.Equal(1f - remaining / (float)total, cell.fill, 3);
        Assert.InRange(cell.fill, fill - 0.02f, fill + 0.02f);
        Assert.False(status.staffWarning || status.healthWarning || status.upgradeWarning || status.staffWarningYellow);
        Assert.False(status.upgradeArrowShown);
    }

    [Fact]
    public void An_upgrade_shows_the_arrow_until_it_completes()
    {
        var room = Place(r => !r.IsFloorRoom() && r.maxLevel > 1);
        room.FinishNow();
        // A finished room is at level 0, and StartUpgrade refuses unless the next level is
        // unlocked.
        room.maxLevelUnlocked = 1;
        Assert.True(room.StartUpgrade());
        var status = Refresh(room);
        Assert.True(status.upgradeArrowShown && status.cells[0].hammerShown);
        room.FinishNow();
        // Reuses the status, so the rules must actively switch off the arrow, smoke and timer ring
        // they set before.
        Refresh(room, status);
        Assert.False(status.upgradeArrowShown || status.smokePlaying || status.ringIsTimer);
    }

    [Fact]
    public void An_energy_generator_with_a_full_store_shows_max_reached_and_an_empty_ring()
    {
        var room = Place(r => r.type == RoomType.GeneratesEnergy);
        room.FinishNow();
        var energy = Hub.walletController.GetCurrency(Currency.EnergyId)!;
        // Adds exactly the missing amount, so the balance equals the cap whatever the starting
        // balance was.
        Hub.walletController.Add(Currency.EnergyId, energy.maxBalance - energy.balance);
        var status = Refresh(room);
        Assert.Equal(RoomStatusRules.MaxReachedText, status.cells[0].label);
        Assert.Equal(0f, status.cells[0].fill);
        Assert.True(status.cells[0].generateShown);
        Assert.False(status.ringIsTimer);
    }

    [Fact]
    public void A_coin_payout_shows_the_floater_once()
    {
        var room = Place(r => r.type == RoomType.GeneratesCoins);
        room.FinishNow();
        // Puts a pending payout on the room by hand. Refresh consumes it by resetting it to 0 and
        // raises the serial, so the second Refresh finds nothing to announce and the serial stays
        // at 1.
        room.lastRegenerateAmount = 500;
        var status = Refresh(room);
        Assert.Equal(("+500", 1, Currency.CoinsId), (status.floaterLabel, status.floaterSerial, status.floaterCurrencyId));
        Assert.Equal(Hub.walletController.GetCurrencyTemplate(Currency.CoinsId)!.icon, status.floaterIcon);
        Assert.Equal(0, room.lastRegenerateAmount);
        Refresh(room, status);
        Assert.Equal(1, status.floaterSerial);
    }

    [Fact]
    public void A_coin_generator_counts_down_to_its_next_payout()
    {
        var room = Place(r => r.type == RoomType.GeneratesCoins);
        room.FinishNow();
        var d = room.GetRoomCurrencyRegenDuration(Currency.CoinsId);
        // Half an interval has passed, so the label shows the other half and the ring is near 0.5;
        // the range leaves room for rounding an odd duration.
        room.regenStartTime = Now - d / 2;
        var status = Refresh(room);
        Assert.Equal(NumUtil.FormatRemainingTime(room.regenStartTime + d - Now), status.cells[0].label);
        Assert.InRange(status.cells[0].fill, 0.45f, 0.55f);
    }

    [Fact]
    public void A_training_room_with_a_free_unlocked_slot_shows_the_yellow_warning_not_the_red_one()
    {
        // At level 1 the room has at least two open slots. One gets a member who has just begun
        // training, so at least one stays free, which in a training room gives the yellow warning.
        var room = Place(r => r.type == RoomType.TrainStaff && r.staffSlotsPerLevel.Count > 1 && r.staffSlotsPerLevel[1] >= 2);
        room.FinishNow();
        room.level = 1;
        var member = Hub.staffController.staffs[0];
        member.unlocked = true;
        room.staff[0] = member.id;
        member.trainStartTime = Now;
        var status = Refresh(room);
        Assert.True(status.staffWarningYellow);
        Assert.False(status.staffWarning);
        Assert.False(status.cells[0].shown);
    }

    [Fact]
    public void A_finished_training_shows_done_with_the_members_portrait()
    {
        var room = Place(r => r.type == RoomType.TrainStaff);
        room.FinishNow();
        var member = Hub.staffController.staffs[0];
        member.unlocked = true;
        room.staff[0] = member.id;
        // One second past the full duration, so the training is over without depending on what
        // happens at the exact boundary. The duration depends on the member and on the room's
        // first important stat.
        member.trainStartTime = Now - Hub.staffController.GetTrainingDuration(member, room.importantStatIds[0]) - 1;
        var status = Refresh(room);
        var cell = status.cells[0];
        Assert.True(cell.shown && cell.checkShown && cell.avatarShown);
        Assert.Equal((RoomStatusRules.DoneText, member.icon, 1f), (cell.label, cell.avatarIcon, cell.fill));
        Assert.False(status.cells[1].shown);
    }

    [Fact]
    public void An_ordinary_room_warns_of_free_slots_and_injured_staff()
    {
        var room = Place(r => r.type == RoomType.MoreMissions || r.type == RoomType.StaffForMissions);
        room.FinishNow();
        var status = Refresh(room);
        Assert.True(status.staffWarning);
        Assert.False(status.healthWarning);
        var member = Hub.staffController.staffs[0];
        member.unlocked = true;
        room.staff[0] = member.id;
        // A recovery that starts now makes the member count as injured.
        member.recoverStartTime = Now;
        Refresh(room, status);
        Assert.True(status.healthWarning);
        // The member fills one slot, so the free-slot warning remains only if the room has more
        // than one unlocked.
        Assert.Equal(room.unlockedSlots > 1, status.staffWarning);
        Assert.All(status.cells, c => Assert.False(c.shown));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_upgrade_warning_shows_only_below_the_last_level_once_the_next_level_is_unlocked(bool atLastLevel)
    {
        var room = Place(r => !r.IsFloorRoom() && r.maxLevel > 1 && Hub.progressController.GetNextRoomLevelUnlockLevel(r.id, 1) < 99);
        room.FinishNow();
        // Levels count from 0, so the last one is maxLevel - 1. With the player at the highest
        // level the unlock condition is met in both cases, and the room's own level alone decides
        // the result.
        room.level = atLastLevel ? room.maxLevel - 1 : 0;
        Hub.progressController.level = Hub.progressController.GetMaxLevel();
        Assert.Equal(!atLastLevel, Refresh(room).upgradeWarning);
    }
}
