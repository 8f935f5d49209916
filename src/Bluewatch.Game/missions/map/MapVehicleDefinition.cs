using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Missions.Map;

/// <summary>One authored vehicle of the map's fleet: the room it serves and how it travels.</summary>
public sealed class MapVehicleDefinition
{
    /// <summary>Room whose missions this vehicle drives for.</summary>
    public required int roomId { get; init; }

    /// <summary>What it looks like (patrol car, helicopter, boat...).</summary>
    public required MissionStaffType kind { get; init; }

    /// <summary>True for road vehicles that follow the location's waypoints; false for ones that fly or sail straight.</summary>
    public bool followsRoad { get; init; } = true;

    /// <summary>1 gives the vehicle a rotating emergency light while it drives.</summary>
    public int effectId { get; init; }

    /// <summary>Phase of the lamp blinking.</summary>
    public float startColorOffset { get; init; }

    /// <summary>How it is drawn when not as its kind: "boat" or "jetski" for craft that travel by water; empty for the kind's look.</summary>
    public string look { get; init; } = "";

    /// <summary>Body colour as hexadecimal "RRGGBB"; empty for the kind's colour.</summary>
    public string color { get; init; } = "";
}
