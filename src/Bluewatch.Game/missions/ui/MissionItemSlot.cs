using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Ui;

/// <summary>
/// The item slot of the mission start screen: the chosen item's picture on its coloured background and its power
/// (which adds to the team's strength), or a "+" inviting the player to take one along.
/// </summary>
public sealed class MissionItemSlot : Widget
{
    /// <summary>Width of the item slot.</summary>
    public const float Width = 240f;
    /// <summary>Height of the item slot (as tall as a staff slot).</summary>
    public const float Height = MissionStaffSlot.Height;

    /// <summary>Caption of the slot.</summary>
    public const string CaptionText = "装备";

    private const float CaptionTop = 14f;
    // The hand taps the "+" of the empty well from its lower right.
    private const float GuideOffsetX = 46f;
    private const float GuideOffsetY = 70f;
    private const float CaptionHeight = 36f;
    private const float WellCentreY = 142f;
    private const float ItemPicture = 108f;

    /// <summary>Makes the empty item slot.</summary>
    public MissionItemSlot(UiKit kit)
    {
        Size = new SKSize(Width, Height);
        Name = "itemCell";
        itemButton = Add(SlotCardLook.Card(Size, "itemButton"));
        var caption = itemButton.Add(SlotCardLook.Caption(kit, Width, CaptionTop, CaptionHeight));
        caption.Text = CaptionText;
        var centre = new SKPoint(Width / 2, WellCentreY);
        emptyWell = itemButton.Add(SlotCardLook.Well(centre, Palette.PanelInset));
        itemBackground = itemButton.Add(new Sprite(new SKSize(SlotCardLook.WellSize, SlotCardLook.WellSize), kit.Accent.LightBlue, 30f)
        {
            Pivot = new SKPoint(0.5f, 0.5f),
            Position = centre,
            OutlineWidth = 3f,
            Name = "itemBackground",
        });
        plus = itemButton.Add(SlotCardLook.Plus(kit, centre));
        itemImage = itemButton.Add(new SvgSprite(kit.Icons, "", new SKSize(ItemPicture, ItemPicture))
        {
            Pivot = new SKPoint(0.5f, 0.5f),
            Position = centre,
            Name = "itemImage",
        });
        nameLabel = itemButton.Add(kit.Label("", new SKRect(12, 222, Width - 12, 258), TypeScale.Small, kit.Accent.Text, bold: true,
            align: Engine.Text.TextAlign.Center));
        var (pill, text) = SlotCardLook.StrengthPill(kit, Width, Height - 16f);
        itemButton.Add(pill);
        itemStrength = text;
        itemRemoveButton = Add(SlotCardLook.Remove(kit, Width, "itemRemoveButton"));
        guide = Add(new GuidePointer(kit) { Position = new SKPoint(Width / 2 + GuideOffsetX, WellCentreY + GuideOffsetY) });
    }

    /// <summary>The slot as a button (opens the inventory to pick an item).</summary>
    public readonly Button itemButton;
    /// <summary>Background of a chosen item.</summary>
    public readonly Sprite itemBackground;
    /// <summary>Picture of the chosen item.</summary>
    public readonly SvgSprite itemImage;
    /// <summary>Power of the chosen item, or "-".</summary>
    public readonly Label itemStrength;
    /// <summary>Name of the chosen item.</summary>
    public readonly Label nameLabel;
    /// <summary>Takes the item out again.</summary>
    public readonly Button itemRemoveButton;
    /// <summary>Points at the slot when an item would help.</summary>
    public readonly GuidePointer guide;

    private readonly Sprite emptyWell;
    private readonly SvgSprite plus;

    /// <summary>True while the cell shows the look of a chosen item (the selected background), false for the inviting empty look.</summary>
    public bool ShowsSelectedLook { get; private set; }

    /// <summary>Shows the empty look: "-" and a "+" in an empty well.</summary>
    public void ShowEmpty()
    {
        ShowsSelectedLook = false;
        itemBackground.Visible = false;
        itemImage.Visible = false;
        emptyWell.Visible = true;
        plus.Visible = true;
        itemStrength.Text = "-";
        nameLabel.Text = "";
    }

    /// <summary>Shows a chosen item on its background colour.</summary>
    public void ShowItem(string picture, string name, int power, SKColor background)
    {
        ShowsSelectedLook = true;
        itemBackground.Visible = true;
        itemBackground.Color = background;
        itemBackground.OutlineColor = Palette.Darker(background, 0.85f);
        itemImage.Visible = true;
        itemImage.ImageName = picture;
        emptyWell.Visible = false;
        plus.Visible = false;
        itemStrength.Text = power.ToString(System.Globalization.CultureInfo.CurrentCulture);
        nameLabel.Text = name;
    }
}
