namespace Bluewatch.Game.Headquarters;

/// <summary>The kind of vehicle or team a room provides for missions.</summary>
public enum MissionStaffType
{
    /// <summary>The room sends nobody on missions.</summary>
    None = 0,
    /// <summary>Patrol car.</summary>
    PatrolCar = 1,
    /// <summary>Detectives.</summary>
    Detective = 2,
    /// <summary>Helicopter.</summary>
    Helicopter = 3,
    /// <summary>SWAT team.</summary>
    Swat = 4,
    /// <summary>Drone.</summary>
    Drone = 5,
    /// <summary>Scooter.</summary>
    Scooter = 6,
    /// <summary>Food truck.</summary>
    FoodTruck = 7,
    /// <summary>Fire truck.</summary>
    FireTruck = 8,
    /// <summary>Divers.</summary>
    Divers = 9,
    /// <summary>Rescue team.</summary>
    Rescue = 10,
}
