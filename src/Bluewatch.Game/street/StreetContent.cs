using SkiaSharp;

namespace Bluewatch.Game.Street;

/// <summary>The kinds of vehicle the street's traffic is made of, each drawn from the side.</summary>
public enum StreetVehicleKind
{
    /// <summary>A police patrol car with its light bar.</summary>
    PatrolCar,
    /// <summary>A city bus.</summary>
    Bus,
    /// <summary>A yellow taxi.</summary>
    Taxi,
    /// <summary>A small family car.</summary>
    Hatchback,
    /// <summary>A delivery van.</summary>
    Van,
    /// <summary>A fire engine with its ladder.</summary>
    FireEngine,
    /// <summary>An ambulance.</summary>
    Ambulance,
}

/// <summary>The kinds of boat on the water.</summary>
public enum StreetBoatKind
{
    /// <summary>A white motor yacht.</summary>
    Yacht,
    /// <summary>A sailing boat.</summary>
    Sailboat,
    /// <summary>A harbour tug.</summary>
    Tug,
    /// <summary>A coastguard launch.</summary>
    Launch,
}

/// <summary>What drifts in the sky.</summary>
public enum StreetSkyKind
{
    /// <summary>A cloud.</summary>
    Cloud,
    /// <summary>A gull gliding by.</summary>
    Gull,
}

/// <summary>
/// The authored street of one layout: the colours walkers dress in, where the street begins and ends, and the
/// vehicles, boats and sky things its spawners send.
/// </summary>
public sealed class StreetContent
{
    /// <summary>Shirt and trouser colours; a walker's trousers differ from its shirt where the list allows.</summary>
    public required IReadOnlyList<SKColor> ClothColors { get; init; }

    /// <summary>Shoe colours of men (women wear white).</summary>
    public required IReadOnlyList<SKColor> ShoeColors { get; init; }

    /// <summary>Skin tones.</summary>
    public required IReadOnlyList<SKColor> SkinTones { get; init; }

    /// <summary>Hair colours.</summary>
    public required IReadOnlyList<SKColor> HairColors { get; init; }

    /// <summary>The street's left end, in building units from the building's centre.</summary>
    public required float LeftSpawn { get; init; }

    /// <summary>The street's right end, in building units.</summary>
    public required float RightSpawn { get; init; }

    /// <summary>The cars of the road, one entry a look (repeat a kind to make it more common).</summary>
    public required IReadOnlyList<StreetVehicleKind> Vehicles { get; init; }

    /// <summary>The boats of the water, one entry a look.</summary>
    public required IReadOnlyList<StreetBoatKind> Boats { get; init; }

    /// <summary>What drifts in the sky, one entry a look.</summary>
    public required IReadOnlyList<StreetSkyKind> Sky { get; init; }

    /// <summary>Whether the scene shows water (ships, waves, the dolphin) in front of it.</summary>
    public bool HasWater { get; init; }
}
