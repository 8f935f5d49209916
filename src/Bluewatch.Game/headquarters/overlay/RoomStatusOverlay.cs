/*
 * Draws a room's live status over its artwork. Each Update has the rules rewrite the shared
 * Status, then Layout copies it onto child nodes built once in the constructor, which are only
 * shown, hidden and moved afterwards. Smoke is the exception: Draw paints it directly from Status.
 * Cell and Warning paint their own backgrounds and carry their icons as children. Movement is
 * computed from context.Time rather than accumulated, so the only animation state kept here is the
 * serial and start time of the last payout floater.
 */
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Overlay;

/// <summary>
/// The status display drawn over a room, refreshed every frame from the game state: timer pills with a progress
/// ring (hammer and smoke while building, the currency while generating, a portrait and tick when a member is
/// done), warning signs over the top-right corner, the bouncing arrow of an upgrade and the payout floater that
/// rises and fades.
/// </summary>
public sealed class RoomStatusOverlay : Node
{
    /// <summary>Ring colour while a build or upgrade timer runs.</summary>
    public static readonly SKColor ProgressRingColor = new(0xFF, 0xE6, 0x78);

    /// <summary>Ring colour of generators and finished cells.</summary>
    public static readonly SKColor ProgressRingGenerateColor = new(0x5B, 0xD1, 0x6B);

    /// <summary>
    /// The widest a cell gets; Layout narrows cells when several must fit side by side.
    /// </summary>
    private const float CellWidth = 150f;
    private const float CellHeight = 40f;
    private const float CellGap = 8f;
    private const float RingRadius = 17f;
    private const float RingWidth = 5f;
    private const float IconSize = 24f;
    private const float LabelSize = 22f;
    private const float WarningRadius = 16f;
    /// <summary>
    /// Distance between sign centres: discs of radius 16 are 32 wide, so neighbours stand 4 apart.
    /// </summary>
    private const float WarningGap = 36f;
    private const float FloaterSeconds = 1.6f;
    private const float FloaterRise = 90f;
    /// <summary>
    /// Must stay at least 2, because Draw divides by SmokePuffs - 1 to spread the puffs.
    /// </summary>
    private const int SmokePuffs = 5;

    private readonly Room room;
    private readonly ViewContext context;
    private readonly RoomStatusRules rules;
    private readonly Cell[] cells = new Cell[RoomStatus.CellCount];
    private readonly Warning[] warnings;
    private readonly Node floaterRoot;
    private readonly Label floaterLabel;
    private readonly SvgSprite floaterIcon;
    private readonly SvgSprite upgradeArrow;
    /// <summary>
    /// Serial of the last payout shown; a different serial in Status means a new floater has to
    /// start.
    /// </summary>
    private int floaterSeen;
    /// <summary>
    /// Negative infinity makes the floater's progress infinite, so it stays hidden until a first
    /// payout sets a real start time.
    /// </summary>
    private float floaterStart = float.NegativeInfinity;

    /// <summary>Makes the display of a room.</summary>
    public RoomStatusOverlay(Room room, ViewContext context, RoomStatusRules rules)
    {
        this.room = room;
        this.context = context;
        this.rules = rules;
        Name = "status";
        // One cell node per status cell, since Layout uses the same index for both arrays.
        for (var i = 0; i < cells.Length; i++) cells[i] = Add(new Cell(context));
        // The order is a contract with the switch in Layout: missing staff, the yellow staff
        // warning, injuries, upgrade available.
        warnings =
        [
            Add(new Warning(context, "mdi/account-plus", BuildingPalette.TargetRed, SKColors.White)),
            Add(new Warning(context, "mdi/school", BuildingPalette.Hazard, new SKColor(0x1B, 0x2A, 0x4A))),
            Add(new Warning(context, "mdi/medical-bag", BuildingPalette.TargetRed, SKColors.White)),
            Add(new Warning(context, "mdi/arrow-up-bold", BuildingPalette.MovingGreen, SKColors.White)),
        ];
        upgradeArrow = Add(new SvgSprite(context.Kit.Icons, "mdi/arrow-up-bold-circle", new SKSize(54, 54))
        { Color = BuildingPalette.MovingGreen, TintReplacesColor = true, Pivot = new SKPoint(0.5f, 0.5f), Visible = false });
        // Icon and amount hang on one parent so that they rise and fade together. The icon's pivot
        // is its right edge, which puts it left of the parent's origin while the text runs to the
        // right.
        floaterRoot = Add(new Node { Name = "floater", Visible = false, DrawOrder = 5 });
        floaterIcon = floaterRoot.Add(new SvgSprite(context.Kit.Icons, "fluent-emoji-flat/coin", new SKSize(40, 40)) { Pivot = new SKPoint(1f, 0.5f), Position = new SKPoint(-4, 0) });
        floaterLabel = floaterRoot.Add(new Label(context.Kit.Fonts, "") { FontSize = 36f, Bold = true, Color = BuildingPalette.Gold, Position = new SKPoint(0, -24), Size = new SKSize(200, 48) });
    }

    /// <summary>The state shown, as last refreshed.</summary>
    public RoomStatus Status { get; } = new();

    /// <inheritdoc />
    protected override void Update()
    {
        // Has to come before Layout, which reads nothing but the refreshed Status and the clock.
        rules.Refresh(Status, room, context.Rooms.Now);
        Layout();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Hides a floater caught in mid-flight; the next Layout decides its visibility again from
        // the elapsed time.
        floaterRoot.Visible = false;
        base.OnDisable();
    }

    private void Layout()
    {
        var box = RoomArt.Box;
        // Counted before placing anything, because the width depends on how many cells share the
        // row. Three cells in a box 400 wide get (400 - 16 - 16) / 3, about 122.7 each; a single
        // one there keeps the full 150.
        var shownCells = 0;
        foreach (var c in Status.cells) if (c.shown) shownCells++;
        // Cells share the room's width when several show.
        var cellWidth = shownCells == 0 ? CellWidth : MathF.Min(CellWidth, (box.Width - 2 * CellGap - (shownCells - 1) * CellGap) / shownCells);
        // Math.Max stops an empty row from getting a negative gap. Two cells of 150 make 308, so
        // the row starts at -154 and is centred on x = 0.
        var rowWidth = shownCells * cellWidth + Math.Max(0, shownCells - 1) * CellGap;
        var x = -rowWidth / 2;
        var ringColor = Status.ringIsTimer ? ProgressRingColor : ProgressRingGenerateColor;
        for (var i = 0; i < cells.Length; i++)
        {
            var state = Status.cells[i];
            // A hidden cell is skipped before x advances, so it leaves no hole in the row.
            cells[i].Visible = state.shown;
            if (!state.shown) continue;
            // Under the sign band, so the staff standing on the floor stay in view.
            cells[i].Position = new SKPoint(x, box.Top + RoomArt.SignBand + 3);
            cells[i].Apply(state, ringColor, Status.hammerPlaying, cellWidth);
            x += cellWidth + CellGap;
        }

        // Signs are placed from the right edge leftwards, last array entry first, and hidden ones
        // take no space. With only the staff and upgrade warnings on, upgrade sits at Right - 22
        // and staff at Right - 58.
        var wx = box.Right - 22f;
        for (var i = warnings.Length - 1; i >= 0; i--)
        {
            var shown = i switch { 0 => Status.staffWarning, 1 => Status.staffWarningYellow, 2 => Status.healthWarning, _ => Status.upgradeWarning };
            warnings[i].Visible = shown;
            if (!shown) continue;
            warnings[i].Position = new SKPoint(wx, box.Top - 6);
            wx -= WarningGap;
        }

        upgradeArrow.Visible = Status.upgradeArrowShown;
        // The absolute sine makes the arrow bounce up from its resting height, by at most 10,
        // instead of swinging below it; one bounce takes about a second.
        if (upgradeArrow.Visible) upgradeArrow.Position = new SKPoint(box.Right - 44, box.Bottom - 36 - 10 * MathF.Abs(MathF.Sin(context.Time * 3f)));

        // Comparing serials rather than texts lets two equal payouts in a row each start a
        // floater. A new payout restarts the animation even if the previous one is still rising.
        if (Status.floaterSerial != floaterSeen)
        {
            floaterSeen = Status.floaterSerial;
            floaterStart = context.Time;
            floaterLabel.Text = Status.floaterLabel;
            // An empty icon name keeps the picture already set.
            if (Status.floaterIcon.Length > 0) floaterIcon.ImageName = Status.floaterIcon;
        }
        // Progress from 0 to 1 over 1.6 seconds; outside that range the floater is hidden.
        var t = (context.Time - floaterStart) / FloaterSeconds;
        floaterRoot.Visible = t is >= 0 and < 1;
        if (floaterRoot.Visible)
        {
            // Fast at first, then slowing: at t = 0.5 eased is 0.75, so the floater has already
            // risen 67.5 of its 90. It stays opaque until t = 0.7 and then fades linearly,
            // reaching half alpha at 0.85.
            var eased = 1f - (1f - t) * (1f - t);
            floaterRoot.Position = new SKPoint(-20, -10 - FloaterRise * eased);
            floaterRoot.Alpha = t < 0.7f ? 1f : 1f - (t - 0.7f) / 0.3f;
        }
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        if (!Status.smokePlaying) return;
        var brush = context.Brush;
        var box = RoomArt.Box;
        for (var i = 0; i < SmokePuffs; i++)
        {
            // Puffs share one cycle of about 2.2 seconds, each a fifth of it apart; the float cast
            // keeps i / SmokePuffs from being cut to 0. A puff grows from radius 10 to 26 while it
            // rises 70, and its alpha falls to 0 at the end, which hides the jump back to the
            // start.
            var phase = (context.Time * 0.45f + i / (float)SmokePuffs) % 1f;
            var px = box.Left + 60 + i * (box.Width - 120) / (SmokePuffs - 1) + 14 * MathF.Sin(phase * 6f + i);
            var py = box.Top + 26 - phase * 70;
            var r = 10 + 16 * phase;
            canvas.DrawCircle(px, py, r, brush.Fill(new SKColor(0xE6, 0xE8, 0xEC), (1f - phase) * 0.7f * alpha));
        }
    }

    // One pill: the ring with its picture and the text.
    private sealed class Cell : Node
    {
        private readonly ViewContext context;
        private readonly Label label;
        private readonly SvgSprite hammer;
        private readonly SvgSprite picture;
        private readonly SvgSprite check;
        private SKColor ring;
        private float fill;
        /// <summary>
        /// Starts equal to the width used for the label in the constructor, so Apply resizes only
        /// when the row gets narrower or wider.
        /// </summary>
        private float width = CellWidth;

        public Cell(ViewContext context)
        {
            this.context = context;
            label = Add(new Label(context.Kit.Fonts, "")
            {
                Position = new SKPoint(2 * RingRadius + 10, 0), Size = new SKSize(CellWidth - 2 * RingRadius - 16, CellHeight),
                FontSize = LabelSize, MinFontSize = 16f, AutoShrink = true, Bold = true, Color = SKColors.White, RichText = false,
            });
            // DrawPill computes the same centre for the ring; change both together or the icons
            // leave the ring.
            var centre = new SKPoint(RingRadius + 5, CellHeight / 2);
            hammer = Add(new SvgSprite(context.Kit.Icons, "mdi/hammer-wrench", new SKSize(IconSize, IconSize))
            { Color = SKColors.White, TintReplacesColor = true, Pivot = new SKPoint(0.5f, 0.5f), Position = centre });
            picture = Add(new SvgSprite(context.Kit.Icons, "fluent-emoji-flat/coin", new SKSize(IconSize, IconSize)) { Pivot = new SKPoint(0.5f, 0.5f), Position = centre });
            check = Add(new SvgSprite(context.Kit.Icons, "mdi/check-circle", new SKSize(18, 18))
            { Color = BuildingPalette.MovingGreen, TintReplacesColor = true, Pivot = new SKPoint(0.5f, 0.5f), Position = centre + new SKPoint(14, 12) });
        }

        /// <summary>
        /// Takes over one frame's state. Ring colour, fill and width are kept in fields for the
        /// later Draw, while the children are updated at once.
        /// </summary>
        public void Apply(RoomStatusCell state, SKColor ringColor, bool swing, float width)
        {
            if (width != this.width)
            {
                this.width = width;
                // The text starts at 44 and ends 6 before the pill's right edge: 100 wide in a
                // full cell. In narrower cells the label's auto-shrink makes up for the lost room.
                label.Size = new SKSize(width - 2 * RingRadius - 16, CellHeight);
            }
            ring = ringColor;
            fill = state.fill;
            label.Text = state.label;
            hammer.Visible = state.hammerShown;
            hammer.Rotation = swing ? 25f * MathF.Sin(context.Time * 7f) : 0f;
            // A portrait wins over the currency icon. With neither, the name is empty and the
            // picture is hidden, which leaves the centre to the hammer.
            var icon = state.avatarShown ? state.avatarIcon : state.generateShown ? state.generateIcon : "";
            picture.Visible = icon.Length > 0;
            if (picture.Visible && picture.ImageName != icon) picture.ImageName = icon;
            check.Visible = state.checkShown;
        }

        // The pill, ring and arc are shown from a raster copy while they hold (a done cell, a slow timer).
        private readonly RasterCache copy = new();
        /// <summary>
        /// Kept so that a new delegate isn't allocated for each frame.
        /// </summary>
        private Action<SKCanvas, float>? drawPill;

        public override void Draw(SKCanvas canvas, float alpha)
        {
            // The 2 of margin leaves room for the outline, whose stroke reaches 1 beyond the pill.
            var bounds = new SKRect(-2, -2, width + 2, CellHeight + 2);
            // The key holds the changing fields that DrawPill reads. Anything else that alters the
            // pill's look must be added to it, or an outdated copy could stay on screen.
            copy.Draw(canvas, bounds, HashCode.Combine(width, ring, fill), alpha, RasterCache.Budget(Loop), drawPill ??= DrawPill);
        }

        private void DrawPill(SKCanvas canvas, float alpha)
        {
            var brush = context.Brush;
            var pill = new SKRect(0, 0, width, CellHeight);
            canvas.DrawRoundRect(pill, CellHeight / 2, CellHeight / 2, brush.Fill(BuildingPalette.TimerPill, alpha));
            canvas.DrawRoundRect(pill, CellHeight / 2, CellHeight / 2, brush.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0x40), 2f, alpha));
            var c = new SKPoint(RingRadius + 5, CellHeight / 2);
            canvas.DrawCircle(c, RingRadius, brush.Fill(new SKColor(0x2A, 0x36, 0x52), alpha));
            canvas.DrawCircle(c, RingRadius - RingWidth / 2, brush.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0x30), RingWidth, alpha));
            if (fill <= 0) return;
            // Inset by half the stroke width, so the arc covers exactly the track drawn before it,
            // from radius 12 to 17.
            var arc = new SKRect(c.X - RingRadius + RingWidth / 2, c.Y - RingRadius + RingWidth / 2, c.X + RingRadius - RingWidth / 2, c.Y + RingRadius - RingWidth / 2);
            // Starts at the top and runs clockwise: a fill of 0.25 ends at the right. The cap
            // keeps the sweep just under a full 360 degrees.
            canvas.DrawArc(arc, -90, 360 * Math.Min(fill, 0.9999f), false, brush.Stroke(ring, RingWidth, alpha));
        }
    }

    // A round warning sign with a glyph.
    private sealed class Warning : Node
    {
        private readonly ViewContext context;
        private readonly SKColor color;

        public Warning(ViewContext context, string glyph, SKColor color, SKColor glyphColor)
        {
            this.context = context;
            this.color = color;
            Add(new SvgSprite(context.Kit.Icons, glyph, new SKSize(20, 20)) { Color = glyphColor, TintReplacesColor = true, Pivot = new SKPoint(0.5f, 0.5f) });
        }

        public override void Draw(SKCanvas canvas, float alpha)
        {
            var brush = context.Brush;
            var bob = 2f * MathF.Sin(context.Time * 4f);
            // Moves shadow, disc and rim together. The translation isn't undone here, so whatever
            // is drawn next under the same matrix moves too.
            canvas.Translate(0, bob);
            canvas.DrawCircle(0, 3, WarningRadius, brush.Fill(SKColors.Black, 0.25f * alpha));
            canvas.DrawCircle(0, 0, WarningRadius, brush.Fill(color, alpha));
            // Radius 14.5 with a stroke of 3 puts the rim's outer edge flush with the disc.
            canvas.DrawCircle(0, 0, WarningRadius - 1.5f, brush.Stroke(Brush.Mix(color, SKColors.Black, 0.35f), 3f, alpha));
        }
    }
}
