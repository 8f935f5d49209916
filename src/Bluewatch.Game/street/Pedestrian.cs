using SkiaSharp;

namespace Bluewatch.Game.Street;

/// <summary>
/// One pooled walker: where it is on the street, which way it walks and how it looks. It walks 0.4 units a second
/// for 160 seconds and then goes back to the pool.
/// </summary>
public sealed class Pedestrian
{
    /// <summary>Building units a second.</summary>
    public const float Speed = 0.4f;

    /// <summary>Seconds a walker is on the street.</summary>
    public const float Lifetime = 160f;

    /// <summary>Darkening of the far-side parts (sleeves, back leg, back shoe).</summary>
    public const float DarkenFactor = 0.95f;

    /// <summary>Street position in building units from the building's centre.</summary>
    public float X;

    /// <summary>Lane offset in building units: walkers heading right walk a little higher up the pavement.</summary>
    public float Y;

    /// <summary>+1 walks right, -1 walks left.</summary>
    public int Dir;

    /// <summary>Seconds on the street.</summary>
    public float Elapsed;

    /// <summary>Index into <see cref="PedestrianBody.All"/>.</summary>
    public int BodyIndex;

    /// <summary>Shirt colour.</summary>
    public SKColor Shirt;

    /// <summary>Sleeves: the shirt darkened.</summary>
    public SKColor Sleeve;

    /// <summary>Trousers or skirt.</summary>
    public SKColor Trousers;

    /// <summary>The back leg: the trousers darkened.</summary>
    public SKColor TrousersBack;

    /// <summary>Front shoe.</summary>
    public SKColor Shoes;

    /// <summary>Back shoe: the shoe colour darkened.</summary>
    public SKColor ShoesBack;

    /// <summary>Skin tone.</summary>
    public SKColor Skin;

    /// <summary>Hair colour.</summary>
    public SKColor Hair;

    /// <summary>Which hair style the head wears.</summary>
    public int HairStyle;

    /// <summary>Whether the tie shows.</summary>
    public bool TieShown;

    /// <summary>What it carries.</summary>
    public PedestrianCarry Carry;

    /// <summary>Where in its stride it started, 0..1, so walkers do not step in time.</summary>
    public float StridePhase;

    /// <summary>Strides a second (a brisk or an easy walker).</summary>
    public float StrideRate;

    /// <summary>Draw order: walkers heading right are drawn over those heading left.</summary>
    public int Order => Dir > 0 ? 1 : 0;

    /// <summary>The body it has.</summary>
    public PedestrianBody Body => PedestrianBody.All[BodyIndex];

    /// <summary>Walks one frame; false once its time on the street is over.</summary>
    public bool Advance(float frameSeconds)
    {
        X += Dir * Speed * frameSeconds;
        Elapsed += frameSeconds;
        return Elapsed < Lifetime;
    }

    /// <summary>The colour <paramref name="color"/> with red, green and blue darkened, alpha kept.</summary>
    public static SKColor GetDarkifiedColor(SKColor color) => new(
        (byte)(color.Red * DarkenFactor), (byte)(color.Green * DarkenFactor), (byte)(color.Blue * DarkenFactor), color.Alpha);
}
