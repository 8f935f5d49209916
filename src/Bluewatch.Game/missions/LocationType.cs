namespace Bluewatch.Game.Missions;

/// <summary>The kind of a map location, and the kind of place a mission needs.</summary>
public enum LocationType
{
    /// <summary>A street or crossing.</summary>
    Road = 0,
    /// <summary>A house, shop or office.</summary>
    Building = 1,
    /// <summary>Open water.</summary>
    Sea = 2,
    /// <summary>A rooftop.</summary>
    Roof = 3,
    /// <summary>A quay or pier.</summary>
    Harbor = 4,
    /// <summary>A park or wood.</summary>
    Forrest = 5,
}
