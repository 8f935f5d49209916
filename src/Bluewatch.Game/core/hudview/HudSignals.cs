namespace Bluewatch.Game.Core.HudView;

/// <summary>
/// The questions the HUD asks every frame about parts of the game that answer them: whether a video is loaded,
/// a wheel spin or offer is waiting, a live event runs, the daily missions are open. Each starts with the answer of a
/// game without that part (nothing waiting); the part's controller plugs its own answer in when it is built.
/// </summary>
public sealed class HudSignals
{
    /// <summary>A rewarded video is loaded and can be shown.</summary>
    public Func<bool> IsRewardedVideoLoaded { get; set; } = static () => false;

    /// <summary>The fortune wheel has a free spin.</summary>
    public Func<bool> IsSpinAvailable { get; set; } = static () => false;

    /// <summary>The fortune wheel has a video spin.</summary>
    public Func<bool> IsSpinVideoAvailable { get; set; } = static () => false;

    /// <summary>The level-up discount can be bought.</summary>
    public Func<bool> IsLevelUpDiscountAvailable { get; set; } = static () => false;

    /// <summary>The fast-forward offer runs.</summary>
    public Func<bool> IsFastForwardActive { get; set; } = static () => false;

    /// <summary>The daily missions are unlocked.</summary>
    public Func<bool> IsDailyMissionsUnlocked { get; set; } = static () => false;

    /// <summary>City missions waiting for the player (finished or new).</summary>
    public Func<int> ImportantMapMissionsCount { get; set; } = static () => 0;

    /// <summary>Daily and idle missions waiting to be collected.</summary>
    public Func<int> ImportantDailyMissionsCount { get; set; } = static () => 0;

    /// <summary>The running live event: its button picture and remaining time text, or null.</summary>
    public Func<LiveEventBadge?> CurrentLiveEvent { get; set; } = static () => null;

    /// <summary>The next live event: its button picture and time-until text, or null.</summary>
    public Func<LiveEventBadge?> UpcomingLiveEvent { get; set; } = static () => null;

    /// <summary>Whether the daily-missions button hands over to the tutorial instead of opening the screen.</summary>
    public Func<bool> DailyMissionsTutorialTakesOver { get; set; } = static () => false;
}

/// <summary>What the HUD shows of a live event: the picture of its button and a time text.</summary>
public sealed record LiveEventBadge(string Picture, string TimeText);
