using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters.Interiors;
using Bluewatch.Game.Headquarters.Overlay;
using Bluewatch.Game.Staffing;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// A room in its slot as the player sees it: a frame in the room's own colour with its name and level stars on the
/// sign band, its inside (a plain inside with the room's picture as a prop until the room has an interior of its
/// own), the scaffold while it is built or upgraded, the highlight of build and move mode and its status overlay.
/// Vehicle bays and the roof pad have looks of their own.
/// </summary>
public sealed class RoomView : Node
{
    private const float PropSize = 70f;
    private const float BayPropSize = 88f;
    private const float RoofPropSize = 84f;
    private const float StarSize = 9f;
    private const float StarGap = 21f;
    private const float NameSize = 25f;
    private const float NameInset = 12f;

    private readonly ViewContext context;
    private readonly SKColor frameColor;
    private readonly CachedDrawing body = new();
    private readonly Label name;
    private readonly SvgSprite prop;
    private SlotKind kind;
    private bool propPlaced;
    private RoomInteriorView? interior;
    private int shownLevel = int.MinValue;

    // Room levels count from 1; the interior counts the levels reached above the first.
    private const int FirstRoomLevel = 1;
    private SquashMotion squash;
    private Action<SKCanvas>? recordBody;
    private readonly List<int> shownStaff = [];
    private readonly List<Staff> staffBuffer = [];

    /// <summary>Makes the view of a room.</summary>
    public RoomView(Room room, ViewContext context, RoomStatusRules rules)
    {
        Room = room;
        this.context = context;
        Name = "room-" + room.id;
        frameColor = RoomArt.ParseColor(room.definition.frameColor, context.Palette.Accent);
        var box = RoomArt.Box;
        var content = RoomArt.Content;
        name = Add(context.Kit.Label(room.name, new SKRect(box.Left + NameInset, box.Top + 1, box.Right - NameInset - 4 * StarGap, box.Top + RoomArt.SignBand),
            NameSize, SKColors.White, bold: true, align: TextAlign.Left));
        Content = Add(new Node { Name = "content", Position = content.Location });
        prop = Content.Add(new SvgSprite(context.Kit.Icons, room.previewImage, new SKSize(PropSize, PropSize)) { Pivot = new SKPoint(0.5f, 1f) });
        Add(new RoomFront(this, context) { DrawOrder = 10 });
        Overlay = Add(new RoomStatusOverlay(room, context, rules) { DrawOrder = 20 });
        // Targets of build and move mode show above everything the room shows.
        Add(new RoomHighlight(this, context) { DrawOrder = 30 });
        room.Repositioned += OnRepositioned;
    }

    /// <summary>The room shown.</summary>
    public Room Room { get; }

    /// <summary>The inside area (top-left at the content rectangle of the frame); an interior view goes here.</summary>
    public Node Content { get; }

    /// <summary>Whether the room's own pseudo-3D interior is shown in <see cref="Content"/>.</summary>
    public bool HasInterior => interior is { Visible: true };

    /// <summary>The room's pseudo-3D interior, made the first time the room shows on a floor or in a bay.</summary>
    public RoomInteriorView? Interior => interior;

    /// <summary>The room's status display.</summary>
    public RoomStatusOverlay Overlay { get; }

    /// <summary>The slot kind the room stands in now.</summary>
    public SlotKind Kind => kind;

    /// <inheritdoc />
    public override SKRect Bounds => RoomArt.Box;

    /// <summary>Plays the tap squash from game time <paramref name="now"/>.</summary>
    public void Squash(float now) => squash.Start(now);

    /// <summary>Follows the room: shown while it is active, at its slot, with the prop placed for the slot's kind.</summary>
    public void Sync()
    {
        Active = Room.active && !Room.IsFloorRoom();
        if (!Active) return;
        Position = BuildingSpace.ToScene(Room.position);
        Scale = squash.ScaleAt(context.Time);
        Visible = context.IsOnScreen(Position);
        var newKind = context.KindOf(Room.gridCoord);
        if (newKind != kind || !propPlaced)
        {
            kind = newKind;
            propPlaced = true;
            PlaceProp();
            UpdateInterior();
        }
        prop.Visible = !HasInterior;
        if (Visible && interior is { Visible: true })
        {
            interior.UpdateParallax(context.Camera);
            SyncStaff();
            SyncLevel();
        }
    }

    // Floors and bays show the room's own interior; the open roof pad keeps its own look.
    private void UpdateInterior()
    {
        var wanted = kind != SlotKind.Roof;
        if (wanted && interior is null)
        {
            var content = RoomArt.Content;
            interior = Content.Add(RoomInteriorView.Create(Room.definition, content.Width, content.Height, context.Kit.Icons, context.Textures));
            interior.Position = new SKPoint(content.Width / 2, content.Height / 2);
            interior.OnRepositioned(Room.gridCoord, context.Layout.HorizontalSlots, context.Looks);
            shownStaff.Clear();
            shownStaff.Add(int.MinValue);
            shownLevel = int.MinValue;
        }
        if (interior is not null) interior.Visible = wanted;
    }

    // Rooms whose insides grow with their level (the energy store's stacks) hear of a new level once.
    private void SyncLevel()
    {
        if (interior is null || shownLevel == Room.level) return;
        shownLevel = Room.level;
        interior.SetLevel(Room.level - FirstRoomLevel);
    }

    // The figures follow the staff list; they are rebuilt only when it changes.
    private void SyncStaff()
    {
        var same = shownStaff.Count == Room.staff.Count;
        for (var i = 0; same && i < Room.staff.Count; i++) same = shownStaff[i] == Room.staff[i];
        if (same || interior is null || context.Staff is null) return;
        shownStaff.Clear();
        shownStaff.AddRange(Room.staff);
        staffBuffer.Clear();
        foreach (var id in Room.staff)
            if (id >= 0 && context.Staff.GetStaff(id) is { } member) staffBuffer.Add(member);
        interior.SetStaff(staffBuffer);
    }

    private void OnRepositioned(Room room)
    {
        if (interior is not null && !room.gridCoord.IsUnassigned) interior.OnRepositioned(room.gridCoord, context.Layout.HorizontalSlots, context.Looks);
    }

    private void PlaceProp()
    {
        var content = RoomArt.Content;
        var size = kind switch { SlotKind.Bay => BayPropSize, SlotKind.Roof => RoofPropSize, _ => PropSize };
        prop.Size = new SKSize(size, size);
        // Props stand on the floor a little off-centre, varied by room so neighbours do not look alike.
        var offset = kind == SlotKind.Interior ? ((Room.id * 37) % 5 - 2) * 28f : 0f;
        prop.Position = new SKPoint(content.Width / 2 + offset, content.Height - (kind == SlotKind.Roof ? 10f : 4f));
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var key = ((long)kind << 40) | ((long)(Room.state & 0xFF) << 32) | ((long)(Room.level & 0xFFFF) << 16) | (HasInterior ? 1L : 0L);
        var cull = RoomArt.Box;
        cull.Inflate(12, 12);
        body.Draw(canvas, cull, key, recordBody ??= RecordBody);
    }

    private void RecordBody(SKCanvas canvas)
    {
        var brush = context.Brush;
        var box = RoomArt.Box;
        var content = RoomArt.Content;
        var building = Room.state == Room.StateBuildingId;
        switch (kind)
        {
            case SlotKind.Roof:
                RoofArt.DrawPad(canvas, brush, box, frameColor, context.Palette);
                break;
            case SlotKind.Bay:
                RoomArt.DrawFrame(canvas, brush, box, frameColor, 1f, HasInterior ? content : SKRect.Empty);
                if (!HasInterior) BayArt.DrawGarage(canvas, brush, content, frameColor, 1f);
                break;
            default:
                RoomArt.DrawFrame(canvas, brush, box, frameColor, 1f, HasInterior ? content : SKRect.Empty);
                if (!HasInterior)
                    RoomArt.DrawInside(canvas, brush, content, Brush.Mix(frameColor, new SKColor(0xFF, 0xE9, 0xC7), 0.68f),
                        new SKColor(0xA8, 0x76, 0x4A), 1f);
                break;
        }
        if (kind != SlotKind.Roof) DrawSignBand(canvas, brush, box);
        if (!building) DrawStars(canvas, brush, box);
    }

    private void DrawSignBand(SKCanvas canvas, Brush brush, SKRect box)
    {
        var band = new SKRect(box.Left + RoomArt.Outline, box.Top + RoomArt.Outline, box.Right - RoomArt.Outline, box.Top + RoomArt.SignBand);
        canvas.DrawRoundRect(band, RoomArt.CornerRadius - 2, RoomArt.CornerRadius - 2, brush.Fill(Brush.Mix(frameColor, SKColors.Black, 0.25f), 1f));
        canvas.DrawRect(new SKRect(band.Left, band.Bottom - 3, band.Right, band.Bottom), brush.Fill(Brush.Mix(frameColor, SKColors.Black, 0.45f), 1f));
    }

    private void DrawStars(SKCanvas canvas, Brush brush, SKRect box)
    {
        var count = Math.Clamp(Room.maxLevel, 1, 5);
        var y = box.Top + RoomArt.SignBand / 2 + 1;
        for (var i = 0; i < count; i++)
        {
            var x = box.Right - NameInset - StarSize - (count - 1 - i) * StarGap;
            var lit = i <= Room.level;
            using var star = StarPath(x, y, StarSize);
            canvas.DrawPath(star, brush.Fill(lit ? BuildingPalette.Gold : new SKColor(0, 0, 0, 0x50), 1f));
            canvas.DrawPath(star, brush.Stroke(lit ? new SKColor(0xB8, 0x86, 0x1B) : new SKColor(0xFF, 0xFF, 0xFF, 0x60), 2f, 1f));
        }
    }

    /// <summary>A five-pointed star path around a centre.</summary>
    public static SKPath StarPath(float cx, float cy, float radius)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Brush.Polygon(points);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Room.Repositioned -= OnRepositioned;
        interior?.Dispose();
        body.Dispose();
        base.OnDestroy();
    }

    // Drawn over the inside: the scaffold of a room being built or upgraded.
    private sealed class RoomFront : Node
    {
        private readonly RoomView view;
        private readonly ViewContext context;
        private readonly CachedDrawing scaffold = new();
        private Action<SKCanvas>? recordScaffold;

        public RoomFront(RoomView view, ViewContext context)
        {
            this.view = view;
            this.context = context;
        }

        private void RecordScaffold(SKCanvas c) =>
            RoomArt.DrawScaffold(c, context.Brush, view.kind == SlotKind.Roof ? RoofArt.PadArea(RoomArt.Box) : RoomArt.Content,
                view.Room.state == Room.StateBuildingId, 1f);

        public override void Draw(SKCanvas canvas, float alpha)
        {
            var room = view.Room;
            if (room.state is not (Room.StateBuildingId or Room.StateUpgradingId)) return;
            var cull = RoomArt.Box;
            cull.Inflate(4, 4);
            scaffold.Draw(canvas, cull, room.state * 4 + (int)view.kind, recordScaffold ??= RecordScaffold);
        }

        protected override void OnDestroy()
        {
            scaffold.Dispose();
            base.OnDestroy();
        }
    }

    // The highlight of a target in build or move mode, with a sign that tells the moving room (arrows out) from the
    // rooms it may swap with (swap arrows), not by colour alone.
    private sealed class RoomHighlight : Node
    {
        private const float GlyphSize = 34f;
        private const float GlyphRadius = 26f;
        private readonly RoomView view;
        private readonly ViewContext context;
        private readonly SvgSprite swapGlyph;
        private readonly SvgSprite movingGlyph;

        public RoomHighlight(RoomView view, ViewContext context)
        {
            this.view = view;
            this.context = context;
            swapGlyph = Add(new SvgSprite(context.Kit.Icons, "mdi/swap-horizontal", new SKSize(GlyphSize, GlyphSize))
            { Color = SKColors.White, TintReplacesColor = true, Pivot = new SKPoint(0.5f, 0.5f), Visible = false });
            movingGlyph = Add(new SvgSprite(context.Kit.Icons, "mdi/arrow-expand-all", new SKSize(GlyphSize, GlyphSize))
            { Color = SKColors.White, TintReplacesColor = true, Pivot = new SKPoint(0.5f, 0.5f), Visible = false });
        }

        public override void Draw(SKCanvas canvas, float alpha)
        {
            var room = view.Room;
            var moving = room.highlighted && room.highlightColor.g > room.highlightColor.r;
            swapGlyph.Visible = room.highlighted && !moving;
            movingGlyph.Visible = moving;
            if (!room.highlighted) return;
            var brush = context.Brush;
            var pulse = 0.5f + 0.5f * MathF.Sin(context.Time * 5f);
            var tint = RoomArt.Tint(room.highlightColor);
            RoomArt.DrawHighlight(canvas, brush, RoomArt.Box, tint, pulse, alpha);
            canvas.DrawCircle(0, 0, GlyphRadius, brush.Fill(tint, alpha));
            canvas.DrawCircle(0, 0, GlyphRadius, brush.Stroke(SKColors.White, 3f, alpha));
        }
    }
}
