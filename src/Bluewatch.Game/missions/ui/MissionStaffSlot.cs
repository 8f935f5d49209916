using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Ui;

/// <summary>
/// One staff slot of the mission start screen: the class of staff the slot's room provides, the chosen member's
/// portrait and name, their levels in the room's two important skills and the sum of both (the slot's strength),
/// a warning while the slot is empty, a remove button and a guide pointing at the slot while it needs filling.
/// </summary>
public sealed class MissionStaffSlot : Widget
{
    /// <summary>Width of a slot.</summary>
    public const float Width = 300f;
    /// <summary>Height of a slot.</summary>
    public const float Height = 380f;

    private const float CaptionTop = 14f;
    // The hand taps the "+" of the empty well from its lower right.
    private const float GuideOffsetX = 46f;
    private const float GuideOffsetY = 70f;
    private const float CaptionHeight = 36f;
    private const float WellCentreY = 142f;
    private const float PortraitSize = 132f;
    private const float NameTop = 222f;
    private const float NameHeight = 36f;
    private const float StatsTop = 262f;
    private const float StatIcon = 34f;
    private const float StatHeight = 40f;
    private const float PillBottom = Height - 16f;
    private const float WarningSize = 46f;

    /// <summary>Makes an empty slot with index <paramref name="slotIndex"/> (0 or 1) in its control names.</summary>
    public MissionStaffSlot(UiKit kit, int slotIndex)
    {
        Size = new SKSize(Width, Height);
        Name = "staff" + slotIndex + "Node";
        slotButton = Add(SlotCardLook.Card(Size, "slot" + slotIndex + "Button"));
        staffClass = slotButton.Add(SlotCardLook.Caption(kit, Width, CaptionTop, CaptionHeight));
        var wellCentre = new SKPoint(Width / 2, WellCentreY);
        slotButton.Add(SlotCardLook.Well(wellCentre, new SKColor(0xDC, 0xEA, 0xFF)));
        plus = slotButton.Add(SlotCardLook.Plus(kit, wellCentre));
        icon = slotButton.Add(new SvgSprite(kit.Icons, "", new SKSize(PortraitSize, PortraitSize))
        {
            Pivot = new SKPoint(0.5f, 0.5f),
            Position = wellCentre,
            Name = "staff" + slotIndex + "icon",
        });
        nameLabel = slotButton.Add(kit.Label("", new SKRect(12, NameTop, Width - 12, NameTop + NameHeight), TypeScale.Small,
            kit.Accent.Text, bold: true, align: TextAlign.Center));
        var half = Width / 2;
        stat0icon = slotButton.Add(StatIconAt(kit, 26f));
        stat0 = slotButton.Add(kit.Label("-", new SKRect(26f + StatIcon + 6, StatsTop, half - 8, StatsTop + StatHeight),
            TypeScale.Body, kit.Accent.Text, bold: true));
        stat1icon = slotButton.Add(StatIconAt(kit, half + 18f));
        stat1 = slotButton.Add(kit.Label("-", new SKRect(half + 18f + StatIcon + 6, StatsTop, Width - 16, StatsTop + StatHeight),
            TypeScale.Body, kit.Accent.Text, bold: true));
        var (pill, text) = SlotCardLook.StrengthPill(kit, Width, PillBottom);
        slotButton.Add(pill);
        strength = text;
        removeButton = Add(SlotCardLook.Remove(kit, Width, "slot" + slotIndex + "RemoveButton"));
        warningIcon = Add(kit.Glyph("alert-circle", WarningSize, Palette.Danger));
        warningIcon.Pivot = new SKPoint(0.5f, 0.5f);
        warningIcon.Position = new SKPoint(wellCentre.X + SlotCardLook.WellSize / 2 - 12, wellCentre.Y - SlotCardLook.WellSize / 2 + 14);
        warningIcon.Name = "slot" + slotIndex + "StaffWarningIcon";
        guide = Add(new GuidePointer(kit) { Position = new SKPoint(Width / 2 + GuideOffsetX, WellCentreY + GuideOffsetY) });
    }

    /// <summary>The whole slot as a button (opens the staff list).</summary>
    public readonly Button slotButton;
    /// <summary>The class of staff the room provides (the room's employer title).</summary>
    public readonly Label staffClass;
    /// <summary>Level in the first important skill, or "-".</summary>
    public readonly Label stat0;
    /// <summary>Level in the second important skill, or "-".</summary>
    public readonly Label stat1;
    /// <summary>The chosen member's portrait (hidden while empty).</summary>
    public readonly SvgSprite icon;
    /// <summary>Icon of the first important skill.</summary>
    public readonly SvgSprite stat0icon;
    /// <summary>Icon of the second important skill.</summary>
    public readonly SvgSprite stat1icon;
    /// <summary>Sum of the two levels, or "-".</summary>
    public readonly Label strength;
    /// <summary>The chosen member's name (empty while the slot is empty).</summary>
    public readonly Label nameLabel;
    /// <summary>Empties the slot.</summary>
    public readonly Button removeButton;
    /// <summary>Shown exactly while the slot is empty.</summary>
    public readonly SvgSprite warningIcon;
    /// <summary>Points at the slot while it needs filling.</summary>
    public readonly GuidePointer guide;

    private readonly SvgSprite plus;

    /// <summary>Shows a member (portrait, name, the two levels and their sum) or the empty look.</summary>
    public void Show(string className, string? portrait, string name, string level0, string level1, string total, bool empty)
    {
        staffClass.Text = className;
        icon.Visible = !empty && !string.IsNullOrEmpty(portrait);
        if (portrait is not null) icon.ImageName = portrait;
        plus.Visible = empty;
        nameLabel.Text = empty ? "" : name;
        stat0.Text = level0;
        stat1.Text = level1;
        strength.Text = total;
        warningIcon.Visible = empty;
    }

    /// <summary>Sets the pictures of the two important skills (hidden when a skill has none).</summary>
    public void SetStatIcons(string? first, string? second)
    {
        stat0icon.Visible = !string.IsNullOrEmpty(first);
        stat0icon.ImageName = first ?? "";
        stat1icon.Visible = !string.IsNullOrEmpty(second);
        stat1icon.ImageName = second ?? "";
    }

    private static SvgSprite StatIconAt(UiKit kit, float x) => new(kit.Icons, "", new SKSize(StatIcon, StatIcon))
    {
        Position = new SKPoint(x, StatsTop + (StatHeight - StatIcon) / 2),
    };
}
