using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// A side wall, ceiling or floor: the engine's trapezoid sprite hung by its full (right) edge on the room's opening,
/// turned so its depth points into the room, scaled along its depth by the parallax rule and sheared so its short
/// edge lands on the back wall's corners even when the camera is off-centre.
/// </summary>
public sealed class SurfacePiece : Node
{
    private readonly float nativeDepth;
    private readonly bool mirrored;
    private SKMatrix shear = SKMatrix.Identity;

    /// <summary>
    /// Makes a piece <paramref name="nativeDepth"/> pixels deep at scale 1 along an edge <paramref name="edgeLength"/>
    /// pixels long. <paramref name="rotation"/> turns it (0: depth points left), <paramref name="mirrored"/> flips it.
    /// </summary>
    public SurfacePiece(string name, float nativeDepth, float edgeLength, float rotation, bool mirrored, SKColor tint)
    {
        Name = name;
        this.nativeDepth = nativeDepth;
        this.mirrored = mirrored;
        Rotation = rotation;
        Surface = Add(new TrapezoidSprite
        {
            Name = name + "Sprite",
            Size = new SKSize(nativeDepth, edgeLength),
            Pivot = new SKPoint(1f, 0.5f),
            Color = tint,
        });
    }

    /// <summary>The trapezoid sprite drawn.</summary>
    public TrapezoidSprite Surface { get; }

    /// <summary>Opens the piece to a shape: its depth scale, its back edge's length and its back edge's shift.</summary>
    public void Apply(SurfaceShape shape, float edgeShiftSign)
    {
        Visible = shape.IsOpen;
        if (!shape.IsOpen) return;
        // The rule's opening, unless the box was too flat for it (then the shown depth gave way).
        var depthScale = shape.ShownDepth / nativeDepth;
        Scale = new SKPoint(mirrored ? -depthScale : depthScale, 1f);
        Surface.LeftEdgeScale = shape.LeftEdgeScale;
        // The short edge sits at x = -nativeDepth before scaling; a vertical shear moves it along the edge.
        shear = new SKMatrix(1, 0, 0, -edgeShiftSign * shape.BackEdgeShift / nativeDepth, 1, 0, 0, 0, 1);
    }

    /// <summary>The piece's transform as drawn: its place, turn and scale, then the shear that seats its back edge.</summary>
    public SKMatrix DrawMatrix => LocalMatrix.PreConcat(shear);

    /// <summary>The trapezoid's corners in the room's space as drawn: back-top, front-top, front-bottom, back-bottom.</summary>
    public SKPoint[] DrawnCorners()
    {
        var m = DrawMatrix;
        return Surface.Corners.Select(c => m.MapPoint(c)).ToArray();
    }

    /// <inheritdoc />
    public override void DrawTree(SKCanvas canvas, float parentAlpha)
    {
        if (!Visible || !Active) return;
        var alpha = parentAlpha * Alpha;
        if (alpha <= 0) return;
        var saved = canvas.TotalMatrix;
        var m = DrawMatrix;
        canvas.Concat(in m);
        Draw(canvas, alpha);
        var list = ChildrenInDrawOrder();
        for (var i = 0; i < list.Count; i++) list[i].DrawTree(canvas, alpha);
        canvas.SetMatrix(in saved);
    }
}
