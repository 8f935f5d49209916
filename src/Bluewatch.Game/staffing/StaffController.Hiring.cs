using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Staffing;

/// <summary>The hire a player pays for.</summary>
public sealed partial class StaffController
{
    /// <summary>
    /// Hires the next member for coins (at <see cref="GetNextStaffPrice"/>, skills in the range the staff room
    /// allows) or for gems (at <see cref="GetNextStaffGemPrice"/>, good skills): refused while nobody is left to
    /// hire or the staff limit is reached, and when the currency does not cover the price, without any change.
    /// Otherwise the price is taken, the member hired (raising <see cref="StaffHired"/>) and the game saved.
    /// </summary>
    public StaffHire TryHire(bool paidWithGems)
    {
        if (GetNextUnlockStaffMember() is null || GetNumUnlockedStaff() >= world.GetMaxStaffMembers())
            return new StaffHire(StaffHireResult.NoneAvailable, null, 0);
        var (currencyId, price) = paidWithGems ? (Currency.DiamondsId, GetNextStaffGemPrice()) : (Currency.CoinsId, GetNextStaffPrice());
        if (!world.SubtractCurrency(currencyId, price))
            return new StaffHire(StaffHireResult.NotEnoughCurrency, null, price - world.GetCurrencyBalance(currencyId));
        var member = HireNextStaffMember(paidWithGems, world.GetNewStaffSkillMultiplier());
        world.Save();
        return new StaffHire(StaffHireResult.Hired, member, 0);
    }
}
