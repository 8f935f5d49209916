using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Tests.Screens;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

/// <summary>What the running game's controllers get when they ask the rest of the game through its world.</summary>
public sealed class GameWorldTests
{
    private const int Reception = 15;
    private const int Cafe = 10;
    private const int NotBuilt = -1;
    private const long FifteenMinutes = 900;

    [Theory]
    [InlineData(NotBuilt, 4)] // 180 s a unit: the fifth is due only strictly after 900 s
    [InlineData(2, 5)]        // the cafe at its top level shortens the interval to 171 s
    public void Energy_regenerates_at_the_interval_the_cafe_shortens(int cafeLevel, int expectedUnits)
    {
        var s = new ScreenGame();
        if (cafeLevel != NotBuilt) s.Built(Cafe, cafeLevel, cafeLevel);
        s.SetBalance(Currency.EnergyId, 0);
        s.Hub.walletController.GetCurrency(Currency.EnergyId)!.regenStartTime = s.Game.Clock.UnixSeconds;
        s.Wait(FifteenMinutes);
        s.Frames(1);
        Assert.Equal(expectedUnits, s.Balance(Currency.EnergyId));
    }

    public static TheoryData<int, int, int> StaffRoomStates => new()
    {
        { Room.StateNotBuildId, 0, 6 },
        { Room.StateBuildingId, 0, 12 }, // the limit rises as soon as construction starts
        { Room.StateBuildId, 1, 19 },
        { Room.StateUpgradingId, 1, 19 }, // an upgrade keeps the level it started from until it completes
    };

    [Theory]
    [MemberData(nameof(StaffRoomStates))]
    public void The_staff_limit_counts_a_reception_being_built_or_upgraded(int state, int level, int expectedLimit)
    {
        var s = new ScreenGame();
        var reception = s.Built(Reception, level, level);
        reception.state = state;
        Assert.Equal(expectedLimit, s.Hub.balanceController.GetMaxStaffMembers());
    }
}
