using Bluewatch.Game.Activities.Wheel;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Activities;

/// <summary>
/// The fortune wheel: a free spin every 16 hours and a spin for a watched video at most every 30 minutes. A spin
/// is decided, paid and saved the moment it starts (the screen only replays it), so nothing that happens to the
/// screen while the wheel turns can lose the prize or leave a used spin unpaid.
/// </summary>
public sealed class FortuneWheelController
{
    /// <summary>Seconds after its use the free spin comes back.</summary>
    public const long DailySpinCooldownSeconds = 16 * 60 * 60;
    /// <summary>Seconds after a video spin before another video can earn one.</summary>
    public const long VideoSpinCooldownSeconds = 30 * 60;

    private readonly IReadOnlyList<FortuneWheelSlot> slots;
    private readonly IFortuneWheelWorld world;
    private readonly GameEvents events;

    /// <summary>Unix seconds of the last free spin.</summary>
    public long lastDefaultSpinUsedTime;
    /// <summary>Unix seconds of the last video spin.</summary>
    public long lastVideoSpinUsedTime;
    /// <summary>A video was watched for the next spin.</summary>
    public bool didWatchVideoForSpin;

    /// <summary>Creates the wheel with its authored <paramref name="slots"/>, in wheel order.</summary>
    public FortuneWheelController(IReadOnlyList<FortuneWheelSlot> slots, IFortuneWheelWorld world, GameEvents events)
    {
        this.slots = slots;
        this.world = world;
        this.events = events;
    }

    /// <summary>The prize slots, in wheel order.</summary>
    public IReadOnlyList<FortuneWheelSlot> Slots => slots;

    /// <summary>The disc's rotation where the last spin left it, in degrees (not saved: a new session starts at 0).</summary>
    public float WheelAngle { get; private set; }

    private long Now => world.Clock.GetUnixTime();

    /// <summary>Seconds until the free spin is back (negative once it is).</summary>
    public long GetDailySpinTimeRemaining() => lastDefaultSpinUsedTime + DailySpinCooldownSeconds - Now;

    /// <summary>The free spin is available.</summary>
    public bool IsDailySpinAvailable() => GetDailySpinTimeRemaining() < 0;

    /// <summary>Seconds until a video can earn a spin again (negative once it can).</summary>
    public long GetVideoSpinTimeRemaining() => lastVideoSpinUsedTime + VideoSpinCooldownSeconds - Now;

    /// <summary>A watched video's spin is waiting.</summary>
    public bool IsVideoSpinAvailable() => didWatchVideoForSpin;

    /// <summary>A video can be watched for a spin now.</summary>
    public bool IsVideoAvailable() => GetVideoSpinTimeRemaining() < 0 && world.IsRewardedVideoLoaded;

    /// <summary>Some spin (free or earned) can be used now.</summary>
    public bool IsSpinAvailable() => IsDailySpinAvailable() || didWatchVideoForSpin;

    /// <summary>Uses up the free spin.</summary>
    public void ResetDailySpin() => lastDefaultSpinUsedTime = Now;

    /// <summary>Uses up the watched-video spin and starts the video cool-down.</summary>
    public void ResetVideoSpin()
    {
        lastVideoSpinUsedTime = Now;
        didWatchVideoForSpin = false;
    }

    /// <summary>A video was watched to its end: its spin waits for the player.</summary>
    public void OnVideoRewarded()
    {
        didWatchVideoForSpin = true;
        world.Save();
    }

    /// <summary>
    /// Spins when a spin is available: the free spin first, else the watched-video one. The stop is found by running
    /// the spin's simulation to its end; that slot is paid and the game saved before this returns. Null when no
    /// spin is available.
    /// </summary>
    public WheelSpinOutcome? TrySpin()
    {
        if (!IsSpinAvailable() || slots.Count != WheelSpin.SlotCount) return null;
        var usedVideo = !IsDailySpinAvailable();
        if (usedVideo) ResetVideoSpin();
        else ResetDailySpin();
        var spinSeconds = world.Rules.Range(WheelSpin.MinSpinSeconds, WheelSpin.MaxSpinSeconds);
        var startAngle = WheelAngle;
        WheelAngle = new WheelSpin(startAngle, spinSeconds).RunToStop();
        var index = WheelSpin.SlotUnder(WheelAngle);
        var outcome = new WheelSpinOutcome(startAngle, spinSeconds, index, slots[index], usedVideo);
        Pay(outcome.Slot);
        events.WheelSpun.Raise(new WheelSpun(outcome.SlotIndex, usedVideo));
        world.Save();
        return outcome;
    }

    private void Pay(FortuneWheelSlot slot)
    {
        if (slot.type == FortuneWheelObjectType.ITEM) world.AddItems(slot.id, slot.amount);
        else world.AddCurrency(slot.id, slot.amount);
    }

    /// <summary>The three spin values.</summary>
    public FortuneWheelControllerSaveData GetSaveData() => new()
    {
        lastDefaultSpinUsedTime = lastDefaultSpinUsedTime,
        lastVideoSpinUsedTime = lastVideoSpinUsedTime,
        didWatchVideoForSpin = didWatchVideoForSpin,
    };

    /// <summary>Resets to 0, 0 and false, then copies a present record.</summary>
    public void LoadSaveGame(FortuneWheelControllerSaveData? data)
    {
        lastDefaultSpinUsedTime = 0;
        lastVideoSpinUsedTime = 0;
        didWatchVideoForSpin = false;
        if (data is null) return;
        lastDefaultSpinUsedTime = data.lastDefaultSpinUsedTime;
        lastVideoSpinUsedTime = data.lastVideoSpinUsedTime;
        didWatchVideoForSpin = data.didWatchVideoForSpin;
    }
}
