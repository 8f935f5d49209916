namespace Bluewatch.Game.Activities;

/// <summary>Where the task of installing another app stands.</summary>
public enum DailyAppInstallState
{
    /// <summary>Offered.</summary>
    NotInstalled = 0,
    /// <summary>Store page opened; waiting.</summary>
    Pending = 1,
    /// <summary>Waited long enough; claimable.</summary>
    Claimable = 2,
    /// <summary>Paid out; never offered again.</summary>
    Claimed = 3,
}
