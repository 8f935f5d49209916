namespace Bluewatch.Game.Missions;

/// <summary>The outcome of pressing a mission's start button.</summary>
public enum MissionStartResult
{
    /// <summary>The mission runs: energy spent, item used, vehicles sent.</summary>
    Started = 0,
    /// <summary>Not enough energy; nothing changed (the screen shows the shortfall).</summary>
    NotEnoughEnergy = 1,
    /// <summary>The mission is not waiting to be started (already running, resolved or gone); nothing changed.</summary>
    NotAvailable = 2,
    /// <summary>The chosen item is not in stock; nothing changed.</summary>
    ItemMissing = 3,
    /// <summary>A staff slot is empty; nothing changed.</summary>
    StaffMissing = 4,
}
