namespace Bluewatch.Game.Content;

/// <summary>
/// The six notification texts a layout words its own way (content/&lt;layout&gt;/notifications.json); the rest of each
/// notification is the same in every building.
/// </summary>
public sealed record NotificationTexts
{
    /// <summary>Text of the reminder three days after the game was last open.</summary>
    public required string inactivityMessage { get; init; }

    /// <summary>Title of a finished idle mission.</summary>
    public required string idleHeader { get; init; }

    /// <summary>Title of the energy-refilled notification.</summary>
    public required string energyRestoredHeader { get; init; }

    /// <summary>Text of the energy-refilled notification.</summary>
    public required string energyRestoredMessage { get; init; }

    /// <summary>Title of a finished construction or upgrade.</summary>
    public required string roomFinishedHeader { get; init; }

    /// <summary>Follows the mission's title in the title of a finished mission.</summary>
    public required string missionFinishedPostMessage { get; init; }

    /// <summary>The police station's words (content files that do not name their own).</summary>
    public static NotificationTexts Police { get; } = new()
    {
        inactivityMessage = "Let's fight some crime in the city!", idleHeader = "Cold case completed!",
        energyRestoredHeader = "Energy fully restored!", energyRestoredMessage = "Let's send officers on patrol!",
        roomFinishedHeader = "Departement finished!", missionFinishedPostMessage = " mission finished.",
    };
}
