using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Staffing.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// One staff slot of the building details screen: a tappable card with the member's portrait inside a progress
/// ring (training and healing), a line for the name or timer, badges for "done", "empty" and "injured", a remove
/// button, and the member's levels in the skills the room uses. A locked slot shows a lock and its room level.
/// </summary>
public sealed class StaffSlotView : Widget
{
    /// <summary>Size of a slot.</summary>
    public static readonly SKSize SlotSize = new(400, 392);

    /// <summary>Skills shown under a slot.</summary>
    public const int StatsPerSlot = 2;

    private const float RingSize = 184f;
    private const float PortraitSize = 150f;
    private const float BadgeSize = 52f;
    private const float RemoveSize = 60f;
    private const float TimeTop = 214f;
    private const float TimeHeight = 54f;
    private const float StatsTop = 292f;
    private static readonly SKSize StatSize = new(150, 60);

    private readonly UiKit kit;
    private readonly RadialFillImage ring;
    private readonly StaffPortrait photo;
    private readonly SvgSprite lockGlyph;
    private readonly Sprite timePill;
    private readonly Label timeLabel;
    private readonly Sprite checkmark;
    private readonly Sprite redWarning;
    private readonly Sprite yellowWarning;
    private readonly Sprite healthWarning;
    private readonly List<SkillChip> stats = [];
    private readonly SvgSprite plusGlyph;
    private const float StatGap = 16f;

    /// <summary>Makes an empty slot.</summary>
    public StaffSlotView(UiKit kit)
    {
        this.kit = kit;
        Size = SlotSize;
        Name = "staffCellSlot";
        SlotButton = Add(new Button(SlotSize) { Colors = new StateColors(kit.Accent.NavyLight, Palette.Lighter(kit.Accent.NavyLight, 0.1f),
            kit.Accent.Navy, Palette.Disabled), Name = "slot" });
        SlotButton.Background.CornerRadius = 26f;
        SlotButton.Background.GradientBottom = kit.Accent.Navy;
        var ringLeft = (SlotSize.Width - RingSize) / 2f;
        Add(new Sprite(new SKSize(RingSize, RingSize), kit.Accent.Pill) { Shape = ShapeKind.Ellipse, Position = new SKPoint(ringLeft, 18) });
        ring = Add(new RadialFillImage { Size = new SKSize(RingSize, RingSize), Shape = ShapeKind.Ellipse, Color = Palette.Success, Position = new SKPoint(ringLeft, 18) });
        var inset = (RingSize - PortraitSize) / 2f;
        photo = Add(new StaffPortrait(kit, PortraitSize) { Position = new SKPoint(ringLeft + inset, 18 + inset) });
        lockGlyph = Add(kit.Glyph("lock", 96, Palette.Disabled));
        lockGlyph.Position = new SKPoint((SlotSize.Width - 96) / 2f, 18 + (RingSize - 96) / 2f);
        timePill = Add(new Sprite(new SKSize(SlotSize.Width - 48, TimeHeight), kit.Accent.Pill, TimeHeight / 2f) { Position = new SKPoint(24, TimeTop) });
        timeLabel = Add(kit.Label("", new SKRect(36, TimeTop, SlotSize.Width - 36, TimeTop + TimeHeight), TypeScale.Body, SKColors.White,
            bold: true, align: TextAlign.Center));
        checkmark = AddBadge("check-bold", Palette.Success, new SKPoint(ringLeft + RingSize - BadgeSize + 6, 18 + RingSize - BadgeSize));
        redWarning = AddBadge("alert", Palette.Danger, new SKPoint(ringLeft - 6, 18));
        yellowWarning = AddBadge("alert", Palette.Coins, new SKPoint(ringLeft - 6, 18));
        healthWarning = AddBadge("medical-bag", Palette.Danger, new SKPoint(ringLeft - 6, 18));
        RemoveButton = Add(KitButtons.Close(kit));
        RemoveButton.Size = new SKSize(RemoveSize, RemoveSize);
        RemoveButton.Background.CornerRadius = RemoveSize / 2f;
        RemoveButton.Position = new SKPoint(SlotSize.Width - RemoveSize - 12, 12);
        for (var j = 0; j < StatsPerSlot; j++) stats.Add(Add(new SkillChip(kit, StatSize)));
        ArrangeStats(StatsPerSlot);
        plusGlyph = Add(kit.Glyph("plus", 72, Palette.TextMuted));
        plusGlyph.Position = new SKPoint((SlotSize.Width - 72) / 2f, 18 + (RingSize - 72) / 2f);
    }

    private Sprite AddBadge(string glyph, SKColor color, SKPoint at)
    {
        var badge = Add(new Sprite(new SKSize(BadgeSize, BadgeSize), color)
        {
            Shape = ShapeKind.Ellipse, OutlineColor = SKColors.White, OutlineWidth = 3, Position = at, Name = glyph,
        });
        var icon = badge.Add(kit.Glyph(glyph, BadgeSize * 0.62f, SKColors.White));
        icon.Position = new SKPoint(BadgeSize * 0.19f, BadgeSize * 0.19f);
        return badge;
    }

    /// <summary>Whether the slot asks for attention (nobody useful sits there): its badges and ring pulse.</summary>
    public bool Attention { get; set; }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Attention)
        {
            attentionTime = 0;
            ring.Alpha = redWarning.Alpha = yellowWarning.Alpha = healthWarning.Alpha = 1f;
            return;
        }
        attentionTime += Loop?.Time.DeltaTime ?? 0f;
        var pulse = 0.5f + 0.5f * MathF.Cos(attentionTime * MathF.Tau / AttentionPeriod);
        var alpha = MinAttentionAlpha + (1f - MinAttentionAlpha) * pulse;
        ring.Alpha = redWarning.Alpha = yellowWarning.Alpha = healthWarning.Alpha = alpha;
    }

    private const float AttentionPeriod = 1.2f;
    private const float MinAttentionAlpha = 0.45f;
    private float attentionTime;

    /// <summary>Centres the first <paramref name="count"/> skill chips under the slot.</summary>
    public void ArrangeStats(int count)
    {
        var width = count * StatSize.Width + Math.Max(0, count - 1) * StatGap;
        for (var j = 0; j < stats.Count; j++)
            stats[j].Position = new SKPoint((SlotSize.Width - width) / 2f + j * (StatSize.Width + StatGap), StatsTop);
    }

    /// <summary>The whole card: tapping it works the slot.</summary>
    public Button SlotButton { get; }

    /// <summary>The remove button (occupied slots of ordinary rooms).</summary>
    public Button RemoveButton { get; }

    /// <summary>The name or timer line.</summary>
    public string TimeText => timeLabel.Text;

    /// <summary>Whether the "done" badge shows.</summary>
    public bool CheckmarkShown => checkmark.Visible;

    /// <summary>Whether the "nobody works here" badge shows.</summary>
    public bool WarningShown => redWarning.Visible;

    /// <summary>Whether the injury badge shows.</summary>
    public bool HealthWarningShown => healthWarning.Visible;

    /// <summary>Fill of the progress ring (0 to 1).</summary>
    public float RingFill => ring.FillAmount;

    /// <summary>The skill chips under the slot.</summary>
    public IReadOnlyList<SkillChip> Stats => stats;

    /// <summary>Everything hidden except the card; the caller then turns on what the slot's state shows.</summary>
    public void Reset()
    {
        timeLabel.Text = "";
        timePill.Visible = false;
        checkmark.Visible = redWarning.Visible = yellowWarning.Visible = healthWarning.Visible = false;
        RemoveButton.Visible = false;
        lockGlyph.Visible = false;
        plusGlyph.Visible = false;
        photo.Visible = false;
        ring.FillAmount = 1f;
        ring.Color = Palette.Success;
        SlotButton.Alpha = 1f;
        foreach (var chip in stats) chip.Visible = false;
    }

    /// <summary>An empty, usable slot; <paramref name="red"/> asks for staff, <paramref name="yellow"/> offers a training.</summary>
    public void ShowEmpty(bool red, bool yellow)
    {
        photo.Visible = true;
        photo.SetStaff(null);
        plusGlyph.Visible = true;
        redWarning.Visible = red;
        yellowWarning.Visible = yellow;
        ring.Color = Palette.Disabled;
    }

    /// <summary>A slot that opens at a later room level.</summary>
    public void ShowLocked(string text)
    {
        lockGlyph.Visible = true;
        ring.Color = kit.Accent.Navy;
        SetTime(text);
        SlotButton.Alpha = 0.9f;
    }

    /// <summary>A member in the slot, with the ring filled to <paramref name="fill"/>.</summary>
    public void ShowMember(Staff member, float fill, bool done, bool removable, bool injured)
    {
        photo.Visible = true;
        photo.SetStaff(member);
        ring.FillAmount = Math.Clamp(fill, 0f, 1f);
        ring.Color = done || fill >= 1f ? Palette.Success : Palette.Highlight;
        checkmark.Visible = done;
        RemoveButton.Visible = removable;
        healthWarning.Visible = injured;
    }

    /// <summary>Sets the name or timer line.</summary>
    public void SetTime(string text)
    {
        timeLabel.Text = text;
        timePill.Visible = text.Length > 0;
    }

    /// <summary>Shows skill chip <paramref name="index"/> with a picture and a text.</summary>
    public void ShowStat(int index, string? icon, string text)
    {
        if (index < 0 || index >= stats.Count) return;
        stats[index].Visible = true;
        stats[index].Set(icon, text);
        stats[index].SetEmphasis(true, dimOthers: false);
    }
}
