/*
 * Draws a map's unchanging scenery back to front into one SKPicture, with later layers covering
 * the edges of earlier ones. Record owns one fill paint and one stroke paint and lends them to the
 * helpers, which set colour and width before drawing and may leave them changed. Cap and path
 * effect are the exception: DrawRoads alters them and puts them back for the layers that follow.
 * Scattered detail comes from GameRandom, seeded by a constant, a park's corner or a block's seed,
 * so the order of random draws is part of the look. Blocks go through DrawBlock, Grid and
 * Building, sharing one generator per block.
 */
using Bluewatch.Engine.Core;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// Paints the still part of a map (world units): ground, water with shallows, islands with beaches, parks with trees,
/// blocks of buildings by kind with soft shadows, roads with kerbs, markings and bridges, and the headquarters.
/// It is recorded once into a picture, so every frame replays it at any zoom.
/// </summary>
public static class MapPainter
{
    /// <summary>
    /// Offset of a tree's shadow in world units, right and down. Buildings, the headquarters and
    /// the ship use offsets of their own in the same direction, so a change of light direction must
    /// touch them too.
    /// </summary>
    private const float ShadowDx = 0.16f;
    private const float ShadowDy = 0.22f;

    /// <summary>Records the map's still art.</summary>
    public static SKPicture Record(MapContent content, MapPalette palette)
    {
        // The recorder and both paints are disposed on return, while the finished picture passes
        // to the caller, who owns it. Drawing calls record the paint's state at that moment, so
        // reusing one paint with new colours doesn't alter what was drawn before.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(content.Bounds);
        using var fill = new SKPaint { IsAntialias = true };
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };
        var art = content.Art;
        fill.Color = palette.Ground;
        canvas.DrawRect(content.Bounds, fill);
        // Waves go on before water and land, so islands cover the ones that fall beneath them.
        if (art.theme == "sea") DrawWaves(canvas, content.Bounds, palette, fill);
        foreach (var poly in art.water) DrawWater(canvas, poly, palette, fill, stroke);
        foreach (var poly in art.land) DrawIsland(canvas, poly, palette, fill, stroke);
        foreach (var park in art.parks) DrawPark(canvas, park, palette, fill, stroke);
        // Roads come before blocks, so a block's pavement hides any kerb or asphalt that reaches
        // under it.
        DrawRoads(canvas, art.roads, palette, stroke);
        foreach (var block in art.blocks) DrawBlock(canvas, block, palette, fill, stroke);
        // The headquarters is painted last and stays on top of roads and blocks that touch its
        // footprint.
        if (art.theme == "sea") DrawShip(canvas, content.Headquarters, palette, fill, stroke);
        else DrawHeadquarters(canvas, content.Headquarters, palette, fill, stroke);
        return recorder.EndRecording();
    }

    /// <summary>
    /// Builds a closed outline, joining the last point to the first. The caller owns the returned
    /// path and must dispose of it.
    /// </summary>
    private static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. points], true);
        return builder.Detach();
    }

    private static void DrawWaves(SKCanvas canvas, SKRect bounds, MapPalette palette, SKPaint fill)
    {
        // The fixed seed puts the waves in the same relative places on each recording. The number
        // of waves doesn't grow with the bounds, so a larger sea looks calmer.
        var rnd = new GameRandom(3);
        fill.Color = palette.Shallows.WithAlpha(110);
        for (var i = 0; i < 140; i++)
        {
            var x = bounds.Left + (float)rnd.NextDouble() * bounds.Width;
            var y = bounds.Top + (float)rnd.NextDouble() * bounds.Height;
            // Wave length is 0.9 plus a random part. The corner radius of 0.06 is half the height
            // of 0.12, which rounds the ends fully.
            canvas.DrawRoundRect(new SKRect(x, y, x + 0.9f + (float)rnd.NextDouble(), y + 0.12f), 0.06f, 0.06f, fill);
        }
    }

    private static void DrawWater(SKCanvas canvas, IReadOnlyList<SKPoint> poly, MapPalette palette, SKPaint fill, SKPaint stroke)
    {
        using var path = Polygon(poly);
        // A stroke is centred on the outline, so 1.1 wide puts 0.55 of shallows outside the shore.
        // The inner half disappears under the water fill, which therefore has to come second; the
        // thin pale shoreline goes over both.
        stroke.Color = palette.Shallows;
        stroke.StrokeWidth = 1.1f;
        canvas.DrawPath(path, stroke);
        fill.Color = palette.Water;
        canvas.DrawPath(path, fill);
        stroke.Color = SKColors.White.WithAlpha(90);
        stroke.StrokeWidth = 0.12f;
        canvas.DrawPath(path, stroke);
    }

    private static void DrawIsland(SKCanvas canvas, IReadOnlyList<SKPoint> poly, MapPalette palette, SKPaint fill, SKPaint stroke)
    {
        using var path = Polygon(poly);
        // The bands are nested by painting the widest first. The shallows reach 1.1 beyond the
        // shore and the sand 0.5, which leaves 0.6 of shallows showing outside the beach; the land
        // fill then hides the inner halves of both strokes.
        stroke.Color = palette.Shallows;
        stroke.StrokeWidth = 2.2f;
        canvas.DrawPath(path, stroke);
        stroke.Color = palette.Sand;
        stroke.StrokeWidth = 1.0f;
        canvas.DrawPath(path, stroke);
        fill.Color = palette.Land;
        canvas.DrawPath(path, fill);
    }

    private static void DrawPark(SKCanvas canvas, SKRect park, MapPalette palette, SKPaint fill, SKPaint stroke)
    {
        fill.Color = palette.Lawn;
        canvas.DrawRoundRect(park, 0.6f, 0.6f, fill);
        stroke.Color = Darker(palette.Lawn, 0.82f);
        stroke.StrokeWidth = 0.12f;
        canvas.DrawRoundRect(park, 0.6f, 0.6f, stroke);
        // A winding footpath and a pond make the park read as one at a glance.
        stroke.Color = new SKColor(0xEE, 0xE3, 0xC4);
        stroke.StrokeWidth = 0.28f;
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(park.Left + 0.5f, park.MidY);
            // The control points pull the path towards the top edge about a third of the way
            // along, then towards the bottom edge, giving an S bend. It ends slightly above the
            // middle of the right side.
            builder.CubicTo(park.Left + park.Width * 0.35f, park.Top + 0.4f, park.Left + park.Width * 0.6f, park.Bottom - 0.4f, park.Right - 0.5f, park.MidY - park.Height * 0.15f);
            using var path = builder.Detach();
            canvas.DrawPath(path, stroke);
        }
        // The seed comes from the park's corner, so its trees stay put between recordings but are
        // reshuffled when the park is moved. A corner at (10, 4) gives 310 + 68 = 378.
        var rnd = new GameRandom((int)(park.Left * 31 + park.Top * 17));
        // Small parks get no pond, and a width of exactly 6 still counts as small. The size given
        // to DrawOval is a pair of radii: a park 10 by 6 gets a pond 2.4 wide and 1.44 high.
        if (park.Width > 6 && park.Height > 5)
        {
            fill.Color = palette.Water;
            canvas.DrawOval(new SKPoint(park.Left + park.Width * 0.7f, park.Top + park.Height * 0.68f), new SKSize(park.Width * 0.12f, park.Height * 0.12f), fill);
        }
        // One tree per 2.2 square units, rounded down: a park 10 by 6 gets 60 / 2.2, so 27 trees.
        // They are painted after the footpath and pond, so crowns may overlap both.
        var trees = (int)(park.Width * park.Height / 2.2f);
        for (var i = 0; i < trees; i++)
        {
            // Each tree takes three draws in the order x, y, radius; adding or swapping a draw
            // here rearranges the trees. The 0.6 margin applies to the trunk's position, so a
            // large crown can still lean over the park's edge.
            var x = park.Left + 0.6f + (float)rnd.NextDouble() * (park.Width - 1.2f);
            var y = park.Top + 0.6f + (float)rnd.NextDouble() * (park.Height - 1.2f);
            var r = 0.35f + (float)rnd.NextDouble() * 0.35f;
            DrawTree(canvas, new SKPoint(x, y), r, palette, fill);
        }
    }

    /// <summary>A tree from above: shadow, crown and a highlight.</summary>
    public static void DrawTree(SKCanvas canvas, SKPoint at, float r, MapPalette palette, SKPaint fill)
    {
        // The shadow is drawn first so the crown covers most of it, and the highlight sits up and
        // left, away from the shadow. On return the fill holds the highlight colour, so a caller
        // must set its own before drawing again.
        fill.Color = new SKColor(0, 0, 0, 40);
        canvas.DrawCircle(at.X + ShadowDx, at.Y + ShadowDy, r, fill);
        fill.Color = palette.Tree;
        canvas.DrawCircle(at, r, fill);
        fill.Color = Lighter(palette.Tree, 0.25f);
        canvas.DrawCircle(at.X - r * 0.3f, at.Y - r * 0.3f, r * 0.45f, fill);
    }

    private static void DrawRoads(SKCanvas canvas, IReadOnlyList<MapRoad> roads, MapPalette palette, SKPaint stroke)
    {
        // Roads are laid in three full passes: edges, surfaces, then markings. Finishing one road
        // at a time would draw a later road's kerb across an earlier road's asphalt at a crossing.
        // Square caps extend each end by half the road's width, which fills the corner where two
        // roads end at the same point.
        stroke.StrokeCap = SKStrokeCap.Square;
        foreach (var road in roads)
        {
            // A lane has no body of its own; it appears only in the markings pass, as a dashed
            // white line.
            if (road.kind == "lane") continue;
            stroke.Color = road.kind == "bridge" ? new SKColor(0x7D, 0x84, 0x90) : palette.Kerb;
            // The extra width is split between the two sides, so a kerb shows 0.175 on each side
            // and a bridge's edge 0.25.
            stroke.StrokeWidth = road.width + (road.kind == "bridge" ? 0.5f : 0.35f);
            DrawLine(canvas, road.points, stroke);
        }
        foreach (var road in roads)
        {
            if (road.kind == "lane") continue;
            stroke.Color = road.kind == "bridge" ? new SKColor(0x6A, 0x70, 0x7C) : palette.Asphalt;
            stroke.StrokeWidth = road.width;
            DrawLine(canvas, road.points, stroke);
        }
        // Square caps would lengthen each dash by the line's width: at 0.16 a dash of 0.55 would
        // grow to 0.71 and its gap shrink to 0.39. Butt caps keep the two equal.
        stroke.StrokeCap = SKStrokeCap.Butt;
        using var dash = SKPathEffect.CreateDash([0.55f, 0.55f], 0);
        foreach (var road in roads)
        {
            if (road.kind == "lane")
            {
                stroke.Color = SKColors.White.WithAlpha(150);
                stroke.StrokeWidth = 0.16f;
                stroke.PathEffect = dash;
                DrawLine(canvas, road.points, stroke);
                // The dash is cleared after use because the stroke is shared and outlives this
                // method, while the effect is disposed at its end.
                stroke.PathEffect = null;
                continue;
            }
            stroke.Color = palette.Marking.WithAlpha(road.kind == "avenue" ? (byte)230 : (byte)170);
            stroke.StrokeWidth = road.kind == "avenue" ? 0.1f : 0.07f;
            // Avenues get a solid, stronger centre line; other kinds that reach this point,
            // bridges included, get a thinner dashed one.
            stroke.PathEffect = road.kind == "avenue" ? null : dash;
            DrawLine(canvas, road.points, stroke);
            stroke.PathEffect = null;
        }
        // Puts back the round cap set in Record, which roof ridges, shed lines and the helipad's
        // lettering are drawn with afterwards.
        stroke.StrokeCap = SKStrokeCap.Round;
    }

    private static void DrawLine(SKCanvas canvas, IReadOnlyList<SKPoint> points, SKPaint stroke)
    {
        // A line needs two points, so an empty or single-point road draws nothing.
        if (points.Count < 2) return;
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        // The points form one continuous path, so bends get the stroke's join and the dash pattern
        // runs on through them instead of restarting at each segment.
        for (var i = 1; i < points.Count; i++) builder.LineTo(points[i]);
        using var path = builder.Detach();
        canvas.DrawPath(path, stroke);
    }

    private static void DrawBlock(SKCanvas canvas, MapBlock block, MapPalette palette, SKPaint fill, SKPaint stroke)
    {
        var r = block.rect;
        fill.Color = palette.Pavement;
        canvas.DrawRoundRect(r, 0.35f, 0.35f, fill);
        stroke.Color = Darker(palette.Pavement, 0.88f);
        stroke.StrokeWidth = 0.08f;
        canvas.DrawRoundRect(r, 0.35f, 0.35f, stroke);
        // Leaves a pavement strip of 0.35 on each side, so a block 10 by 8 has 9.3 by 7.3 left for
        // buildings.
        var inner = SKRect.Inflate(r, -0.35f, -0.35f);
        // One generator serves the whole block, and Grid and Building draw from it in turn. The
        // same seed, size, kind and palette give the same buildings.
        var rnd = new GameRandom(block.seed);
        switch (block.kind)
        {
            case "plaza":
                fill.Color = Darker(palette.Pavement, 0.94f);
                canvas.DrawRoundRect(inner, 0.3f, 0.3f, fill);
                break;
            // The two whole numbers are lots per 9 units of width and per 8 units of height, not
            // fixed counts; the fraction after them is the gap between lots.
            case "towers": Grid(canvas, inner, rnd, palette, fill, stroke, 2, 2, 0.45f, BuildingStyle.Tower); break;
            case "offices": Grid(canvas, inner, rnd, palette, fill, stroke, 3, 2, 0.35f, BuildingStyle.Office); break;
            case "industry": Grid(canvas, inner, rnd, palette, fill, stroke, 2, 1, 0.5f, BuildingStyle.Shed); break;
            case "shops": Grid(canvas, inner, rnd, palette, fill, stroke, 4, 2, 0.22f, BuildingStyle.Shop); break;
            // An unrecognised kind is not an error and becomes houses.
            default: Grid(canvas, inner, rnd, palette, fill, stroke, 4, 3, 0.3f, BuildingStyle.House); break;
        }
    }

    /// <summary>
    /// Selects the roof tone, shadow length and roof detail in Building. In Grid it also decides
    /// whether lots may hold a tree and how unevenly buildings shrink within them.
    /// </summary>
    private enum BuildingStyle { House, Shop, Office, Tower, Shed }

    /// <summary>
    /// Splits the area into equal lots and puts a building, or for houses sometimes a tree, on
    /// each. Offices in an area 18.3 by 8.3 get 18.3 / 9 * 3 = 6.1, so 6 columns, and 8.3 / 8 * 2 =
    /// 2.08, so 2 rows. Math.Max keeps at least one of each when a small block rounds to zero.
    /// </summary>
    private static void Grid(SKCanvas canvas, SKRect area, GameRandom rnd, MapPalette palette, SKPaint fill, SKPaint stroke, int perCols, int perRows, float gap, BuildingStyle style)
    {
        // Lots scale with the block so large blocks hold more buildings.
        var cols = Math.Max(1, (int)MathF.Round(area.Width / 9f * perCols));
        var rows = Math.Max(1, (int)MathF.Round(area.Height / 8f * perRows));
        // Gaps lie between lots and not at the outer edges, hence one fewer than the columns. With
        // 6 columns across 18.3 and a gap of 0.35, each lot is (18.3 - 1.75) / 6, about 2.76 wide.
        var w = (area.Width - gap * (cols - 1)) / cols;
        var h = (area.Height - gap * (rows - 1)) / rows;
        // Lots are filled down each column, then rightwards. Shadows fall right and down, so the
        // neighbours they reach are painted later and cover them. The order also fixes which
        // random numbers each lot receives.
        for (var i = 0; i < cols; i++)
        for (var j = 0; j < rows; j++)
        {
            var x = area.Left + i * (w + gap);
            var y = area.Top + j * (h + gap);
            var lot = new SKRect(x, y, x + w, y + h);
            // The style test comes first, so other styles don't consume a random number here.
            // Roughly 18 in 100 house lots become a tree.
            if (style == BuildingStyle.House && rnd.NextDouble() < 0.18)
            {
                DrawTree(canvas, new SKPoint(lot.MidX, lot.MidY), Math.Min(w, h) * 0.35f, palette, fill);
                continue;
            }
            // The share is taken off each side, so a house keeps between about 76% and 46% of its
            // lot's width and height, while other styles keep 90%.
            var shrink = style is BuildingStyle.House ? 0.12f + (float)rnd.NextDouble() * 0.15f : 0.05f;
            var b = SKRect.Inflate(lot, -lot.Width * shrink, -lot.Height * shrink);
            Building(canvas, b, rnd, palette, fill, stroke, style);
        }
    }

    private static void Building(SKCanvas canvas, SKRect b, GameRandom rnd, MapPalette palette, SKPaint fill, SKPaint stroke, BuildingStyle style)
    {
        // An empty roof list falls back to a fixed grey-blue and skips the random draw, which
        // shifts the numbers used for the rest of the block.
        var roof = palette.Roofs.Length > 0 ? palette.Roofs[rnd.Range(0, palette.Roofs.Length)] : new SKColor(0xB7, 0xC3, 0xD6);
        // The picked roof colour survives only as a tint here, 15% for towers and 20% for offices,
        // so neighbouring ones still differ slightly.
        if (style is BuildingStyle.Office or BuildingStyle.Tower) roof = Brushes(roof, style);
        // Height is shown purely by how far the shadow is thrown: a tower's lands 0.75 right and
        // 0.9 down, a house's 0.22 and about 0.26.
        var height = style switch { BuildingStyle.Tower => 0.75f, BuildingStyle.Office => 0.45f, BuildingStyle.Shed => 0.3f, _ => 0.22f };
        fill.Color = new SKColor(0, 0, 0, 45);
        canvas.DrawRoundRect(new SKRect(b.Left + height, b.Top + height * 1.2f, b.Right + height, b.Bottom + height * 1.2f), 0.12f, 0.12f, fill);
        fill.Color = roof;
        canvas.DrawRoundRect(b, 0.12f, 0.12f, fill);
        stroke.Color = Darker(roof, 0.72f);
        stroke.StrokeWidth = 0.08f;
        canvas.DrawRoundRect(b, 0.12f, 0.12f, stroke);
        switch (style)
        {
            case BuildingStyle.House:
                // A ridge along the longer side.
                stroke.Color = Darker(roof, 0.8f);
                stroke.StrokeWidth = 0.07f;
                if (b.Width >= b.Height) canvas.DrawLine(b.Left + 0.1f, b.MidY, b.Right - 0.1f, b.MidY, stroke);
                else canvas.DrawLine(b.MidX, b.Top + 0.1f, b.MidX, b.Bottom - 0.1f, stroke);
                // The upper or left slope is lightened, the side facing away from the shadow,
                // which makes the flat rectangle read as a pitched roof.
                fill.Color = Lighter(roof, 0.18f);
                if (b.Width >= b.Height) canvas.DrawRect(new SKRect(b.Left + 0.05f, b.Top + 0.05f, b.Right - 0.05f, b.MidY), fill);
                else canvas.DrawRect(new SKRect(b.Left + 0.05f, b.Top + 0.05f, b.MidX, b.Bottom - 0.05f), fill);
                break;
            case BuildingStyle.Shop:
                // A random choice of red or green for the awning, which takes the bottom 22% of
                // the shop. White stripes 0.15 wide every 0.3 then leave equal bands of colour.
                fill.Color = rnd.Range(0, 2) == 0 ? new SKColor(0xE5, 0x48, 0x4D) : new SKColor(0x3C, 0xB3, 0x71);
                canvas.DrawRect(new SKRect(b.Left, b.Bottom - b.Height * 0.22f, b.Right, b.Bottom), fill);
                fill.Color = SKColors.White.WithAlpha(160);
                for (var x = b.Left + 0.15f; x < b.Right - 0.1f; x += 0.3f)
                    canvas.DrawRect(new SKRect(x, b.Bottom - b.Height * 0.22f, x + 0.15f, b.Bottom), fill);
                break;
            case BuildingStyle.Office:
            case BuildingStyle.Tower:
                fill.Color = Lighter(roof, 0.35f).WithAlpha(200);
                var step = style == BuildingStyle.Tower ? 0.5f : 0.42f;
                // Windows are squares of half a step. Starting them no nearer than 0.25 to the far
                // edge keeps the largest, 0.25 across on a tower, inside the roof: a tower 1.0
                // wide gets columns at 0.2 and 0.7.
                for (var x = b.Left + 0.2f; x < b.Right - 0.25f; x += step)
                for (var y = b.Top + 0.2f; y < b.Bottom - 0.25f; y += step)
                    canvas.DrawRect(new SKRect(x, y, x + step * 0.5f, y + step * 0.5f), fill);
                // The size test keeps the 1.1 by 0.9 unit well inside the roof. Because the
                // conditions stop at the first failure, only towers over 2 in both directions use
                // up a random number here.
                if (style == BuildingStyle.Tower && b.Width > 2 && b.Height > 2 && rnd.NextDouble() < 0.5)
                {
                    // A plant room on the roof with its fan.
                    var unit = new SKRect(b.MidX - 0.55f, b.MidY - 0.45f, b.MidX + 0.55f, b.MidY + 0.45f);
                    fill.Color = Darker(roof, 0.8f);
                    canvas.DrawRoundRect(unit, 0.08f, 0.08f, fill);
                    fill.Color = Lighter(roof, 0.5f);
                    canvas.DrawCircle(unit.MidX, unit.MidY, 0.28f, fill);
                    stroke.Color = Darker(roof, 0.6f);
                    stroke.StrokeWidth = 0.05f;
                    canvas.DrawLine(unit.MidX - 0.22f, unit.MidY, unit.MidX + 0.22f, unit.MidY, stroke);
                    canvas.DrawLine(unit.MidX, unit.MidY - 0.22f, unit.MidX, unit.MidY + 0.22f, stroke);
                }
                break;
            case BuildingStyle.Shed:
                stroke.Color = Darker(roof, 0.85f);
                stroke.StrokeWidth = 0.06f;
                // Ribs run top to bottom whatever the shed's proportions, the first 0.3 from the
                // left edge.
                for (var x = b.Left + 0.3f; x < b.Right; x += 0.35f) canvas.DrawLine(x, b.Top + 0.08f, x, b.Bottom - 0.08f, stroke);
                break;
        }
    }

    // Offices and towers are glass and concrete: cool tones whatever the roof palette picked.
    private static SKColor Brushes(SKColor roof, BuildingStyle style) =>
        style == BuildingStyle.Tower ? Mix(new SKColor(0x5A, 0x78, 0xA8), roof, 0.15f) : Mix(new SKColor(0x9A, 0xA8, 0xBD), roof, 0.2f);

    private static void DrawHeadquarters(SKCanvas canvas, SKPoint at, MapPalette palette, SKPaint fill, SKPaint stroke)
    {
        // The building is 7.2 by 6.6, centred on the given point, and the pavement reaches 0.6
        // further on each side. These sizes are fixed, so the map must leave room around the
        // headquarters.
        var b = new SKRect(at.X - 3.6f, at.Y - 3.3f, at.X + 3.6f, at.Y + 3.3f);
        fill.Color = palette.Pavement;
        canvas.DrawRoundRect(SKRect.Inflate(b, 0.6f, 0.6f), 0.4f, 0.4f, fill);
        fill.Color = new SKColor(0, 0, 0, 55);
        canvas.DrawRoundRect(new SKRect(b.Left + 0.5f, b.Top + 0.6f, b.Right + 0.5f, b.Bottom + 0.6f), 0.3f, 0.3f, fill);
        fill.Color = palette.Headquarters;
        canvas.DrawRoundRect(b, 0.3f, 0.3f, fill);
        stroke.Color = Darker(palette.Headquarters, 0.6f);
        stroke.StrokeWidth = 0.14f;
        canvas.DrawRoundRect(b, 0.3f, 0.3f, stroke);
        fill.Color = Lighter(palette.Headquarters, 0.2f);
        canvas.DrawRoundRect(SKRect.Inflate(b, -0.5f, -0.5f), 0.2f, 0.2f, fill);
        // The helipad on the roof.
        var pad = new SKPoint(b.Left + 1.9f, b.MidY);
        fill.Color = new SKColor(0x3A, 0x40, 0x4C);
        canvas.DrawCircle(pad, 1.3f, fill);
        stroke.Color = new SKColor(0xFF, 0xE6, 0x78);
        stroke.StrokeWidth = 0.12f;
        canvas.DrawCircle(pad, 1.05f, stroke);
        stroke.Color = SKColors.White;
        stroke.StrokeWidth = 0.2f;
        // Two uprights and a crossbar form the H inside the yellow ring.
        canvas.DrawLine(pad.X - 0.45f, pad.Y - 0.55f, pad.X - 0.45f, pad.Y + 0.55f, stroke);
        canvas.DrawLine(pad.X + 0.45f, pad.Y - 0.55f, pad.X + 0.45f, pad.Y + 0.55f, stroke);
        canvas.DrawLine(pad.X - 0.45f, pad.Y, pad.X + 0.45f, pad.Y, stroke);
        // The driveway down to the street.
        fill.Color = palette.Asphalt;
        // The driveway is 1.2 wide and 0.9 long, so it crosses the 0.6 of pavement and reaches 0.3
        // beyond it.
        canvas.DrawRect(new SKRect(at.X - 0.6f, b.Bottom, at.X + 0.6f, b.Bottom + 0.9f), fill);
    }

    // The cruise ship is the headquarters of the sea map: seen from above, bow to the east.
    private static void DrawShip(SKCanvas canvas, SKPoint at, MapPalette palette, SKPaint fill, SKPaint stroke)
    {
        // Both constants are measured from the centre line: the hull is 4.6 across, and runs from
        // 7.6 west of the given point to 8.6 east of it, since the stern and the bow extend past
        // half.
        const float half = 7f;
        const float beam = 2.3f;
        using var builder = new SKPathBuilder();
        // The outline starts at the bow's tip, follows the north side to the stern, rounds its two
        // corners and returns along the south side.
        builder.MoveTo(at.X + half + 1.6f, at.Y);
        builder.QuadTo(at.X + half - 0.4f, at.Y - beam, at.X + half - 2.5f, at.Y - beam);
        builder.LineTo(at.X - half, at.Y - beam);
        builder.QuadTo(at.X - half - 0.6f, at.Y - beam, at.X - half - 0.6f, at.Y - beam + 0.8f);
        builder.LineTo(at.X - half - 0.6f, at.Y + beam - 0.8f);
        builder.QuadTo(at.X - half - 0.6f, at.Y + beam, at.X - half, at.Y + beam);
        builder.LineTo(at.X + half - 2.5f, at.Y + beam);
        builder.QuadTo(at.X + half - 0.4f, at.Y + beam, at.X + half + 1.6f, at.Y);
        builder.Close();
        using var hull = builder.Detach();
        // Wake behind the stern.
        fill.Color = SKColors.White.WithAlpha(110);
        // The wake spans 11.4 to 7.0 west of the centre, so its near end lies under the stern. It
        // must be painted before the hull, which hides the overlap.
        canvas.DrawOval(new SKPoint(at.X - half - 2.2f, at.Y), new SKSize(2.2f, beam * 0.7f), fill);
        // The hull path is reused for its shadow by shifting the canvas. Without the Restore, the
        // hull and everything after it would be shifted too.
        canvas.Save();
        canvas.Translate(0.35f, 0.5f);
        fill.Color = new SKColor(0, 0, 0, 50);
        canvas.DrawPath(hull, fill);
        canvas.Restore();
        fill.Color = new SKColor(0xF7, 0xF4, 0xEE);
        canvas.DrawPath(hull, fill);
        stroke.Color = palette.Headquarters;
        stroke.StrokeWidth = 0.28f;
        canvas.DrawPath(hull, stroke);
        // Decks, pools and funnels.
        fill.Color = new SKColor(0xE2, 0xDC, 0xCF);
        canvas.DrawRoundRect(new SKRect(at.X - half + 0.6f, at.Y - beam + 0.6f, at.X + half - 2.6f, at.Y + beam - 0.6f), 0.5f, 0.5f, fill);
        fill.Color = new SKColor(0x3F, 0xD0, 0xE0);
        canvas.DrawRoundRect(new SKRect(at.X - 2.2f, at.Y - 0.8f, at.X + 0.6f, at.Y + 0.8f), 0.35f, 0.35f, fill);
        fill.Color = palette.Headquarters;
        canvas.DrawRoundRect(new SKRect(at.X + 1.6f, at.Y - 0.9f, at.X + 3.2f, at.Y + 0.9f), 0.6f, 0.6f, fill);
        canvas.DrawRoundRect(new SKRect(at.X - 5.4f, at.Y - 0.9f, at.X - 3.8f, at.Y + 0.9f), 0.6f, 0.6f, fill);
        fill.Color = new SKColor(0xE5, 0x48, 0x4D);
        // A red band 0.4 wide over the west end of each funnel; its coordinates repeat the
        // funnels' left edges and must move with them.
        canvas.DrawRect(new SKRect(at.X + 1.6f, at.Y - 0.9f, at.X + 2.0f, at.Y + 0.9f), fill);
        canvas.DrawRect(new SKRect(at.X - 5.4f, at.Y - 0.9f, at.X - 5.0f, at.Y + 0.9f), fill);
        // Lifeboats along both rails.
        fill.Color = new SKColor(0xF2, 0x8C, 0x28);
        // Boats start at 5.8 west of the centre and step by 1.5 while below 4 east, which gives
        // seven along each rail, mirrored about the centre line.
        for (var x = at.X - half + 1.2f; x < at.X + half - 3f; x += 1.5f)
        {
            canvas.DrawRoundRect(new SKRect(x, at.Y - beam + 0.15f, x + 0.9f, at.Y - beam + 0.45f), 0.12f, 0.12f, fill);
            canvas.DrawRoundRect(new SKRect(x, at.Y + beam - 0.45f, x + 0.9f, at.Y + beam - 0.15f), 0.12f, 0.12f, fill);
        }
    }

    /// <summary>A darker shade of a colour.</summary>
    public static SKColor Darker(SKColor c, float k) => new((byte)(c.Red * k), (byte)(c.Green * k), (byte)(c.Blue * k), c.Alpha);

    /// <summary>A lighter shade of a colour (mixed towards white).</summary>
    public static SKColor Lighter(SKColor c, float k) => Mix(c, SKColors.White, k);

    /// <summary>A mix of two colours.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);
}
