namespace Bluewatch.Game.Street;

/// <summary>
/// One pooled thing moving along the street, the sky or the water: a car, a cloud, a ship or a wave. Positions are
/// building units from its spawner's anchor (x along the way, y up); it travels in a straight line and is done once
/// it has lived its lifetime.
/// </summary>
public sealed class StreetMover
{
    /// <summary>Distance from the spawner's anchor along the way, in building units.</summary>
    public float X;

    /// <summary>Height above the spawner's lane, in building units.</summary>
    public float Y;

    /// <summary>+1 travels right, -1 travels left.</summary>
    public int Dir;

    /// <summary>Which of its kind's looks it wears.</summary>
    public int Look;

    /// <summary>Size relative to its kind's usual size.</summary>
    public float Size = 1f;

    /// <summary>Draw order among its kind: movers heading right are drawn over those heading left.</summary>
    public int Order;

    /// <summary>Seconds since it was released.</summary>
    public float Elapsed;

    /// <summary>Building units a second.</summary>
    public float Speed;

    /// <summary>Seconds it lives before going back to its pool.</summary>
    public float Lifetime;

    /// <summary>Moves one frame on; false once its lifetime is over.</summary>
    public bool Advance(float frameSeconds)
    {
        X += Dir * Speed * frameSeconds;
        Elapsed += frameSeconds;
        return Elapsed < Lifetime;
    }

    /// <summary>Clears it for its next release.</summary>
    public void Reset()
    {
        X = Y = Elapsed = 0;
        Size = 1f;
        Look = Order = 0;
    }
}
