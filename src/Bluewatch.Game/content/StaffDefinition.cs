namespace Bluewatch.Game.Content;

/// <summary>One authored member of a layout's roster, read from the staff file and never written.</summary>
public sealed class StaffDefinition
{
    /// <summary>Staff id; rooms and missions refer to the member by it.</summary>
    public required int id { get; init; }

    /// <summary>Name shown on screens and in dialogs.</summary>
    public required string name { get; init; }

    /// <summary>Icon name (assets/icons) of the portrait's figure.</summary>
    public required string icon { get; init; }

    /// <summary>Position in the hiring order, 0 first.</summary>
    public required int unlockOrder { get; init; }

    /// <summary>Authored home room; kept for the record, no rule reads it.</summary>
    public int buildingId { get; init; } = -1;

    /// <summary>How the portrait is framed so each member is recognisable at small sizes.</summary>
    public required StaffPortraitDefinition portrait { get; init; }
}

/// <summary>The frame around a staff member's figure: the uniform colour of the role and a personal accent.</summary>
public sealed class StaffPortraitDefinition
{
    /// <summary>The member's job, for example "police-officer"; members of a role share the frame colour.</summary>
    public required string role { get; init; }

    /// <summary>Uniform colour of the frame, "#RRGGBB".</summary>
    public required string frameColor { get; init; }

    /// <summary>Personal accent colour of the badge, "#RRGGBB".</summary>
    public required string accentColor { get; init; }
}
