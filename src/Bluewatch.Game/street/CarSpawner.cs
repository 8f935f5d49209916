using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Street;

/// <summary>Sends cars along the road from one end: two already on the road, then one every 2.5 to 5 seconds.</summary>
public sealed class CarSpawner : MoverSpawner
{
    private const int OrderHeadingRight = 5;
    private const int OrderHeadingLeft = 4;

    /// <summary>The side cars start from.</summary>
    public enum Side
    {
        /// <summary>From the left.</summary>
        Left,
        /// <summary>From the right.</summary>
        Right,
    }

    /// <summary>Creates a spawner for one side with <paramref name="lookCount"/> kinds of car.</summary>
    public CarSpawner(Side side, GameRandom looks, int lookCount)
        : base(SpawnerTiming.Car, looks, side == Side.Left ? 1 : -1, lookCount) => FromSide = side;

    /// <summary>The side cars start from.</summary>
    public Side FromSide { get; }

    /// <inheritdoc />
    protected override void Place(StreetMover mover)
    {
        mover.Y = 0;
        mover.Order = mover.Dir > 0 ? OrderHeadingRight : OrderHeadingLeft;
    }
}
