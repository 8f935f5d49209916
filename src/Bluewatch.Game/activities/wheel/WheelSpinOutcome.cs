namespace Bluewatch.Game.Activities.Wheel;

/// <summary>
/// A spin decided and paid when it started: what the screen needs to replay it (the disc's start angle and the
/// spin phase's length) and what it paid.
/// </summary>
/// <param name="StartAngle">The disc's rotation before the spin, in degrees.</param>
/// <param name="SpinSeconds">Length of the spin phase, drawn from the rules generator.</param>
/// <param name="SlotIndex">The slot the wheel stops on.</param>
/// <param name="Slot">The prize paid.</param>
/// <param name="UsedVideoSpin">True when the watched-video spin was used rather than the free one.</param>
public sealed record WheelSpinOutcome(float StartAngle, float SpinSeconds, int SlotIndex, FortuneWheelSlot Slot, bool UsedVideoSpin)
{
    /// <summary>A fresh simulation of this spin, for the screen to replay.</summary>
    public WheelSpin Replay() => new(StartAngle, SpinSeconds);
}
