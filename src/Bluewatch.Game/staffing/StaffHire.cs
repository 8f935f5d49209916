namespace Bluewatch.Game.Staffing;

/// <summary>How a press on a hire button ended.</summary>
public enum StaffHireResult
{
    /// <summary>Paid for; the member is on the team.</summary>
    Hired = 0,
    /// <summary>Everyone is hired or the staff limit is reached; nothing was taken.</summary>
    NoneAvailable = 1,
    /// <summary>The coins or gems did not cover the price; nothing was taken.</summary>
    NotEnoughCurrency = 2,
}

/// <summary>
/// The outcome of <see cref="StaffController.TryHire"/>: the member hired, or the amount of the price's currency
/// still missing.
/// </summary>
public readonly record struct StaffHire(StaffHireResult Result, Staff? Member, int Missing);
