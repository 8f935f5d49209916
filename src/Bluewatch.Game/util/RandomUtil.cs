namespace Bluewatch.Game.Util;

/// <summary>
/// Random ranges over the game's one shared generator. The game never seeds it; a headless run or a test gives a
/// seeded generator through <see cref="UseSeed"/> so a run can be repeated exactly.
/// </summary>
public static class RandomUtil
{
    // 2^24 steps between 0 and 1 inclusive: every float of the unit interval's grid, both ends reachable.
    private const int UnitSteps = 1 << 24;

    private static readonly Ambient<Random> Seeded = new();

    /// <summary>The shared generator: the seeded one of a test or headless run, else the process's shared generator.</summary>
    public static Random Generator => Seeded.Value ?? Random.Shared;

    /// <summary>Test and headless runs only: makes the shared generator a new one with <paramref name="seed"/>.</summary>
    public static void UseSeed(int seed) => Seeded.Set(new Random(seed));

    /// <summary>Uniform integer in [low, high); equal or reversed bounds give low.</summary>
    public static int Range(int lowInclusive, int highNotInclusive) =>
        highNotInclusive <= lowInclusive ? lowInclusive : Generator.Next(lowInclusive, highNotInclusive);

    /// <summary>Uniform real between the bounds, both ends possible.</summary>
    public static float Range(float lowInclusive, float highNotInclusive)
    {
        var unit = Generator.Next(0, UnitSteps + 1) / (float)UnitSteps;
        return lowInclusive + (highNotInclusive - lowInclusive) * unit;
    }

    /// <summary>The float range, computed in single precision.</summary>
    public static double Range(double lowInclusive, double highNotInclusive) =>
        Range((float)lowInclusive, (float)highNotInclusive);

    /// <summary>The int range on the bounds narrowed to 32 bits.</summary>
    public static long Range(long lowInclusive, long highNotInclusive) =>
        Range(unchecked((int)lowInclusive), unchecked((int)highNotInclusive));
}
