using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Street;

/// <summary>Drifting clouds (and, over the sea, gulls) in a band of sky: five from the start, then one every 2.5 to 5 seconds.</summary>
public sealed class CloudSpawner : MoverSpawner
{
    private const float SmallestSize = 0.7f;
    private const float LargestSize = 1.3f;

    /// <summary>Creates the spawner; clouds drift leftwards from the right end of the sky.</summary>
    public CloudSpawner(GameRandom looks, int lookCount) : base(SpawnerTiming.Cloud, looks, -1, lookCount) { }

    /// <inheritdoc />
    protected override void Place(StreetMover mover) => mover.Size = Looks.Range(SmallestSize, LargestSize);
}
