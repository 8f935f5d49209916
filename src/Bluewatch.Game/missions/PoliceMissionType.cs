namespace Bluewatch.Game.Missions;

/// <summary>Numbers of the police mission kinds; template types use them, no rule branches on them.</summary>
public enum PoliceMissionType
{
    /// <summary>Speeding.</summary>
    Speeding = 0,
    /// <summary>Shooting.</summary>
    Shooting = 1,
    /// <summary>Burglary.</summary>
    Burglary = 2,
    /// <summary>Homicide.</summary>
    Homicide = 3,
    /// <summary>Robbery.</summary>
    Robery = 4,
    /// <summary>Arson.</summary>
    Arsin = 5,
    /// <summary>Prison break.</summary>
    PrisonBreak = 6,
    /// <summary>Demonstration.</summary>
    Demonstration = 7,
    /// <summary>Car crash.</summary>
    CarCrash = 8,
    /// <summary>Knife fight.</summary>
    KniveFight = 9,
    /// <summary>Most wanted.</summary>
    MostWanted = 10,
    /// <summary>Number of the named kinds; authored templates may number further kinds from here on.</summary>
    Count = 11,
}
