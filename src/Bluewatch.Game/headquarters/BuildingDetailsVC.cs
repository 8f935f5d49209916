using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// The screen of one built room: name and level, what the room does now, up to three staff slots (training and
/// healing are collected or rushed here), the upgrade with its price or the level that unlocks it, moving the room
/// and browsing to the previous or next room.
/// </summary>
public sealed partial class BuildingDetailsVC : PanelScreen
{
    private static readonly SKSize PanelSize = new(1560, 1000);
    private const float NavButtonSize = 88f;
    private const float FooterHeight = 96f;
    private const float SkillIconSize = 52f;

    private readonly Label levelText;
    private readonly Label descriptionText;
    private readonly Label assignStaffLabel;
    private readonly Label requiresLabel;
    private readonly List<Engine.Art.SvgSprite> skillIcons = [];
    private readonly Label lockLabel;
    private readonly Label energyLabel;
    private readonly Engine.Art.SvgSprite energyIcon;
    private readonly Engine.Art.Sprite energyPanel;
    private readonly List<StaffSlotView> staffCellSlots = [];

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal BuildingDetailsVC(GameController gameController) : base(gameController, nameof(BuildingDetailsVC), "BuildingDetails", PanelSize)
    {
        var kit = gameController.kit;
        var panel = ScreenPanel;
        var area = ContentArea;
        levelText = panel.Add(kit.Label("", new SKRect(area.Left, area.Top, area.Left + 400, area.Top + 56), TypeScale.Heading, kit.Accent.Text, bold: true));
        requiresLabel = panel.Add(kit.Label("所需技能:", new SKRect(area.Right - 560, area.Top, area.Right - 2 * (SkillIconSize + 12), area.Top + 56),
            TypeScale.Body, Palette.TextMuted, align: TextAlign.Right));
        for (var i = 0; i < 3; i++)
        {
            var icon = panel.Add(new Engine.Art.SvgSprite(kit.Icons, "", new SKSize(SkillIconSize, SkillIconSize)));
            skillIcons.Add(icon);
        }
        var descriptionBox = new SKRect(area.Left, area.Top + 68, area.Right, area.Top + 196);
        panel.Add(ListCardLook.Card(kit, descriptionBox.Size)).Position = descriptionBox.Location;
        descriptionText = panel.Add(kit.Label("", SKRect.Inflate(descriptionBox, -24, -10), TypeScale.Body, SKColors.White, wrap: true));
        assignStaffLabel = panel.Add(kit.Label("", new SKRect(area.Left, area.Top + 208, area.Left + 600, area.Top + 256), TypeScale.Body, kit.Accent.Text, bold: true));
        var slotsTop = area.Top + 262;
        var slotGap = 36f;
        var slotsWidth = 3 * StaffSlotView.SlotSize.Width + 2 * slotGap;
        for (var i = 0; i < 3; i++)
        {
            var slot = panel.Add(new StaffSlotView(kit));
            slot.Position = new SKPoint(PanelSize.Width / 2f - slotsWidth / 2f + i * (StaffSlotView.SlotSize.Width + slotGap), slotsTop);
            var index = i;
            slot.SlotButton.Clicked += () => OnStaffPressed(index);
            slot.RemoveButton.Clicked += () => OnStaffRemoveButtonPressed(index);
            staffCellSlots.Add(slot);
        }
        var navTop = slotsTop + StaffSlotView.SlotSize.Height / 2f - NavButtonSize / 2f;
        prevButton = panel.Add(NavButton(kit, "chevron-left"));
        prevButton.Position = new SKPoint(20, navTop);
        prevButton.Clicked += OnPrevButtonPressed;
        nextButton = panel.Add(NavButton(kit, "chevron-right"));
        nextButton.Position = new SKPoint(PanelSize.Width - 20 - NavButtonSize, navTop);
        nextButton.Clicked += OnNextButtonPressed;

        var footerTop = area.Bottom - FooterHeight;
        moveButton = panel.Add(KitButtons.Secondary(kit, new SKSize(320, FooterHeight), "移动", "swap-horizontal"));
        moveButton.Position = new SKPoint(area.Left, footerTop);
        moveButton.Clicked += OnMoveButtonPressed;
        backToMissionButton = panel.Add(KitButtons.Gold(kit, new SKSize(360, FooterHeight), "返回任务", "map-marker"));
        backToMissionButton.Position = moveButton.Position;
        backToMissionButton.Clicked += OnCloseButtonPressed;
        backToMissionGuideAnimation = panel.Add(new Missions.Ui.GuidePointer(kit)
        {
            Position = new SKPoint(backToMissionButton.Position.X + 180, footerTop + 8),
        });
        energyPanel = panel.Add(new Engine.Art.Sprite(new SKSize(360, 72), kit.Accent.Pill, 36f) { Position = new SKPoint(area.MidX - 180, footerTop + 12) });
        energyIcon = energyPanel.Add(kit.Picture("coin", 52));
        energyIcon.Position = new SKPoint(14, 10);
        energyLabel = energyPanel.Add(kit.Label("", new SKRect(76, 0, 346, 72), TypeScale.Body, SKColors.White, bold: true, align: TextAlign.Center));
        upgradeButton = panel.Add(KitButtons.Price(kit, new SKSize(400, FooterHeight), Economy.Currency.CoinsId, 0));
        upgradeButton.Position = new SKPoint(area.Right - 400, footerTop);
        upgradeButton.Clicked += OnUpgradeButtonpressed;
        upgradeArrow = upgradeButton.Add(kit.Glyph("arrow-up-bold", 40, SKColors.White));
        upgradeArrow.Position = new SKPoint(400 - 56, (FooterHeight - 40) / 2f);
        lockPill = panel.Add(new Engine.Art.Sprite(new SKSize(420, 72), kit.Accent.Pill, 36f) { Position = new SKPoint(area.Right - 860, footerTop + 12) });
        lockLabel = lockPill.Add(kit.Label("", new SKRect(20, 0, 400, 72), TypeScale.Body, SKColors.White, bold: true, align: TextAlign.Center));
        upgradeTitle = panel.Add(kit.Label("升级", new SKRect(area.Right - 400, footerTop - 44, area.Right, footerTop - 4), TypeScale.Small,
            Palette.TextMuted, bold: true, align: TextAlign.Center));
    }

    private static Button NavButton(UiKit kit, string glyph) =>
        KitButtons.IconOnly(new SKSize(NavButtonSize, NavButtonSize), ButtonStyles.Primary(kit.Accent), kit.Glyph(glyph, 56, SKColors.White), glyph);

    /// <summary>The upgrade button (shown always; enabled only when the room may be upgraded now).</summary>
    public readonly Button upgradeButton;

    private readonly Engine.Art.SvgSprite upgradeArrow;
    private readonly Engine.Art.Sprite lockPill;
    private readonly Label upgradeTitle;

    /// <summary>The move button.</summary>
    public readonly Button moveButton;

    /// <summary>The previous-room button.</summary>
    public readonly Button prevButton;

    /// <summary>The next-room button.</summary>
    public readonly Button nextButton;

    /// <summary>Back to the mission's staff choice (only when opened from it).</summary>
    public readonly Button backToMissionButton;

    /// <summary>Points at the way back to the mission once a slot holds someone who can go.</summary>
    public readonly Missions.Ui.GuidePointer backToMissionGuideAnimation;

    /// <summary>The room shown.</summary>
    public Room? room { get; private set; }

    /// <summary>Opened while choosing staff for a mission.</summary>
    public bool fromMap { get; private set; }

    /// <summary>The current Unix time, refreshed every frame (timers blink on it).</summary>
    public long blinkTime { get; private set; }

    /// <summary>The slots, index 0 to 2.</summary>
    public IReadOnlyList<StaffSlotView> StaffCellSlots => staffCellSlots;

    /// <summary>The header (room name).</summary>
    public string HeaderText => ScreenTitleBar.Title.Text;

    /// <summary>The level line.</summary>
    public string LevelText => levelText.Text;

    /// <summary>The description sentence.</summary>
    public string DescriptionText => descriptionText.Text;

    /// <summary>The upgrade lock text ("" when hidden).</summary>
    public string LockText => lockPill.Visible ? lockLabel.Text : "";

    /// <summary>The upgrade price shown ("" when hidden).</summary>
    public string UpgradePriceText => upgradeButton.Icon?.Visible == true ? upgradeButton.Label!.Text : "";

    /// <summary>The generation line ("" when hidden).</summary>
    public string EnergyText => energyPanel.Visible ? energyLabel.Text : "";

    /// <summary>Opens the screen for a room (pushed, or refreshed when it is shown already).</summary>
    public void Open(Room target, bool fromMap)
    {
        Refresh(gameController, target, fromMap);
        if (!IsShown) gameController.navigationController.PresentViewController(this);
    }

    /// <summary>Turns the top screen into this one for a room (the staff list's find and go-to-room buttons).</summary>
    public void ReplaceTop(Room target, bool fromMap)
    {
        Refresh(gameController, target, fromMap);
        if (IsShown) gameController.navigationController.Dismiss(this);
        gameController.navigationController.ReplaceTopViewController(this);
    }

    /// <summary>Fills the screen for a room, keeping the current <see cref="fromMap"/>.</summary>
    public void Refresh(GameController gameController, Room target) => Refresh(gameController, target, fromMap);

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented)
    {
        if (room is not null) Refresh(gameController, room, fromMap);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (room is not null) UpdateSlots();
    }
}
