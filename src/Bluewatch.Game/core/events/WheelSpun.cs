namespace Bluewatch.Game.Core.Events;

/// <summary>The fortune wheel was spun; its prize was paid when the spin started.</summary>
/// <param name="SlotIndex">The slot the wheel stops on.</param>
/// <param name="UsedVideoSpin">True when the spin earned by a video was used.</param>
public readonly record struct WheelSpun(int SlotIndex, bool UsedVideoSpin);
