using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Street;

/// <summary>
/// Boats on the far water: the first one already 12 to 31 units along, then one after every wait of 10 to 30
/// seconds. Boats heading right are on the nearer lane, drawn at double size and over the others.
/// </summary>
public sealed class ShipSpawner : MoverSpawner
{
    private const int OrderHeadingRight = 5;
    private const int OrderHeadingLeft = 4;
    private const float NearLaneSize = 2f;

    /// <summary>Creates a spawner of boats heading <paramref name="dir"/>.</summary>
    public ShipSpawner(GameRandom looks, int dir, int lookCount) : base(SpawnerTiming.Ship, looks, dir, lookCount) { }

    /// <inheritdoc />
    protected override void OnFirstFrame() =>
        Release(Looks.Range(SpawnerTiming.FirstShipMinOffset, SpawnerTiming.FirstShipMaxOffset));

    /// <inheritdoc />
    protected override void Place(StreetMover mover)
    {
        mover.Order = mover.Dir > 0 ? OrderHeadingRight : OrderHeadingLeft;
        mover.Size = mover.Dir > 0 ? NearLaneSize : 1f;
    }
}
