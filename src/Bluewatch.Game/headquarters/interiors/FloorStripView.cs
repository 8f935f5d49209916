using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// A floor strip on its own (the floor of an empty slot or a lobby): a trapezoid hung from its front edge that opens
/// as the camera rises above it. Its origin is the middle of the front edge; call <see cref="UpdateParallax"/> every
/// frame.
/// </summary>
public sealed class FloorStripView : Node
{
    private readonly SurfacePiece floor;
    private readonly float width;
    private readonly float unit;

    /// <summary>Makes a strip <paramref name="width"/> pixels wide in a floor colour (wood or concrete), its picture from <paramref name="textures"/>.</summary>
    public FloorStripView(float width, SKColor color, SurfaceTextures textures, bool concrete = false)
    {
        Name = "FloorStrip";
        this.width = Math.Max(1f, width);
        unit = ShellGeometry.PixelsPerUnit(this.width);
        var depth = InteriorUnits.FlatPieceDepth * unit;
        floor = Add(new SurfacePiece("Floor", depth, this.width, 90f, false, SKColors.White));
        floor.Surface.Image = textures.Floor(color, concrete, depth, this.width);
        Apply(0f);
    }

    /// <summary>The strip's current y scale (0 closed, at most 0.5).</summary>
    public float Opening { get; private set; }

    /// <summary>The trapezoid piece drawn.</summary>
    public SurfacePiece Piece => floor;

    /// <summary>Per-frame work: opens the strip for the camera's current centre.</summary>
    public void UpdateParallax(Camera2D camera)
    {
        var local = WorldToLocal(camera.Center);
        Apply(ParallaxRules.FloorStripScaleY(-local.Y / unit, 0f));
    }

    private void Apply(float opening)
    {
        Opening = opening;
        // A strip alone has no back wall to meet: its back edge keeps the full width.
        floor.Apply(new SurfaceShape(opening, opening * InteriorUnits.FlatPieceDepth * unit, 1f, 0f), -1f);
    }
}
