namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// One inner surface of a room (side wall, ceiling or floor) as a trapezoid: its full edge lies on the room's
/// opening, its short edge on the back wall. <see cref="Opening"/> is the piece's scale along its depth (the rule's
/// value, 0 closed), <see cref="ShownDepth"/> how many pixels of it show, <see cref="LeftEdgeScale"/> the back edge's
/// length over the front edge's, and <see cref="BackEdgeShift"/> how far the back edge's middle sits from the front
/// edge's middle along the edge, in pixels.
/// </summary>
public readonly record struct SurfaceShape(float Opening, float ShownDepth, float LeftEdgeScale, float BackEdgeShift)
{
    /// <summary>Whether any of the surface shows.</summary>
    public bool IsOpen => ShownDepth > 0;
}
