/*
 * Drives TryHire through coin and gem purchases, both successful and refused, and compares the
 * returned result with the effects on the world. The roster and limit are prepared first, then the
 * price is read and the balance set relative to it. A refusal must leave the balance, the
 * candidate, the event list and the save counter as they were.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Staffing;
using Xunit;

namespace Bluewatch.Game.Tests.Staffing;

/// <summary>A paid hire: refused without any change, or charged, hired, announced and saved.</summary>
public sealed class StaffHireTests
{
    public enum Setup { Affordable, Short, AtLimit, EveryoneHired }

    [Theory]
    [InlineData(false, Setup.Affordable, StaffHireResult.Hired)]
    [InlineData(true, Setup.Affordable, StaffHireResult.Hired)]
    [InlineData(false, Setup.Short, StaffHireResult.NotEnoughCurrency)]
    [InlineData(true, Setup.Short, StaffHireResult.NotEnoughCurrency)]
    [InlineData(false, Setup.AtLimit, StaffHireResult.NoneAvailable)]
    [InlineData(true, Setup.EveryoneHired, StaffHireResult.NoneAvailable)]
    public void A_hire_is_charged_only_when_someone_may_be_hired_and_the_price_is_covered(bool gems, Setup setup, StaffHireResult expected)
    {
        const int shortBy = 9;
        // One member is hired below in every case, so a limit of 1 is already reached, while 10
        // exceeds the two-member roster and never interferes.
        var world = new FakeStaffWorld { MaxStaffMembers = setup == Setup.AtLimit ? 1 : 10 };
        var staff = StaffTestData.Controller(world, count: 2);
        StaffTestData.Hire(staff);
        if (setup == Setup.EveryoneHired) StaffTestData.Hire(staff);
        var currency = gems ? Currency.DiamondsId : Currency.CoinsId;
        var price = gems ? staff.GetNextStaffGemPrice() : staff.GetNextStaffPrice();
        // Derived from the live price, which depends on how many are hired. The second coin hire
        // of two costs 250,000, so Short leaves 249,991 and must report 9 missing.
        var balance = setup == Setup.Short ? price - shortBy : price + 5;
        world.Balances[currency] = balance;
        // Captured before the purchase, since afterwards the controller would name someone else.
        // It is null when everyone is hired, hence the null handling in the checks.
        var next = staff.GetNextUnlockStaffMember();
        var announced = new List<(Staff member, bool gems)>();
        world.Events.StaffHired.Subscribe(e => announced.Add((e.Member, e.PaidWithGems)));

        var hire = staff.TryHire(gems);

        var hired = expected == StaffHireResult.Hired;
        Assert.Equal(new StaffHire(expected, hired ? next : null, setup == Setup.Short ? shortBy : 0), hire);
        // The 5 is the surplus added on top of the price, so exactly the price was taken.
        Assert.Equal(hired ? 5 : balance, world.Balances[currency]);
        Assert.Equal(hired, next?.unlocked ?? false);
        Assert.Equal(hired ? [(next!, gems)] : [], announced);
        Assert.Equal(hired ? 1 : 0, world.Saves);
    }
}
