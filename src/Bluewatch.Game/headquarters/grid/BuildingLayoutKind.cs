namespace Bluewatch.Game.Headquarters.Grid;

/// <summary>The three buildings the game can run: police station (the default), fire station and cruise ship.</summary>
public enum BuildingLayoutKind
{
    /// <summary>The police station.</summary>
    Police = 0,
    /// <summary>The fire station.</summary>
    Fire = 1,
    /// <summary>The cruise ship.</summary>
    Cruise = 2,
}

/// <summary>Names of the layouts as used by the command line and the content folders.</summary>
public static class BuildingLayoutNames
{
    /// <summary>Folder and command-line name of a layout: "police", "fire" or "cruise".</summary>
    public static string ToName(this BuildingLayoutKind kind) => kind switch
    {
        BuildingLayoutKind.Fire => "fire",
        BuildingLayoutKind.Cruise => "cruise",
        _ => "police",
    };

    /// <summary>Parses "police", "fire" or "cruise" (any case); false for anything else.</summary>
    public static bool TryParse(string? text, out BuildingLayoutKind kind)
    {
        switch (text?.Trim().ToLowerInvariant())
        {
            case "police": kind = BuildingLayoutKind.Police; return true;
            case "fire": kind = BuildingLayoutKind.Fire; return true;
            case "cruise": kind = BuildingLayoutKind.Cruise; return true;
            default: kind = BuildingLayoutKind.Police; return false;
        }
    }
}
