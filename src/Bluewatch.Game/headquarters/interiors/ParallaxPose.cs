using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// Where a room's inside stands for one camera position, in building units (y up): the drift of the back furniture
/// layer and of the nearer layers, the x scales of the side walls (the right one negative, as it is mirrored), the
/// y scales of the ceiling and floor, and the x of the ceiling and floor pieces.
/// </summary>
public readonly record struct ParallaxPose(
    SKPoint BackLayerShift,
    SKPoint NearLayerShift,
    float WallLeftScaleX,
    float WallRightScaleX,
    float CeilingScaleY,
    float FloorScaleY,
    float FlatPieceX);
