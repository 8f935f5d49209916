using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Street;

/// <summary>Wave crests drifting over the water: seventy spread out from the start, then one every 0.6 to 1.2 seconds.</summary>
public sealed class WaveSpawner : MoverSpawner
{
    private const float RockDegreesAmplitude = 2f;
    private const float RockRate = 2f;

    /// <summary>Creates a spawner of waves heading <paramref name="dir"/>.</summary>
    public WaveSpawner(GameRandom looks, int dir, int lookCount) : base(SpawnerTiming.Wave, looks, dir, lookCount) { }

    /// <summary>How far a wave at <paramref name="x"/> is tipped at <paramref name="gameTime"/>, in degrees.</summary>
    public static float RockDegrees(double gameTime, float x) => RockDegreesAmplitude * MathF.Sin(RockRate * (float)gameTime + x);
}
