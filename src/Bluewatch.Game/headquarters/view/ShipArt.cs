using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>The cruise ship's own parts: the hull under the decks, with portholes and a red boot-top, and the funnel on the top deck.</summary>
public static class ShipArt
{
    private const float SternOverhang = 1.8f;
    private const float BowReach = 5.2f;
    private const float Draught = 2.2f;
    private const float SheerRise = 0.9f;
    private const float SeaHalfWidth = 70f;

    /// <summary>The hull, in scene pixels, below floor 0 down into the water.</summary>
    public static void DrawHull(SKCanvas canvas, Brush brush, BuildingLayout layout, BuildingPalette p)
    {
        var u = BuildingSpace.Unit;
        var left = BuildingSpace.LeftEdge(layout) - 1f;
        var right = BuildingSpace.RightEdge(layout) + 1f;
        var deck = BuildingSpace.RowBottom(0) - 0.1f;
        var water = BuildingSpace.GroundY(layout);
        var keel = water - Draught;
        SKPoint P(float x, float y) => new(x * u, -y * u);
        using var hull = new SKPathBuilder();
        hull.MoveTo(P(left - SternOverhang, deck + 0.2f));
        hull.LineTo(P(right + BowReach, deck + SheerRise));
        hull.QuadTo(P(right + BowReach - 1.2f, water), P(right + 1.2f, keel));
        hull.LineTo(P(left + 0.4f, keel));
        hull.QuadTo(P(left - SternOverhang, keel + 0.4f), P(left - SternOverhang, deck + 0.2f));
        hull.Close();
        using var path = hull.Detach();
        var box = path.Bounds;
        canvas.DrawPath(path, brush.Gradient(box, Brush.Mix(p.WallDark, SKColors.White, 0.08f), Brush.Mix(p.WallDark, SKColors.Black, 0.25f)));
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // White sheer stripe under the deck edge, red boot-top at the waterline.
        canvas.DrawRect(new SKRect(box.Left, -(deck + SheerRise) * u, box.Right, -(deck - 0.22f) * u), brush.Fill(SKColors.White));
        canvas.DrawRect(new SKRect(box.Left, -(deck - 0.22f) * u, box.Right, -(deck - 0.34f) * u), brush.Fill(p.Accent));
        canvas.DrawRect(new SKRect(box.Left, -(water + 0.35f) * u, box.Right, box.Bottom), brush.Fill(new SKColor(0xC0, 0x39, 0x2B)));
        canvas.Restore();
        canvas.DrawPath(path, brush.Stroke(p.Navy, 4f));
        for (var x = left + 0.4f; x < right + 2.4f; x += 1.4f)
        {
            var c = P(x, deck - 0.85f);
            canvas.DrawCircle(c, 13, brush.Fill(p.AccentLight));
            canvas.DrawCircle(c, 13, brush.Stroke(SKColors.White, 4f));
        }
        // Anchor plate at the bow.
        var anchor = P(right + 2.6f, deck - 0.5f);
        canvas.DrawCircle(anchor, 18, brush.Fill(Brush.Mix(p.WallDark, SKColors.Black, 0.2f)));
        canvas.DrawCircle(anchor, 18, brush.Stroke(BuildingPalette.Gold, 3f));
    }

    /// <summary>The funnel on the top deck, left of the roof slot.</summary>
    public static void DrawFunnel(SKCanvas canvas, Brush brush, BuildingLayout layout, BuildingPalette p, float roofTop)
    {
        var u = BuildingSpace.Unit;
        var x = BuildingSpace.LeftEdge(layout) + 2.2f;
        SKPoint P(float px, float py) => new(px * u, -py * u);
        using var funnel = Brush.Polygon(P(x, roofTop), P(x + 4.2f, roofTop), P(x + 4.6f, roofTop + 3.3f), P(x + 0.8f, roofTop + 3.3f));
        canvas.DrawPath(funnel, brush.Gradient(funnel.Bounds, SKColors.White, new SKColor(0xD9, 0xE2, 0xEC)));
        canvas.Save();
        canvas.ClipPath(funnel, SKClipOperation.Intersect, true);
        canvas.DrawRect(new SKRect(P(x, roofTop + 3.3f).X, P(x, roofTop + 3.3f).Y, P(x + 5f, 0).X, P(x, roofTop + 2.5f).Y), brush.Fill(p.Navy));
        canvas.DrawRect(new SKRect(P(x, 0).X, P(x, roofTop + 2.2f).Y, P(x + 5f, 0).X, P(x, roofTop + 1.7f).Y), brush.Fill(p.Accent));
        canvas.Restore();
        canvas.DrawPath(funnel, brush.Stroke(p.Navy, 4f));
        // A mast with a radar bar behind the funnel.
        var mastX = (x + 6.2f) * u;
        canvas.DrawLine(mastX, -roofTop * u, mastX, -(roofTop + 3.8f) * u, brush.Stroke(p.Navy, 6f));
        canvas.DrawLine(mastX - 40, -(roofTop + 3.2f) * u, mastX + 40, -(roofTop + 3.2f) * u, brush.Stroke(p.Navy, 6f));
        canvas.DrawCircle(mastX, -(roofTop + 3.9f) * u, 9, brush.Fill(BuildingPalette.TargetRed));
    }

    /// <summary>The water in front of the hull's lower part, with a row of wave crests, drawn over the hull.</summary>
    public static void DrawWaterline(SKCanvas canvas, Brush brush, BuildingLayout layout, BuildingPalette p, float time)
    {
        var u = BuildingSpace.Unit;
        var water = -BuildingSpace.GroundY(layout) * u;
        var left = -SeaHalfWidth * u;
        var right = SeaHalfWidth * u;
        var band = new SKRect(left, water, right, water + Draught * u + 40);
        // The same blue as the open sea at the horizon, nearly opaque, so the hull sinks into it.
        canvas.DrawRect(band, brush.Gradient(band, Brush.Mix(p.Ground, SKColors.White, 0.25f), Brush.Mix(p.Ground, SKColors.White, 0.12f), 0.93f));
        canvas.DrawRect(new SKRect(left, water - 2, right, water + 3), brush.Fill(SKColors.White, 0.55f));
        var phase = time * 40f % 96f;
        for (var x = left - 96 + phase; x < right; x += 96)
            canvas.DrawArc(new SKRect(x, water - 8, x + 48, water + 10), 200, 140, false, brush.Stroke(SKColors.White, 4f, 0.8f));
    }
}
