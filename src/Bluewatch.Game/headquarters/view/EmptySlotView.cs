/*
 * Draws a free building slot in two layers: a still body kept in a CachedDrawing, and a pulsing
 * highlight painted over it while the slot is highlighted. HeadquartersView keeps one view per
 * placeholder, passes taps to Squash and calls Sync on each update, once the context's time and
 * visible area are fresh. Draw hands the cache a key and a callback, through which Record picks a
 * closed shutter, an outside pad or a furnished interior. Shapes are in local pixels with the
 * slot's centre at the origin.
 */
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// A free slot. An interior slot is an unlit, empty room with one of three furnishings (stacked boxes, a ladder with
/// a paint pot, furniture under a dust sheet); an outside slot is an empty parking pad or roof deck marked out with
/// dashes. In build and move mode a valid slot pulses in the target colour with a plus sign.
/// </summary>
public sealed class EmptySlotView : Node
{
    private const float PlusRadius = 26f;
    private readonly ViewContext context;
    private readonly CachedDrawing body = new();
    private SquashMotion squash;
    /// <summary>
    /// Carries the slot kind from Draw to RecordBody, because the cache's callback receives only a
    /// canvas.
    /// </summary>
    private SlotKind drawnKind;
    /// <summary>
    /// Created on the first draw and then reused, so that drawing does not allocate a new delegate
    /// each frame.
    /// </summary>
    private Action<SKCanvas>? record;

    private void RecordBody(SKCanvas canvas) => Record(canvas, drawnKind);

    /// <summary>Makes the view of a placeholder.</summary>
    public EmptySlotView(EmptySlotRoom slot, ViewContext context)
    {
        Slot = slot;
        this.context = context;
        Name = "slot-" + slot.gridCoord;
        // A side slot no room may ever use (the fire station's) is a closed garage, not an offer to build.
        var coord = slot.gridCoord;
        // Decided once, from the floor count at construction: one room that lists this coordinate
        // among its valid positions keeps the slot open. Slots of another kind than Bay are never
        // closed.
        Closed = context.KindOf(coord) == SlotKind.Bay &&
            !context.Rooms.rooms.Any(r => context.Layout.GetValidBuildPositions(r.id, context.Floors).Contains(coord));
    }

    /// <summary>True for a slot no room of the layout may use: it shows a closed shutter.</summary>
    public bool Closed { get; }

    /// <summary>The placeholder shown.</summary>
    public EmptySlotRoom Slot { get; }

    /// <inheritdoc />
    public override SKRect Bounds => RoomArt.Box;

    /// <summary>Follows the placeholder's slot.</summary>
    public void Sync()
    {
        // Position has to be set first, because the visibility test below reads it.
        Position = BuildingSpace.ToScene(Slot.position);
        Scale = squash.ScaleAt(context.Time);
        Visible = context.IsOnScreen(Position);
    }

    /// <summary>Plays the tap squash from game time <paramref name="now"/>.</summary>
    public void Squash(float now) => squash.Start(now);

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var kind = context.KindOf(Slot.gridCoord);
        var cull = RoomArt.Box;
        cull.Inflate(8, 8);
        // Must be set before the body is drawn, since recording may run inside that call.
        drawnKind = kind;
        // The key packs the three values that select the artwork: kind 1, type 1 and layout 2 give
        // 16 + 4 + 2 = 22. Combinations stay distinct while type and layoutIndex each lie in 0 to
        // 3. Closed can be left out because it is fixed at construction; any new changing input to
        // Record belongs in the key.
        body.Draw(canvas, cull, (long)kind * 16 + Slot.type * 4 + Slot.layoutIndex, record ??= RecordBody);
        if (!Slot.highlighted) return;
        // Swings between 0 and 1, one full cycle taking 2π/5, about 1.26 units of game time. The
        // plus disc's radius follows it from 26 to about 28.1.
        var pulse = 0.5f + 0.5f * MathF.Sin(context.Time * 5f);
        var tint = RoomArt.Tint(Slot.highlightColor);
        RoomArt.DrawHighlight(canvas, context.Brush, RoomArt.Box, tint, pulse, alpha);
        var r = PlusRadius * (1f + 0.08f * pulse);
        canvas.DrawCircle(0, 0, r, context.Brush.Fill(SKColors.White, alpha));
        canvas.DrawCircle(0, 0, r, context.Brush.Stroke(tint, 4f, alpha));
        canvas.DrawLine(-r * 0.5f, 0, r * 0.5f, 0, context.Brush.Stroke(tint, 6f, alpha));
        canvas.DrawLine(0, -r * 0.5f, 0, r * 0.5f, context.Brush.Stroke(tint, 6f, alpha));
    }

    private void Record(SKCanvas canvas, SlotKind kind)
    {
        var brush = context.Brush;
        var box = RoomArt.Box;
        var palette = context.Palette;
        var dash = Brush.Mix(palette.Navy, SKColors.White, 0.55f);
        // Tested before the slot type, so a closed slot gets the shutter and none of the building
        // marks below.
        if (Closed)
        {
            DrawClosedShutter(canvas, brush, box, palette);
            return;
        }
        if (Slot.type == BuildingLayoutSlotTypes.Outside)
        {
            var deck = new SKRect(box.Left + 4, box.Bottom - 16, box.Right - 4, box.Bottom);
            canvas.DrawRoundRect(deck, 4, 4, brush.Gradient(deck, new SKColor(0x7A, 0x83, 0x92), new SKColor(0x4E, 0x56, 0x63)));
            var outline = box;
            outline.Inflate(-6, -6);
            canvas.DrawRoundRect(outline, RoomArt.CornerRadius, RoomArt.CornerRadius, brush.Dashed(SKColors.White, 3f, 12f, 0.75f));
            if (kind == SlotKind.Roof)
            {
                // The dashed ellipse is 220 wide and 24 high, centred 3 pixels below the deck's
                // top edge, close to where RoofArt.DrawPad puts the built pad.
                var pad = new SKRect(box.MidX - 110, deck.Top - 9, box.MidX + 110, deck.Top + 15);
                canvas.DrawOval(pad, brush.Dashed(BuildingPalette.Hazard, 3f, 10f));
            }
            else
            {
                // Marks 40 pixels long start every 90, leaving gaps of 50.
                for (var x = box.Left + 40; x < box.Right - 30; x += 90)
                    canvas.DrawLine(x, deck.Top + 8, x + 40, deck.Top + 8, brush.Stroke(BuildingPalette.Hazard, 3f));
            }
            return;
        }
        var frame = Brush.Mix(palette.Wall, palette.Navy, 0.35f);
        RoomArt.DrawFrame(canvas, brush, box, frame, 1f);
        // The top inset is FrameSide rather than SignBand, so the empty room reaches up where a
        // built room has its sign. The frame was filled solid, so the inside has to be painted
        // after it.
        var inside = new SKRect(box.Left + RoomArt.FrameSide, box.Top + RoomArt.FrameSide, box.Right - RoomArt.FrameSide, box.Bottom - RoomArt.FrameSide);
        RoomArt.DrawInside(canvas, brush, inside, Brush.Mix(palette.Interior, SKColors.Black, 0.18f), new SKColor(0x8C, 0x7F, 0x72), 1f, lamp: false);
        DrawFurnishing(canvas, brush, inside);
        var outlineBox = inside;
        outlineBox.Inflate(-4, -4);
        canvas.DrawRoundRect(outlineBox, 6, 6, brush.Dashed(dash, 2.5f, 12f, 0.8f));
    }

    private static void DrawClosedShutter(SKCanvas canvas, Brush brush, SKRect box, BuildingPalette palette)
    {
        RoomArt.DrawFrame(canvas, brush, box, palette.WallDark, 1f);
        var door = new SKRect(box.Left + RoomArt.FrameSide + 6, box.Top + RoomArt.FrameSide + 10, box.Right - RoomArt.FrameSide - 6, box.Bottom - 2);
        canvas.DrawRect(door, brush.Gradient(door, new SKColor(0xE3, 0xE6, 0xEB), new SKColor(0xA4, 0xAB, 0xB7)));
        for (var y = door.Top + 8; y < door.Bottom; y += 8)
            canvas.DrawLine(door.Left, y, door.Right, y, brush.Stroke(new SKColor(0x86, 0x8E, 0x9B), 2f));
        var windows = new SKRect(door.Left + 16, door.Top + 18, door.Right - 16, door.Top + 36);
        // A pane is drawn only if all 40 pixels fit. With 200 pixels of width, panes start at 0,
        // 52, 104 and 156, and the last ends at 196.
        for (var x = windows.Left; x + 40 <= windows.Right; x += 52)
            canvas.DrawRoundRect(new SKRect(x, windows.Top, x + 40, windows.Bottom), 3, 3, brush.Fill(Brush.Mix(palette.AccentLight, palette.Navy, 0.2f)));
        // Painted after the slats to cover those in the bottom 10 pixels; the outline comes last
        // so that it stays unbroken.
        canvas.DrawRect(new SKRect(door.Left, door.Bottom - 10, door.Right, door.Bottom), brush.Fill(palette.Accent));
        canvas.DrawRect(door, brush.Stroke(palette.Navy, 3f));
    }

    private void DrawFurnishing(SKCanvas canvas, Brush brush, SKRect inside)
    {
        // The baseline for furnishings lies halfway down the visible floor, 9 pixels above the
        // inside's bottom edge, so they stand on the floor and not against the wall.
        var floor = inside.Bottom - RoomArt.FloorDepth / 2;
        var cardboard = new SKColor(0xC9, 0x9A, 0x62);
        var edge = Brush.Mix(cardboard, SKColors.Black, 0.35f);
        // The remainder keeps a large index within the known layouts; whatever is neither 0 nor 1
        // gets the dust sheet.
        switch (Slot.layoutIndex % EmptySlotRoom.LayoutCount)
        {
            case 0:
                Box(canvas, brush, new SKRect(inside.Left + 40, floor - 34, inside.Left + 84, floor), cardboard, edge);
                Box(canvas, brush, new SKRect(inside.Left + 88, floor - 26, inside.Left + 122, floor), cardboard, edge);
                // Its bottom meets the first box's top at floor - 34, so it rests on that box.
                Box(canvas, brush, new SKRect(inside.Left + 52, floor - 58, inside.Left + 86, floor - 34), Brush.Mix(cardboard, SKColors.White, 0.12f), edge);
                break;
            case 1:
                var lx = inside.Right - 110;
                canvas.DrawLine(lx, floor, lx + 18, floor - 70, brush.Stroke(new SKColor(0x9A, 0xA3, 0xB0), 4f));
                canvas.DrawLine(lx + 34, floor, lx + 46, floor - 70, brush.Stroke(new SKColor(0x9A, 0xA3, 0xB0), 4f));
                for (var i = 1; i < 5; i++)
                {
                    // The fraction of the way up, applied to both leaning rails so that each rung
                    // ends on them. For i = 2, t is 0.4 and the rung runs from lx + 7.2 to lx +
                    // 38.8 at floor - 28.
                    var t = i / 5f;
                    canvas.DrawLine(lx + 18 * t, floor - 70 * t, lx + 34 + 12 * t, floor - 70 * t, brush.Stroke(new SKColor(0x9A, 0xA3, 0xB0), 3f));
                }
                var pot = new SKRect(lx - 46, floor - 22, lx - 20, floor);
                canvas.DrawRoundRect(pot, 3, 3, brush.Fill(new SKColor(0x4F, 0x8F, 0xD8)));
                canvas.DrawRect(new SKRect(pot.Left, pot.Top, pot.Right, pot.Top + 5), brush.Fill(SKColors.White, 0.8f));
                break;
            default:
                // The path is disposed once both the fill and the outline have used it.
                using (var sheet = Brush.Polygon(new(inside.MidX - 70, floor), new(inside.MidX - 60, floor - 40), new(inside.MidX - 20, floor - 52),
                           new(inside.MidX + 40, floor - 46), new(inside.MidX + 66, floor - 30), new(inside.MidX + 74, floor)))
                {
                    canvas.DrawPath(sheet, brush.Fill(new SKColor(0xE8, 0xE4, 0xDA)));
                    canvas.DrawPath(sheet, brush.Stroke(new SKColor(0xA9, 0xA3, 0x96), 2.5f));
                }
                break;
        }
    }

    private static void Box(SKCanvas canvas, Brush brush, SKRect r, SKColor fill, SKColor edge)
    {
        canvas.DrawRoundRect(r, 2, 2, brush.Fill(fill));
        canvas.DrawRoundRect(r, 2, 2, brush.Stroke(edge, 2f));
        // A strip of tape from the top edge down 35% of the height, about 12 pixels on a box 34
        // high.
        canvas.DrawLine(r.MidX, r.Top, r.MidX, r.Top + r.Height * 0.35f, brush.Stroke(new SKColor(0xE9, 0xD8, 0xB0), 4f));
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // This view owns its cached drawing and releases it here; the brush belongs to the shared
        // context, which HeadquartersView disposes.
        body.Dispose();
        base.OnDestroy();
    }
}

/// <summary>Placeholder kinds as the layouts give them.</summary>
public static class BuildingLayoutSlotTypes
{
    /// <summary>An interior slot of a floor.</summary>
    public const int Interior = Grid.BuildingLayout.InteriorSlotType;

    /// <summary>A side or roof slot.</summary>
    public const int Outside = Grid.BuildingLayout.OutsideSlotType;
}
