using Bluewatch.Engine.Core;
using Bluewatch.Game.Util;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Core;

/// <summary>
/// Where one game's time and chance come from: its clock, the generator of its rules (mission draws, chances,
/// payouts, item and skill draws) and a separate generator for looks (free-slot furnishing, wall openings, pin
/// tints), so drawing art never moves a seeded game's outcome. The app makes them for each hub it creates.
/// </summary>
public sealed record GameSources(GameClock Clock, GameRandom Rules, GameRandom Looks)
{
    // The looks generator of a seeded run repeats too, on a sequence of its own.
    private const int LooksSeedOffset = 0x5EED;

    /// <summary>The sources of a game on <paramref name="services"/>: seeded from its seed in tests and headless runs.</summary>
    public static GameSources For(PlatformServices services) => new(
        new GameClock(services.Clock),
        GameRandom.From(services.RandomSeed),
        GameRandom.From(services.RandomSeed is { } seed ? unchecked(seed + LooksSeedOffset) : null));
}
