using Bluewatch.Game.Util;

namespace Bluewatch.BalanceSim;

/// <summary>
/// The one place the run hands the missions their random source: the missions draw from the game's shared
/// generator, which a headless run seeds so the same seed gives the same week.
/// </summary>
public static class MissionRandom
{
    /// <summary>Makes every later mission draw of this run follow <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => RandomUtil.UseSeed(seed);
}
