/*
 * Draws the static building behind the rooms and keeps its roof sign in place as floors are added.
 * Fit stores a new outline and moves the sign's label and badge, which are child nodes and not
 * part of the recording. Draw then passes the outline's floor count as the key, and a changed
 * count makes CachedDrawing call Record. Record paints back to front: hull or plinth and bays,
 * structure, roof, with the street dressing placed before or after the roof. The outline is the
 * state these steps share, so Fit has to set it before anything reads it.
 */
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// The building around the rooms, fitted to the number of floors: back wall, outer walls, floor slabs and column
/// walls, the roof with its sign, and the street-level vehicle bays of the stations or the hull of the ship.
/// Drawn behind the rooms and recorded once per number of floors.
/// </summary>
public sealed class BuildingShellView : Node
{
    /// <summary>
    /// These sizes are in building units, except the sign's font size. Both overhangs are measured
    /// from the edge of the floors, not from the wall's outer face: slabs stick out 0.1 past the
    /// 1-unit wall and the cornice 0.45.
    /// </summary>
    private const float OuterWall = 1f;
    private const float SlabOverhang = 1.1f;
    private const float CorniceOverhang = 1.45f;
    private const float CorniceHeight = 0.32f;
    private const float ColumnWallWidth = 0.2f;
    private const float SignHeight = 1.05f;
    private const float SignWidth = 9.2f;
    private const float SignFontSize = 46f;

    private readonly ViewContext context;
    /// <summary>
    /// Owned here and released in OnDestroy; the brush and palette come from the context.
    /// </summary>
    private readonly CachedDrawing drawing = new();
    private readonly Label sign;
    private readonly SvgSprite badge;
    /// <summary>
    /// Replaced only by Fit. Its floor count is the recording's key, and its heights place the
    /// walls, roof and sign.
    /// </summary>
    private BuildingOutline outline = BuildingOutline.For(1);

    /// <summary>Makes the shell of the context's building.</summary>
    public BuildingShellView(ViewContext context)
    {
        this.context = context;
        Name = "shell";
        var kind = context.Layout.Kind;
        // Kinds other than Fire and Cruise fall back to the police text, as the badge below and
        // BuildingPalette.For do.
        var text = kind switch { BuildingLayoutKind.Fire => "FIRE STATION", BuildingLayoutKind.Cruise => "BLUEWATCH", _ => "POLICE" };
        // The board is 552 pixels wide and the label 462; Fit starts it 80 in, which leaves 10
        // pixels at the right end.
        sign = Add(context.Kit.Label(text, new SKRect(0, 0, SignWidth * BuildingSpace.Unit - 90, SignHeight * BuildingSpace.Unit), SignFontSize, SKColors.White, bold: true, align: TextAlign.Center));
        var glyph = kind switch { BuildingLayoutKind.Fire => "mdi/fire", BuildingLayoutKind.Cruise => "mdi/anchor", _ => "mdi/police-badge" };
        // The centred pivot lets Fit place the badge by its middle: at 48 pixels in, it covers 24
        // to 72 and stays clear of the label at 80.
        badge = Add(new SvgSprite(context.Kit.Icons, glyph, new SKSize(48, 48)) { Color = BuildingPalette.Gold, TintReplacesColor = true, Pivot = new SKPoint(0.5f, 0.5f) });
        // Must come last, since it positions the sign and badge created above.
        Fit(1);
    }

    /// <summary>The outline the shell is fitted to.</summary>
    public BuildingOutline Outline => outline;

    /// <summary>Fits roof, walls and dividers to <paramref name="floors"/> floors.</summary>
    public void Fit(int floors)
    {
        // Set first, because SignRect reads the outline through RoofTop. Nothing is redrawn here;
        // the next Draw notices a different floor count, and the same count keeps the recording.
        outline = BuildingLayout.Resize(floors);
        var u = BuildingSpace.Unit;
        var signBox = SignRect();
        // Bottom holds the upper edge in y-up units, so negating it gives the label's top in the
        // scene.
        sign.Position = new SKPoint(signBox.Left * u + 80, -signBox.Bottom * u);
        badge.Position = new SKPoint(signBox.Left * u + 48, -(signBox.Bottom + signBox.Top) / 2 * u);
    }

    /// <summary>Top of the building (roof cornice) in building units.</summary>
    public float RoofTop => outline.roofY + CorniceHeight;

    // The roof sign stands on the roof row left of the roof slot, in building units (y up; Top is the lower edge).
    private SKRect SignRect()
    {
        var layout = context.Layout;
        var left = BuildingSpace.LeftEdge(layout) + (layout.Kind == BuildingLayoutKind.Cruise ? 8.6f : 0.6f);
        // The gap of 0.35 units (21 pixels) above the cornice is bridged by the two posts drawn in
        // DrawRoof.
        var bottom = RoofTop + 0.35f;
        return new SKRect(left, bottom, left + SignWidth, bottom + SignHeight);
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        // One fixed box in scene pixels serves all floor counts, so it has to enclose everything
        // Record draws: 60 units to the left, right and up, 30 down.
        var cull = new SKRect(-60 * BuildingSpace.Unit, -60 * BuildingSpace.Unit, 60 * BuildingSpace.Unit, 30 * BuildingSpace.Unit);
        // The floor count is the whole key. If anything else Record reads can change, such as the
        // palette, the drawing must be invalidated too.
        drawing.Draw(canvas, cull, outline.floors, record ??= Record);
    }

    /// <summary>
    /// Created on the first Draw and reused, so later frames allocate no delegate.
    /// </summary>
    private Action<SKCanvas>? record;

    /// <summary>
    /// Runs when the drawing is recorded, not every frame, so moving or blinking parts cannot be
    /// drawn from here.
    /// </summary>
    private void Record(SKCanvas c)
    {
        var layout = context.Layout;
        if (layout.Kind == BuildingLayoutKind.Cruise) ShipArt.DrawHull(c, context.Brush, layout, context.Palette);
        else DrawPlinthAndBays(c);
        DrawStructure(c);
        // The ship's railings stand behind its funnel and sign; the station's dressing stands in front of the street.
        if (layout.Kind == BuildingLayoutKind.Cruise) StreetDressing.DrawShip(c, context.Brush, layout, context.Palette, RoofTop);
        DrawRoof(c);
        if (layout.Kind != BuildingLayoutKind.Cruise) StreetDressing.DrawStation(c, context.Brush, layout, context.Palette, RoofTop);
    }

    /// <summary>
    /// Turns y-up edges into a y-down rectangle, swapping top and bottom so the height stays
    /// positive: Units(0, 1, 2, 3) gives left 0, top -180, right 120, bottom -60.
    /// </summary>
    private static SKRect Units(float left, float bottom, float right, float top)
    {
        var u = BuildingSpace.Unit;
        return new SKRect(left * u, -top * u, right * u, -bottom * u);
    }

    private void DrawStructure(SKCanvas canvas)
    {
        var brush = context.Brush;
        var p = context.Palette;
        var layout = context.Layout;
        var floors = outline.floors;
        var left = BuildingSpace.LeftEdge(layout);
        var right = BuildingSpace.RightEdge(layout);
        var floor0 = BuildingSpace.RowBottom(0);
        // The bottom of the row above the last floor, which is the level of the roof deck.
        var top = BuildingSpace.RowBottom(floors);

        // Painted first, as the walls and slabs that follow lie on top of it.
        var back = Units(left, floor0, right, top);
        canvas.DrawRect(back, brush.Fill(Brush.Mix(p.Navy, p.WallDark, 0.35f)));

        // Column walls between the slots of each floor.
        for (var k = 1; k < layout.HorizontalSlots; k++)
        {
            var x = left + k * BuildingLayout.ColumnWidth;
            // Centred on the boundary, so the wall takes 0.1 units from the slot on either side.
            var wall = Units(x - ColumnWallWidth / 2, floor0, x + ColumnWallWidth / 2, floor0 + outline.wallHeight);
            canvas.DrawRect(wall, brush.Fill(Brush.Mix(p.Wall, p.Navy, 0.25f)));
        }

        // Outer walls with pilaster lines and a lamp at the top.
        foreach (var (x0, x1) in new[] { (left - OuterWall, left), (right, right + OuterWall) })
        {
            // Starts 0.1 units below floor 0, so on a station it overlaps the plinth's top edge
            // instead of just touching it.
            var wall = Units(x0, floor0 - 0.1f, x1, floor0 + outline.wallHeight);
            canvas.DrawRect(wall, brush.Gradient(wall, Brush.Mix(p.WallDark, SKColors.White, 0.12f), Brush.Mix(p.WallDark, SKColors.Black, 0.12f)));
            canvas.DrawRect(wall, brush.Stroke(p.Navy, 3f));
            var mid = (x0 + x1) / 2 * BuildingSpace.Unit;
            canvas.DrawLine(mid, wall.Top + 20, mid, wall.Bottom - 10, brush.Stroke(Brush.Mix(p.WallDark, SKColors.White, 0.3f), 4f));
            for (var i = 0; i < floors; i++)
            {
                // The middle of floor i in scene pixels; the window is 28 wide in a 60-pixel wall,
                // leaving 16 on either side.
                var y = -(BuildingSpace.RowBottom(i) + BuildingLayout.FloorHeight / 2) * BuildingSpace.Unit;
                var window = new SKRect(mid - 14, y - 34, mid + 14, y + 30);
                // Both walls' windows on a floor have the same top, bottom and colours, so they
                // share one cached shader.
                canvas.DrawRoundRect(window, 12, 12, brush.Gradient(window, p.AccentLight, Brush.Mix(p.AccentLight, p.Navy, 0.35f)));
                canvas.DrawRoundRect(window, 12, 12, brush.Stroke(p.Navy, 3f));
            }
        }

        // Floor slabs, one per row up to the roof deck.
        for (var i = 0; i <= floors; i++)
        {
            // The loop includes the row equal to the floor count, so three floors have four
            // candidate slabs, the last being the roof deck; the outline decides which are drawn.
            if (!outline.IsSlabShown(i)) continue;
            var y = BuildingSpace.RowBottom(i);
            // Centred on the row line, 0.08 units above and below. BuildingSpace.RoomSize
            // subtracts the same thickness, so the two must change together.
            var slab = Units(left - SlabOverhang, y - BuildingSpace.SlabThickness / 2, right + SlabOverhang, y + BuildingSpace.SlabThickness / 2);
            canvas.DrawRect(slab, brush.Fill(Brush.Mix(p.Wall, p.Navy, 0.15f)));
            canvas.DrawRect(new SKRect(slab.Left, slab.Bottom - 3, slab.Right, slab.Bottom), brush.Fill(p.Navy));
        }
    }

    private void DrawRoof(SKCanvas canvas)
    {
        var brush = context.Brush;
        var p = context.Palette;
        var layout = context.Layout;
        var left = BuildingSpace.LeftEdge(layout);
        var right = BuildingSpace.RightEdge(layout);
        var cornice = Units(left - CorniceOverhang, outline.roofY, right + CorniceOverhang, outline.roofY + CorniceHeight);
        canvas.DrawRoundRect(cornice, 6, 6, brush.Gradient(cornice, Brush.Mix(p.WallDark, SKColors.White, 0.1f), p.Navy));
        canvas.DrawRoundRect(cornice, 6, 6, brush.Stroke(p.Navy, 3f));

        // Drawn after the cornice and before the sign, so the board covers the funnel wherever
        // they overlap.
        if (layout.Kind == BuildingLayoutKind.Cruise) ShipArt.DrawFunnel(canvas, brush, layout, p, RoofTop);

        var signBox = SignRect();
        // Top is passed as the bottom on purpose: SignRect keeps the lower edge in Top, and Units
        // expects the lower edge first.
        var board = Units(signBox.Left, signBox.Top, signBox.Right, signBox.Bottom);
        foreach (var x in new[] { board.Left + 60, board.Right - 60 })
            canvas.DrawRect(new SKRect(x - 5, board.Bottom, x + 5, cornice.Top), brush.Fill(p.Navy));
        // SKRect is a struct, so shifting this copy leaves the board where it is.
        var shadow = board;
        shadow.Offset(0, 5);
        canvas.DrawRoundRect(shadow, 12, 12, brush.Fill(SKColors.Black, 0.22f));
        canvas.DrawRoundRect(board, 12, 12, brush.Gradient(board, Brush.Mix(p.Accent, SKColors.White, 0.18f), p.Accent));
        canvas.DrawRoundRect(board, 12, 12, brush.Stroke(p.Navy, 4f));

        if (layout.Kind == BuildingLayoutKind.Cruise) return;
        // Warning lights on the outer walls' tops: blue and red on the police station, red on the fire station.
        var lightY = cornice.Top - 12;
        // A fifth of white lightens the colour: TargetRed (229, 72, 77) becomes (234, 108, 112).
        var leftLight = Brush.Mix(SKColors.White, layout.Kind == BuildingLayoutKind.Fire ? BuildingPalette.TargetRed : p.Accent, 0.8f);
        foreach (var (x, c) in new[] { ((left - OuterWall / 2) * BuildingSpace.Unit, leftLight), ((right + OuterWall / 2) * BuildingSpace.Unit, BuildingPalette.TargetRed) })
        {
            // The light spans cornice.Top - 20 to cornice.Top, so it stands exactly on the
            // cornice, centred over the outer wall.
            canvas.DrawRoundRect(new SKRect(x - 16, lightY - 8, x + 16, lightY + 12), 8, 8, brush.Fill(c));
            canvas.DrawRoundRect(new SKRect(x - 16, lightY - 8, x + 16, lightY + 12), 8, 8, brush.Stroke(p.Navy, 3f));
        }
    }

    private void DrawPlinthAndBays(SKCanvas canvas)
    {
        var brush = context.Brush;
        var p = context.Palette;
        var layout = context.Layout;
        var left = BuildingSpace.LeftEdge(layout);
        var right = BuildingSpace.RightEdge(layout);
        var ground = BuildingSpace.GroundY(layout);
        var floor0 = BuildingSpace.RowBottom(0);

        // The side bays: a back wall and a canopy on a post over each street-level slot.
        foreach (var side in new[] { layout.LeftSideSlot, layout.RightSideSlot })
        {
            var centre = layout.GetSlotPosition(side, outline.floors);
            var half = BuildingLayout.ColumnWidth / 2;
            // A negative slot x marks the left bay. Its outer end lies 0.15 units beyond the slot,
            // and its inner end is the outer wall's face.
            var outer = side.x < 0 ? centre.X - half - 0.15f : centre.X + half + 0.15f;
            var inner = side.x < 0 ? left - OuterWall : right + OuterWall;
            // On the left the outer end is the smaller x, on the right the inner one; sorting them
            // lets both bays share the drawing below.
            var x0 = MathF.Min(outer, inner);
            var x1 = MathF.Max(outer, inner);
            var canopyBottom = centre.Y + BuildingLayout.FloorHeight / 2 - 0.05f;
            canvas.DrawRect(Units(x0, ground, x1, canopyBottom), brush.Fill(Brush.Mix(p.Navy, p.WallDark, 0.25f)));
            // The post stands at the end away from the building, and on the right its own width is
            // subtracted to keep it inside the bay.
            var postX = side.x < 0 ? x0 : x1 - 0.3f;
            canvas.DrawRect(Units(postX, ground, postX + 0.3f, canopyBottom), brush.Fill(p.Navy));
            // The canopy's inner end reaches past the wall's face; the plinth and outer walls are
            // painted later and cover it where they meet.
            var canopy = Units(x0 - 0.25f, canopyBottom, x1 + 0.1f, canopyBottom + 0.36f);
            canvas.DrawRoundRect(canopy, 5, 5, brush.Gradient(canopy, Brush.Mix(p.WallDark, SKColors.White, 0.15f), p.WallDark));
            canvas.DrawRoundRect(canopy, 5, 5, brush.Stroke(p.Navy, 3f));
            RoomArt.DrawHazardBand(canvas, brush, new SKRect(canopy.Left + 6, canopy.Bottom - 8, canopy.Right - 6, canopy.Bottom - 3), 0.9f);
        }

        // The plinth the floors stand on, with steps up to the entrance.
        var plinth = Units(left - OuterWall - 0.2f, ground, right + OuterWall + 0.2f, floor0);
        canvas.DrawRect(plinth, brush.Gradient(plinth, new SKColor(0xB8, 0xBF, 0xCA), new SKColor(0x86, 0x8F, 0x9D)));
        canvas.DrawRect(plinth, brush.Stroke(p.Navy, 3f));
        // Step lines go up every 0.42 units and stop 0.1 short of floor 0, so none falls on the
        // plinth's top edge.
        for (var y = ground + 0.42f; y < floor0 - 0.1f; y += 0.42f)
        {
            var line = Units(left - OuterWall, y - 0.02f, right + OuterWall, y + 0.02f);
            canvas.DrawRect(line, brush.Fill(new SKColor(0x7A, 0x83, 0x92), 0.6f));
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // Frees the recorded picture and its raster copy, so the shell must not be drawn
        // afterwards.
        drawing.Dispose();
        base.OnDestroy();
    }
}
