namespace Bluewatch.Engine.Core;

// The build bans System.Random everywhere else in the engine and the game; this class is the sanctioned wrapper.
#pragma warning disable RS0030

/// <summary>
/// A random source with the game's range rules. Each user owns its instance: the game's rules draw from one, the
/// looks (clutter, pin tints, particles) from another, so art never moves a seeded game's outcome. This is the one
/// place in the engine and the game that makes a <see cref="Random"/>.
/// </summary>
public sealed class GameRandom
{
    // 2^24 steps between 0 and 1 inclusive: every float of the unit interval's grid, both ends reachable.
    private const int UnitSteps = 1 << 24;

    private readonly Random generator;

    /// <summary>An unseeded source: a new sequence every run.</summary>
    public GameRandom() => generator = new Random();

    /// <summary>A source that repeats the same sequence for the same <paramref name="seed"/>.</summary>
    public GameRandom(int seed) => generator = new Random(seed);

    /// <summary>A source seeded with <paramref name="seed"/>, or an unseeded one when it is null.</summary>
    public static GameRandom From(int? seed) => seed is { } value ? new GameRandom(value) : new GameRandom();

    /// <summary>Uniform integer in [low, high); equal or reversed bounds give low.</summary>
    public int Range(int lowInclusive, int highNotInclusive) =>
        highNotInclusive <= lowInclusive ? lowInclusive : generator.Next(lowInclusive, highNotInclusive);

    /// <summary>Uniform real between the bounds, both ends possible.</summary>
    public float Range(float lowInclusive, float highNotInclusive)
    {
        var unit = generator.Next(0, UnitSteps + 1) / (float)UnitSteps;
        return lowInclusive + (highNotInclusive - lowInclusive) * unit;
    }

    /// <summary>The float range, computed in single precision.</summary>
    public double Range(double lowInclusive, double highNotInclusive) =>
        Range((float)lowInclusive, (float)highNotInclusive);

    /// <summary>The int range on the bounds narrowed to 32 bits.</summary>
    public long Range(long lowInclusive, long highNotInclusive) =>
        Range(unchecked((int)lowInclusive), unchecked((int)highNotInclusive));

    /// <summary>Uniform double in [0, 1), in full double precision (the painters' scatter draws).</summary>
    public double NextDouble() => generator.NextDouble();
}
#pragma warning restore RS0030
