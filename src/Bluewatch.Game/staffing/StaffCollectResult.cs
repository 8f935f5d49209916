namespace Bluewatch.Game.Staffing;

/// <summary>What a tap on an occupied training or med-bay slot did.</summary>
public enum StaffCollectResult
{
    /// <summary>Nothing: the slot is empty, out of range, or the room neither trains nor heals.</summary>
    None = 0,
    /// <summary>The training was over: the skill rose by one and the slot is free.</summary>
    TrainingCollected = 1,
    /// <summary>The recovery was over: the member is healthy and the slot is free.</summary>
    RecoveryCollected = 2,
    /// <summary>The timer still runs; the screen may offer a rush.</summary>
    StillRunning = 3,
    /// <summary>A member who was not training sat in a training slot; it was let go without a level.</summary>
    Released = 4,
}
