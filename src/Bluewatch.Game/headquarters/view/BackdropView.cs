/*
 * Paints the scenery behind the building from back to front: banded sky, clouds, skyline, then a
 * street or, for the ship, a sea. Draw shows a raster copy and hands it DrawAll as the way to
 * repaint. The helpers share one Brush that recolours and returns the same few paints, so a paint
 * has to be used before the next one of its kind is requested. Measures are kept in building units
 * and multiplied by BuildingSpace.Unit, after which y grows downward.
 */
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>Sky, clouds, a distant skyline and the street (or the sea for the ship) behind the building.</summary>
public sealed class BackdropView : Node
{
    /// <summary>
    /// Extents in building units: 70 on both sides of x = 0 is 4200 pixels at 60 a unit. The sky
    /// top is measured up from y = 0, but the ground depth is measured down from the ground line.
    /// </summary>
    private const float HalfWidthUnits = 70f;
    private const float SkyTopUnits = 40f;
    private const float GroundDepthUnits = 14f;
    private const int GradientBands = 64;
    private readonly Brush brush = new();
    private readonly BuildingLayout layout;
    private readonly BuildingPalette palette;
    /// <summary>
    /// Silhouette heights in building units, spread evenly over the width: 20 entries over 140
    /// units get 7 units apiece, so adding entries narrows them all.
    /// </summary>
    private static readonly float[] SkylineHeights = [5.5f, 8f, 4f, 10f, 6.5f, 3.5f, 9f, 7f, 12f, 5f, 8.5f, 4.5f, 11f, 6f, 7.5f, 3f, 9.5f, 5.5f, 10.5f, 6.5f];
    /// <summary>
    /// Centre in building units (y up) and a scale; at scale 1 the widest oval spans 6.4 units.
    /// </summary>
    private static readonly (float x, float y, float s)[] Clouds = [(-40, 12, 1.2f), (-18, 18, 0.8f), (6, 14, 1f), (30, 20, 1.4f), (52, 11, 0.9f), (-58, 22, 1f)];

    /// <summary>Makes the backdrop of a building.</summary>
    public BackdropView(BuildingLayout layout, BuildingPalette palette)
    {
        this.layout = layout;
        this.palette = palette;
        Name = "backdrop";
    }

    /// <summary>The area the backdrop covers, in scene pixels (the camera stays within it).</summary>
    public SKRect Area => new SKRect(-HalfWidthUnits, -SkyTopUnits, HalfWidthUnits, -BuildingSpace.GroundY(layout) + GroundDepthUnits)
        is var r ? new SKRect(r.Left * BuildingSpace.Unit, r.Top * BuildingSpace.Unit, r.Right * BuildingSpace.Unit, r.Bottom * BuildingSpace.Unit) : default;

    // Sky and ground cover the whole area, so the copy needs no blending.
    private readonly RasterCache copy = new() { Opaque = true };
    /// <summary>
    /// Kept after the first Draw, because converting the method to a delegate every frame would
    /// allocate.
    /// </summary>
    private Action<SKCanvas, float>? drawAll;

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        // Still art: shown from a raster copy of the part in view while the camera holds still.
        copy.Draw(canvas, Area, (long)layout.Kind, alpha, RasterCache.Budget(Loop), drawAll ??= DrawAll);
    }

    /// <summary>
    /// Draw passes only the building kind as the copy's key, so a change to anything else read
    /// here, such as the palette, would not alter that key.
    /// </summary>
    private void DrawAll(SKCanvas canvas, float alpha)
    {
        var u = BuildingSpace.Unit;
        var ground = BuildingSpace.ToScene(0, BuildingSpace.GroundY(layout)).Y;
        var area = Area;
        var sky = new SKRect(area.Left, area.Top, area.Right, ground);
        DrawBands(canvas, sky, palette.SkyTop, palette.SkyBottom, alpha);
        DrawClouds(canvas, alpha, u);
        DrawSkyline(canvas, alpha, u, ground);
        if (layout.Kind == BuildingLayoutKind.Cruise) DrawSea(canvas, alpha, u, ground, area);
        else DrawStreet(canvas, alpha, u, ground, area);
    }

    // A vertical gradient as thin opaque bands, only where the view sees it: opaque fills are the cheapest a raster
    // canvas draws, where a full-screen gradient shader costs as much as the rest of the frame.
    private void DrawBands(SKCanvas canvas, SKRect box, SKColor top, SKColor bottom, float alpha)
    {
        // The clip is in the same local coordinates as the bands, so the two compare directly.
        var visible = canvas.LocalClipBounds;
        var step = box.Height / GradientBands;
        for (var i = 0; i < GradientBands; i++)
        {
            // The extra pixel runs under the next band, which is painted over it, so rounding
            // leaves no seam between the unsmoothed edges.
            var band = new SKRect(box.Left, box.Top + i * step, box.Right, box.Top + (i + 1) * step + 1f);
            if (!band.IntersectsWith(visible)) continue;
            band.Intersect(visible);
            // The colour is taken at the band's middle: the first band mixes at 0.5/64, the last
            // at 63.5/64.
            canvas.DrawRect(band, brush.Opaque(Brush.Mix(top, bottom, (i + 0.5f) / GradientBands), alpha));
        }
    }

    private void DrawClouds(SKCanvas canvas, float alpha, float u)
    {
        foreach (var (x, y, s) in Clouds)
        {
            var c = BuildingSpace.ToScene(x, y);
            var paint = brush.Fill(SKColors.White, 0.85f * alpha);
            canvas.DrawOval(new SKRect(c.X - 3.2f * s * u, c.Y - 0.9f * s * u, c.X + 3.2f * s * u, c.Y + 0.9f * s * u), paint);
            canvas.DrawOval(new SKRect(c.X - 1.8f * s * u, c.Y - 1.7f * s * u, c.X + 0.8f * s * u, c.Y + 0.5f * s * u), paint);
            canvas.DrawOval(new SKRect(c.X - 0.2f * s * u, c.Y - 1.3f * s * u, c.X + 2.2f * s * u, c.Y + 0.4f * s * u), paint);
        }
    }

    private void DrawSkyline(SKCanvas canvas, float alpha, float u, float ground)
    {
        var width = 2 * HalfWidthUnits / SkylineHeights.Length;
        for (var i = 0; i < SkylineHeights.Length; i++)
        {
            var left = (-HalfWidthUnits + i * width) * u;
            // A smaller y is higher, so the stations' skyline rises 2 units more than the ship's.
            var top = ground - SkylineHeights[i] * u - (layout.Kind == BuildingLayoutKind.Cruise ? 0 : 2 * u);
            // Cutting 0.3 from both sides of a 7-unit share leaves a silhouette 6.4 wide and a gap
            // of 0.6 to its neighbour.
            var rect = new SKRect(left + 0.3f * u, top, left + (width - 0.3f) * u, ground);
            canvas.DrawRoundRect(rect, 0.25f * u, 0.25f * u, brush.Fill(palette.Skyline, alpha));
            // Rows of lit windows keep the silhouettes from looking flat.
            for (var wy = top + 0.8f * u; wy < ground - 1.5f * u; wy += 1.4f * u)
                for (var wx = rect.Left + 0.5f * u; wx < rect.Right - 0.6f * u; wx += 1.1f * u)
                    canvas.DrawRect(new SKRect(wx, wy, wx + 0.45f * u, wy + 0.6f * u), brush.Fill(SKColors.White, 0.35f * alpha));
        }
    }

    /// <summary>
    /// From the ground line down: 0.9 units of sidewalk, 0.2 of kerb, and the road takes the
    /// remaining 12.9 of the 14-unit ground depth.
    /// </summary>
    private void DrawStreet(SKCanvas canvas, float alpha, float u, float ground, SKRect area)
    {
        var sidewalk = new SKRect(area.Left, ground, area.Right, ground + 0.9f * u);
        canvas.DrawRect(sidewalk, brush.Gradient(sidewalk, SKColor.Parse("#CBD2DC"), SKColor.Parse("#AEB7C4"), alpha));
        canvas.DrawRect(new SKRect(area.Left, sidewalk.Bottom, area.Right, sidewalk.Bottom + 0.2f * u), brush.Fill(SKColor.Parse("#7B8594"), alpha));
        var road = new SKRect(area.Left, sidewalk.Bottom + 0.2f * u, area.Right, area.Bottom);
        DrawBands(canvas, road, palette.Ground, Brush.Mix(palette.Ground, SKColors.Black, 0.35f), alpha);
        var laneY = road.Top + 2.6f * u;
        // Dashes of 2.2 units start every 4 units, leaving gaps of 1.8.
        for (var x = area.Left; x < area.Right; x += 4f * u)
            canvas.DrawRoundRect(new SKRect(x, laneY, x + 2.2f * u, laneY + 0.22f * u), 0.1f * u, 0.1f * u, brush.Fill(SKColor.Parse("#F2F2F2"), 0.8f * alpha));
    }

    private void DrawSea(SKCanvas canvas, float alpha, float u, float ground, SKRect area)
    {
        var sea = new SKRect(area.Left, ground, area.Right, area.Bottom);
        DrawBands(canvas, sea, Brush.Mix(palette.Ground, SKColors.White, 0.25f), Brush.Mix(palette.Ground, SKColors.Black, 0.4f), alpha);
        // Rows lie 1.9 units apart, so the sixth starts 10.3 units down, still inside the 14-unit
        // depth.
        for (var row = 0; row < 6; row++)
        {
            var y = ground + (0.8f + row * 1.9f) * u;
            // Odd rows shift by half the 3.2-unit spacing, so crests sit over the gaps of the row
            // above.
            var offset = row % 2 == 0 ? 0 : 1.6f * u;
            // Angles run clockwise from the right, so 200 to 340 degrees passes over the top of
            // the oval and gives a crest.
            for (var x = area.Left + offset; x < area.Right; x += 3.2f * u)
                canvas.DrawArc(new SKRect(x, y, x + 1.6f * u, y + 0.6f * u), 200, 140, false, brush.Stroke(SKColors.White, 0.09f * u, 0.45f * alpha));
        }
    }
}
