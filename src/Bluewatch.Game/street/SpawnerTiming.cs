namespace Bluewatch.Game.Street;

/// <summary>
/// How one kind of mover is released: the movers put out on the first frame (already part of their way), the wait
/// between releases, whether the routine waits before its first release, and each mover's speed and lifetime.
/// </summary>
public sealed record SpawnerTiming
{
    /// <summary>Offsets of the movers released on the first frame.</summary>
    public required float[] FirstOffsets { get; init; }

    /// <summary>Shortest wait between two releases, in seconds.</summary>
    public required float MinWait { get; init; }

    /// <summary>Longest wait between two releases, in seconds.</summary>
    public required float MaxWait { get; init; }

    /// <summary>Whether the routine waits before its first release (ships) rather than after it.</summary>
    public bool WaitsFirst { get; init; }

    /// <summary>Building units a second.</summary>
    public required float Speed { get; init; }

    /// <summary>Seconds a mover lives.</summary>
    public required float Lifetime { get; init; }

    /// <summary>Height band the movers are spread over, in building units (0 keeps them on one lane).</summary>
    public float Range { get; init; }

    /// <summary>Cars: two on the road from the start, then one every 2.5 to 5 s, 5 units a second for 13 s.</summary>
    public static readonly SpawnerTiming Car = new() { FirstOffsets = [12, 32], MinWait = 2.5f, MaxWait = 5f, Speed = 5f, Lifetime = 13f };

    /// <summary>Clouds: five across the sky, then one every 2.5 to 5 s, 2 units a second for 30 s, in a 4-unit band.</summary>
    public static readonly SpawnerTiming Cloud = new() { FirstOffsets = [8, 16, 24, 32, 40], MinWait = 2.5f, MaxWait = 5f, Speed = 2f, Lifetime = 30f, Range = 4f };

    /// <summary>Waves: seventy spread over the water, then one every 0.6 to 1.2 s, 1 unit a second for 60 s.</summary>
    public static readonly SpawnerTiming Wave = new() { FirstOffsets = WaveOffsets(), MinWait = 0.6f, MaxWait = 1.2f, Speed = 1f, Lifetime = 60f, Range = 4f };

    /// <summary>Ships' base speed before the 0.9 factor every ship sails at.</summary>
    public const float ShipBaseSpeed = 2f;

    /// <summary>Ships: one already under way, then a wait of 10 to 30 s before each next one, 0.9 x 2 units a second for 35 s.</summary>
    public static readonly SpawnerTiming Ship = new() { FirstOffsets = [], MinWait = 10f, MaxWait = 30f, WaitsFirst = true, Speed = 0.9f * ShipBaseSpeed, Lifetime = 35f, Range = 2f };

    /// <summary>The first ship's offset is drawn from 12 to 31 whole units.</summary>
    public const int FirstShipMinOffset = 12;

    /// <summary>Upper bound (excluded) of the first ship's offset.</summary>
    public const int FirstShipMaxOffset = 32;

    private const int WaveCount = 70;
    private const float WaveFirstOffset = 0.25f;
    private const float WaveSpacing = 0.8f;

    private static float[] WaveOffsets()
    {
        var offsets = new float[WaveCount];
        for (var i = 0; i < WaveCount; i++) offsets[i] = WaveFirstOffset + WaveSpacing * i;
        return offsets;
    }
}
