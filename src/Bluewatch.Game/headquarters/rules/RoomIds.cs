namespace Bluewatch.Game.Headquarters.Rules;

/// <summary>Room ids the game code refers to; every layout that uses one authors a room with it.</summary>
public static class RoomIds
{
    /// <summary>Roof-slot room (helipad).</summary>
    public const int HelipadId = 6;
    /// <summary>Left twin; the police tutorial's vehicle room (short construction).</summary>
    public const int PatrolLeftId = 12;
    /// <summary>Right twin of <see cref="PatrolLeftId"/>.</summary>
    public const int PatrolRightId = 13;
    /// <summary>First room of the police tutorial (short construction).</summary>
    public const int ReceptionId = 15;
    /// <summary>Left twin; the cruise-ship tutorial's vehicle room (short construction).</summary>
    public const int ScooterLeftId = 30;
    /// <summary>Right twin of <see cref="ScooterLeftId"/>.</summary>
    public const int ScooterRightId = 31;
    /// <summary>Roof-slot room of the police layout.</summary>
    public const int DronesId = 32;
    /// <summary>First room of the fire tutorial (short construction).</summary>
    public const int CallCenterId = 62;
    /// <summary>Twin; the fire tutorial's vehicle room (short construction).</summary>
    public const int FireTruck0Id = 68;
    /// <summary>Twin of <see cref="FireTruck0Id"/>.</summary>
    public const int FireTruck1Id = 69;

    /// <summary>The twin of a side-slot room (12 ↔ 13, 30 ↔ 31, 68 ↔ 69); −1 for every other id.</summary>
    public static int GetEqualRoomId(int id) => id switch
    {
        PatrolLeftId => PatrolRightId,
        PatrolRightId => PatrolLeftId,
        ScooterLeftId => ScooterRightId,
        ScooterRightId => ScooterLeftId,
        FireTruck0Id => FireTruck1Id,
        FireTruck1Id => FireTruck0Id,
        _ => -1,
    };
}
