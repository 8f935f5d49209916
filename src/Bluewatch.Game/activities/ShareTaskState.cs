namespace Bluewatch.Game.Activities;

/// <summary>Where the invite-friends task stands (saved as its number).</summary>
public enum ShareTaskState
{
    /// <summary>Not offered today (the first day of a game).</summary>
    NotOffered = 0,
    /// <summary>Offered.</summary>
    Offered = 1,
    /// <summary>Invite sent; waiting.</summary>
    Invited = 2,
    /// <summary>Waited long enough; claimable.</summary>
    Claimable = 3,
    /// <summary>Paid out for today.</summary>
    Claimed = 4,
}
