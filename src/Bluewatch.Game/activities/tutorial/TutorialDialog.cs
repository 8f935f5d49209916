namespace Bluewatch.Game.Activities.Tutorial;

/// <summary>Where the dialog box stands.</summary>
public enum TutorialDialogPosition
{
    /// <summary>Along the bottom edge.</summary>
    Bottom,
    /// <summary>Along the top edge.</summary>
    Top,
}

/// <summary>What ends a dialog. Each is a state of the game, so a dialog shown again after a restart ends at once when the player already did it.</summary>
public enum TutorialContinue
{
    /// <summary>A tap on the dialog's continue button.</summary>
    Click,
    /// <summary>The room <see cref="TutorialDialog.value"/> was placed into a slot (building or built).</summary>
    RoomPlaced,
    /// <summary>The room <see cref="TutorialDialog.value"/> finished building.</summary>
    RoomBuilt,
    /// <summary>At least <see cref="TutorialDialog.value"/> members are hired.</summary>
    StaffHired,
    /// <summary>Someone works in the room <see cref="TutorialDialog.value"/>.</summary>
    StaffAssigned,
    /// <summary>A city mission is under way (or was started while this dialog was shown).</summary>
    MissionStarted,
    /// <summary>A city mission was claimed while this dialog was shown.</summary>
    MissionClaimed,
    /// <summary>The fortune wheel has been spun.</summary>
    WheelSpun,
}

/// <summary>One authored tutorial dialog; dialogs run in ascending <see cref="id"/> order.</summary>
public sealed class TutorialDialog
{
    /// <summary>Order key.</summary>
    public int id { get; init; }

    /// <summary>What shows it: <see cref="TutorialTrigger.None"/> follows the previous dialog at once.</summary>
    public TutorialTrigger trigger { get; init; }

    /// <summary>Top or bottom of the screen.</summary>
    public TutorialDialogPosition position { get; init; }

    /// <summary>What the assistant says.</summary>
    public string text { get; init; } = "";

    /// <summary>Picture of the assistant.</summary>
    public string avatar { get; init; } = "";

    /// <summary>
    /// What the arrow points at: "" for nothing, "hud:NAME" for a HUD button (by name or caption), "room:ID" for a
    /// room of the building. While the build screen or build mode is open for a room dialog, the arrow points at
    /// that room's row or at a free slot instead.
    /// </summary>
    public string target { get; init; } = "";

    /// <summary>What ends it.</summary>
    public TutorialContinue continueBehaviour { get; init; }

    /// <summary>Room id or member count the ending condition reads.</summary>
    public int value { get; init; }
}
