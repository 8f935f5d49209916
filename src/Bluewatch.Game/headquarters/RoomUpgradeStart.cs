namespace Bluewatch.Game.Headquarters;

/// <summary>How a press on a room's upgrade button ended.</summary>
public enum RoomUpgradeStartResult
{
    /// <summary>Paid for; the upgrade timer runs.</summary>
    Started = 0,
    /// <summary>The room is busy, at its last level, or its next level is not unlocked; nothing was taken.</summary>
    NotAllowed = 1,
    /// <summary>The coins did not cover the price; nothing was taken.</summary>
    NotEnoughCoins = 2,
}

/// <summary>The outcome of <see cref="RoomsController.TryStartUpgrade"/>, with the coins still missing when they did not cover the price.</summary>
public readonly record struct RoomUpgradeStart(RoomUpgradeStartResult Result, int MissingCoins);
