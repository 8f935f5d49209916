namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The furnishing of one kind of room: what hangs on the back wall (the far layer), what stands in the room, what
/// stands in front, where its staff idle (shares of the room's width from the centre) and how deep it looks.
/// </summary>
public sealed record PropSet(string Key, Action<PropPainter> Wall, Action<PropPainter> Furniture)
{
    /// <summary>Props in front of the staff (counters, railings, the vehicle of a bay); none by default.</summary>
    public Action<PropPainter>? Front { get; init; }

    /// <summary>Concrete floor (vehicle bays, plant rooms) instead of wood.</summary>
    public bool ConcreteFloor { get; init; }

    /// <summary>Strength of the pseudo-3D effect.</summary>
    public float Depth { get; init; } = InteriorUnits.DefaultDepth;

    /// <summary>Where staff idle, as shares of the room's width from its centre, one per slot.</summary>
    public IReadOnlyList<float> StaffSpots { get; init; } = DefaultSpots;

    /// <summary>Staff places of most rooms: spread over the floor, clear of the middle prop.</summary>
    public static readonly IReadOnlyList<float> DefaultSpots = [-0.3f, 0.08f, 0.34f];
}
