/*
 * Builds the HUD's widget tree in code and keeps references to the nodes that the rest of Hud
 * updates, shows or hides. The Hud constructor calls BuildWidgets once, after the kit and signals
 * are set and before the first SetMode, which uses the three root nodes created here: the normal
 * HUD, the placement prompt and the splash. BuildWidgets hands the sections of the normal HUD to
 * helper methods, which attach press handlers and leave optional buttons hidden. Later the update
 * methods of Hud write texts, ring fill and badge counts through the stored fields, without
 * rebuilding the tree.
 */
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Core.HudView;

// The HUD's widgets, created once. Positions are set by the layout pass (Hud.Layout.cs) for the interface space.
public sealed partial class Hud
{
    private const float LevelSide = 112f;
    /// <summary>
    /// Serves both as the outline thickness and as the amount by which the ring's box is smaller
    /// than the button: 112 - 9 = 103, placed 4.5 from the left and top, which keeps the ring
    /// centred.
    /// </summary>
    private const float RingWidth = 9f;
    private const float XpPillWidth = 300f;
    private const float XpPillHeight = 56f;
    private const float StaffChipWidth = 196f;
    private const float StaffChipHeight = 56f;
    private const float CoinsChipWidth = 236f;
    private const float GemsChipWidth = 206f;
    private const float EnergyChipWidth = 236f;
    private const float SettingsSide = 72f;
    private const float LiveEventSide = 104f;
    private const float TimePillOverhang = 12f;

    /// <summary>Counters and buttons (hidden in build and move mode and on the splash).</summary>
    public Node defaultHudNode = null!;
    /// <summary>The placement prompt with its cancel button.</summary>
    public ModePrompt buildHudNode = null!;
    /// <summary>The start-up splash.</summary>
    public SplashView splashNode = null!;
    /// <summary>The part of the HUD that belongs to the headquarters view.</summary>
    public Node buildingNode = null!;
    /// <summary>The part of the HUD that belongs to the city map.</summary>
    public Node mapNode = null!;

    /// <summary>Coin balance.</summary>
    public Label coinsLabel = null!;
    /// <summary>Gem balance.</summary>
    public Label diamondsLabel = null!;
    /// <summary>Energy balance and maximum.</summary>
    public Label energyLabel = null!;
    /// <summary>Hired staff and maximum.</summary>
    public Label staffLabel = null!;
    /// <summary>Experience toward the next level, or "Max level".</summary>
    public Label experienceLabel = null!;
    /// <summary>The level number.</summary>
    public Label levelLabel = null!;
    /// <summary>What to do in build or move mode.</summary>
    public Label buildDescriptionLabel = null!;
    /// <summary>Time left of the running live event, or until the next one.</summary>
    public Label liveEventTimeLabel = null!;
    /// <summary>Count on the daily-missions badge.</summary>
    public Label dailyMissionsLabel = null!;
    /// <summary>Count on the map badge.</summary>
    public Label mapMissionsLabel = null!;
    /// <summary>Count on the build badge.</summary>
    public Label roomsRemainingLabel = null!;
    /// <summary>Percentage of the splash's loading bar.</summary>
    public Label loadingPercentageLabel = null!;

    /// <summary>The ring around the level that fills with experience.</summary>
    public RadialFillImage experienceCircle = null!;
    /// <summary>The level-up offer button (shown while the offer can be bought).</summary>
    public Button levelUpPromotionButton = null!;
    /// <summary>The live-event button.</summary>
    public Button liveEventButton = null!;
    /// <summary>The daily-missions button (shown once daily missions are unlocked).</summary>
    public Button dailyMissionButton = null!;

    /// <summary>Free-video badge on the gems shop button.</summary>
    public Badge gemsShopVideoIcon = null!;
    /// <summary>Free-video badge on the energy shop button.</summary>
    public Badge energyShopVideoIcon = null!;
    /// <summary>Spin-waiting badge on the fortune wheel button.</summary>
    public Badge spinWheelUpdateIcon = null!;
    /// <summary>Clock badge on the fast-forward button while the offer runs.</summary>
    public Badge fastForwardClockIcon = null!;
    /// <summary>Badge of a running live event.</summary>
    public Badge liveEventActiveIcon = null!;
    /// <summary>Daily missions waiting.</summary>
    public Badge dailyMissionsGameObject = null!;
    /// <summary>City missions waiting.</summary>
    public Badge mapMissionsGameObject = null!;
    /// <summary>Rooms that can be built.</summary>
    public Badge roomsRemainingGameObject = null!;
    /// <summary>The splash's loading bar.</summary>
    public ProgressBar loadingBar = null!;

    /// <summary>The live-event button's holder at the left edge.</summary>
    public Node liveEventRectTransform = null!;
    /// <summary>The right-hand button column.</summary>
    public Node rightBar = null!;

    /// <summary>Coins collect and spend effects.</summary>
    public HudEffects coinsEffects = null!;
    /// <summary>Gems collect and spend effects.</summary>
    public HudEffects gemsEffects = null!;
    /// <summary>Energy collect and spend effects.</summary>
    public HudEffects energyEffects = null!;
    /// <summary>Experience collect effect.</summary>
    public HudEffects xpEffects = null!;

    private Button levelButton = null!;
    private Sprite xpPill = null!;
    private Button staffButton = null!;
    /// <summary>
    /// Kept beside their labels because OnCurrencyUpdated drives coins and gems through the chip,
    /// with CountTo for a change and SetAmount for a refresh. Energy goes through energyLabel
    /// instead, since its text also holds the maximum.
    /// </summary>
    private CurrencyChip coinsChip = null!, gemsChip = null!, energyChip = null!;
    private Button settingsButton = null!;
    private Button fortuneWheelButton = null!, fastForwardButton = null!;
    /// <summary>
    /// Holds the headquarters buttons in the order they are added, including the daily-missions
    /// button while it is inactive, so code that walks the list has to expect hidden entries.
    /// headquartersButton is not in it, because it belongs to the map group.
    /// </summary>
    private readonly List<Button> bottomRow = new();
    private Button buildButton = null!, mapButton = null!, headquartersButton = null!;

    /// <summary>
    /// Fills the fields declared with null!, so nothing may read them earlier. The order matters:
    /// defaultHudNode must exist before the helpers add to it, and buildingNode and mapNode before
    /// BuildBottomRow. A second call would add a second tree and leave the first one attached.
    /// </summary>
    private void BuildWidgets()
    {
        defaultHudNode = Add(new Node { Name = "defaultHudNode" });
        BuildLevelGroup();
        BuildBalances();
        BuildRightBar();
        BuildLiveEvent();
        buildingNode = defaultHudNode.Add(new Node { Name = "buildingNode" });
        // Starts inactive while buildingNode starts active, so the headquarters buttons are the
        // ones shown first. ShowBuildingGroup and ShowMapGroup each set only their own node, so a
        // change of view needs both calls. Both nodes sit under defaultHudNode and therefore
        // disappear with it in the other modes.
        mapNode = defaultHudNode.Add(new Node { Name = "mapNode", Active = false });
        BuildBottomRow();
        buildHudNode = Add(new ModePrompt(kit, OnCancelBuildButtonPressed));
        // Points at the prompt's own label; SwitchToBuildMode and SwitchToMoveMode set its text
        // before SetMode makes the prompt active.
        buildDescriptionLabel = buildHudNode.buildDescriptionLabel;
        splashNode = Add(new SplashView(kit, SplashBadge()) { DrawOrder = 10 });
        // The bar and percentage label belong to the splash; these fields let SetProgress and
        // SetLoadingIndicator write to them, and LoadingText and LoadingShown read their state
        // back.
        loadingBar = splashNode.loadingBar;
        loadingPercentageLabel = splashNode.loadingPercentageLabel;
    }

    /// <summary>
    /// Builds the experience pill, the round level button with its ring, and the staff counter. The
    /// texts are placeholders until OnExperienceUpdated and OnStaffAmountUpdated run.
    /// </summary>
    private void BuildLevelGroup()
    {
        xpPill = defaultHudNode.Add(new Sprite(new SKSize(XpPillWidth, XpPillHeight), kit.Accent.Pill, XpPillHeight / 2)
        {
            Name = "xpPill",
            OutlineColor = kit.Accent.Navy,
            OutlineWidth = 3,
        });
        // The text area runs from 112 / 2 + 8 = 64 to 300 - 18 = 282, so the text is centred in
        // that area and not in the whole pill.
        experienceLabel = xpPill.Add(kit.Label("", new SKRect(LevelSide / 2 + 8, 0, XpPillWidth - 18, XpPillHeight),
            TypeScale.Small + 2, SKColors.White, bold: true, align: TextAlign.Center));
        experienceLabel.Name = "experienceLabel";

        levelButton = defaultHudNode.Add(new Button(new SKSize(LevelSide, LevelSide)) { Name = "level", Colors = ButtonStyles.Primary(kit.Accent) });
        levelButton.Background.Shape = ShapeKind.Ellipse;
        levelButton.Background.GradientBottom = Palette.Darker(kit.Accent.Blue, 0.8f);
        // The unfilled track: the same box and outline width as experienceCircle below, so the two
        // rings coincide and the navy shows wherever the fill has not reached. Its transparent
        // colour leaves the button's face visible.
        levelButton.Add(new Sprite(new SKSize(LevelSide - RingWidth, LevelSide - RingWidth), SKColors.Transparent)
        {
            Name = "ringTrack",
            Shape = ShapeKind.Ellipse,
            OutlineColor = kit.Accent.Navy.WithAlpha(0xB0),
            OutlineWidth = RingWidth,
            Position = new SKPoint(RingWidth / 2, RingWidth / 2),
        });
        // Stays empty until OnExperienceUpdated sets the share of the current level earned. With a
        // level start of 100, a requirement of 300 and 150 experience, the fill is (150 - 100) /
        // 200 = 0.25. At the top level or with a span of zero it is 1.
        experienceCircle = levelButton.Add(new RadialFillImage
        {
            Name = "experienceCircle",
            Size = new SKSize(LevelSide - RingWidth, LevelSide - RingWidth),
            Position = new SKPoint(RingWidth / 2, RingWidth / 2),
            Shape = ShapeKind.Ellipse,
            Color = SKColors.Transparent,
            OutlineColor = Palette.Highlight,
            OutlineWidth = RingWidth,
            FillAmount = 0,
        });
        var star = levelButton.Add(kit.Glyph("star", 30, Palette.Highlight));
        star.Position = new SKPoint((LevelSide - 30) / 2, 14);
        // The label's box starts at 36 while the star's box ends at 14 + 30 = 44, so they overlap
        // by 8; moving or enlarging either one affects the other.
        levelLabel = levelButton.Add(kit.Label("1", new SKRect(14, 36, LevelSide - 14, LevelSide - 18), TypeScale.Heading + 4,
            SKColors.White, bold: true, align: TextAlign.Center));
        levelLabel.Name = "levelLabel";
        levelButton.Clicked += OnAccountButtonPressed;
        xpEffects = levelButton.Add(new HudEffects(kit, gameController.looks, "xpCollectParticleSystem", Palette.Highlight)
        {
            Position = new SKPoint(LevelSide / 2, LevelSide / 2),
        });

        // The empty caption is passed so that the button has a label to reuse as the counter,
        // which the non-null assertion below depends on.
        staffButton = defaultHudNode.Add(KitButtons.Make(kit, new SKSize(StaffChipWidth, StaffChipHeight), "",
            new StateColors(kit.Accent.Pill, Palette.Lighter(kit.Accent.Pill, 0.15f), kit.Accent.Navy, Palette.Disabled), SKColors.White, "account-group"));
        staffButton.Name = "staff-counter";
        staffButton.Background.CornerRadius = StaffChipHeight / 2;
        staffLabel = staffButton.Label!;
        staffLabel.FontSize = TypeScale.HudNumber - 4;
        staffLabel.Name = "staffLabel";
        staffButton.Clicked += OnStaffButtonPressed;
    }

    /// <summary>
    /// Builds the three balance chips, their shop badges and effects, and the settings button.
    /// </summary>
    private void BuildBalances()
    {
        coinsChip = defaultHudNode.Add(new CurrencyChip(kit, Currency.CoinsId, CoinsChipWidth, withPlus: true));
        gemsChip = defaultHudNode.Add(new CurrencyChip(kit, Currency.DiamondsId, GemsChipWidth, withPlus: true));
        energyChip = defaultHudNode.Add(new CurrencyChip(kit, Currency.EnergyId, EnergyChipWidth, withPlus: true));
        coinsLabel = coinsChip.AmountLabel;
        diamondsLabel = gemsChip.AmountLabel;
        energyLabel = energyChip.AmountLabel;
        coinsLabel.Name = "coinsLabel";
        diamondsLabel.Name = "diamondsLabel";
        energyLabel.Name = "energyLabel";
        // PlusButton can be null in general; the assertions here hold because the chips were made
        // with withPlus: true. Dropping that argument would break these lines and the badges
        // pinned to the plus buttons.
        coinsChip.PlusButton!.Clicked += OnBuyMoneyButtonPressed;
        gemsChip.PlusButton!.Clicked += OnBuyGemsButtonPressed;
        energyChip.PlusButton!.Clicked += OnBuyEnergyButtonPressed;
        gemsShopVideoIcon = HudButton.AddBadge(kit, gemsChip.PlusButton, "gemsShopVideoIcon", kit.Accent.Blue);
        // The glyph is set up now but kept hidden, so the badge only has to be switched on when a
        // free video is available.
        gemsShopVideoIcon.SetGlyph("video", shown: false);
        energyShopVideoIcon = HudButton.AddBadge(kit, energyChip.PlusButton, "energyShopVideoIcon", kit.Accent.Blue);
        energyShopVideoIcon.SetGlyph("video", shown: false);
        coinsEffects = AddEffects(coinsChip, "coinsParticleSystem", Palette.Coins);
        gemsEffects = AddEffects(gemsChip, "gemsParticleSystem", Palette.Gems);
        energyEffects = AddEffects(energyChip, "energyParticleSystem", Palette.Energy);
        settingsButton = defaultHudNode.Add(KitButtons.IconOnly(new SKSize(SettingsSide, SettingsSide), ButtonStyles.Of(kit.Accent.NavyLight),
            kit.Glyph("cog", SettingsSide * 0.62f, SKColors.White), "settings"));
        settingsButton.Clicked += OnSettingsButtonPressed;
    }

    /// <summary>
    /// Puts the effect at the middle of the chip as its child, so it moves with the chip when the
    /// layout places it. The chip's size must already be final, as the position is calculated once.
    /// </summary>
    private HudEffects AddEffects(CurrencyChip chip, string name, SKColor color) =>
        chip.Add(new HudEffects(kit, gameController.looks, name, color) { Position = new SKPoint(chip.Size.Width / 2, CurrencyChip.Height / 2), DrawOrder = 2 });

    /// <summary>
    /// Builds the right-hand column. These buttons have no caption, so HudButton.Make centres the
    /// picture: 104 × 0.56 = 58.24 wide, with 22.88 on each side.
    /// </summary>
    private void BuildRightBar()
    {
        rightBar = defaultHudNode.Add(new Node { Name = "rightBar" });
        fortuneWheelButton = rightBar.Add(HudButton.Make(kit, HudButton.SmallSide, "fortune-wheel", "ferris-wheel", null, OnFortuneWheelButtonPressed));
        spinWheelUpdateIcon = HudButton.AddBadge(kit, fortuneWheelButton, "spinWheelUpdateIcon");
        spinWheelUpdateIcon.SetGlyph("star", shown: false);
        // With glyph: true the symbol is drawn through kit.Glyph in white instead of as a
        // full-colour picture.
        fastForwardButton = rightBar.Add(HudButton.Make(kit, HudButton.SmallSide, "fast-forward", "fast-forward", null, OnFastForwardButtonPressed, glyph: true));
        fastForwardClockIcon = HudButton.AddBadge(kit, fastForwardButton, "fastForwardClockIcon", Palette.Success);
        fastForwardClockIcon.SetGlyph("timer-outline", shown: false);
        levelUpPromotionButton = rightBar.Add(HudButton.Make(kit, HudButton.SmallSide, "levelUpPromotionButton", "wrapped-gift", null, OnLevelUpDiscountButtonPressed));
        levelUpPromotionButton.Active = false;
    }

    /// <summary>
    /// Hides the button and not its holder, so the badge and time pill, being children of the
    /// button, go with it while liveEventRectTransform keeps its place.
    /// </summary>
    private void BuildLiveEvent()
    {
        liveEventRectTransform = defaultHudNode.Add(new Node { Name = "liveEventRectTransform" });
        liveEventButton = liveEventRectTransform.Add(HudButton.Make(kit, LiveEventSide, "liveEventButton", "party-popper", null, OnLiveEventButtonPressed));
        liveEventActiveIcon = HudButton.AddBadge(kit, liveEventButton, "liveEventActiveIcon", Palette.Success);
        // With the values above, the pill is 104 + 2 × 12 = 128 wide and spans -12 to 116 across
        // the button. It starts at 94, covering the lowest 10 of the tile, and ends at 134, below
        // it.
        liveEventActiveIcon.SetGlyph("play", shown: false);
        // The time pill overhangs the button by no more than the edge margin, so it never leaves the screen.
        var timePill = liveEventButton.Add(new Sprite(new SKSize(LiveEventSide + 2 * TimePillOverhang, 40), kit.Accent.Pill, 20)
        {
            Name = "liveEventTime",
            Position = new SKPoint(-TimePillOverhang, LiveEventSide - 10),
            DrawOrder = 1,
        });
        liveEventTimeLabel = timePill.Add(kit.Label("", new SKRect(6, 0, LiveEventSide + 2 * TimePillOverhang - 6, 40), TypeScale.Badge,
            SKColors.White, bold: true, align: TextAlign.Center));
        liveEventTimeLabel.Name = "liveEventTimeLabel";
        liveEventButton.Active = false;
    }

    /// <summary>
    /// Needs buildingNode and mapNode to exist. The count labels are taken from the badges, whose
    /// numbers are set through SetCount when the matching update method runs.
    /// </summary>
    private void BuildBottomRow()
    {
        buildButton = buildingNode.Add(HudButton.Make(kit, HudButton.LargeSide, "build", "building-construction", "BUILD", OnBuildButtonPressed));
        roomsRemainingGameObject = HudButton.AddBadge(kit, buildButton, "roomsRemainingGameObject");
        roomsRemainingLabel = roomsRemainingGameObject.CountLabel;
        // Opens through the same handler as the staff counter at the top, so a change to
        // OnStaffButtonPressed affects both.
        var staff = buildingNode.Add(HudButton.Make(kit, HudButton.LargeSide, "staff", StaffPicture(), "STAFF", OnStaffButtonPressed));
        var inventory = buildingNode.Add(HudButton.Make(kit, HudButton.LargeSide, "inventory", "backpack", "ITEMS", OnInventoryButtonPressed));
        dailyMissionButton = buildingNode.Add(HudButton.Make(kit, HudButton.LargeSide, "daily-missions", "clipboard", "TASKS", OnDailyMissionsButtonPressed));
        dailyMissionsGameObject = HudButton.AddBadge(kit, dailyMissionButton, "dailyMissionsGameObject");
        dailyMissionsLabel = dailyMissionsGameObject.CountLabel;
        dailyMissionButton.Active = false;
        mapButton = buildingNode.Add(HudButton.Make(kit, HudButton.LargeSide, "MAP", "world-map", "MAP", OnMapButtonPressed));
        mapMissionsGameObject = HudButton.AddBadge(kit, mapButton, "mapMissionsGameObject");
        mapMissionsLabel = mapMissionsGameObject.CountLabel;
        bottomRow.AddRange([buildButton, staff, inventory, dailyMissionButton, mapButton]);
        headquartersButton = mapNode.Add(HudButton.Make(kit, HudButton.LargeSide, "HQ", "office-building", "HQ", OnBuildingButtonPressed));
    }

    /// <summary>
    /// Read once while the splash is created, so the layout setting must be known before the Hud is
    /// constructed, and a later change does not replace the picture. Layouts without a case of
    /// their own get the police badge.
    /// </summary>
    private string SplashBadge() => gameController.settings.Layout switch
    {
        BuildingLayoutKind.Fire => "fire",
        BuildingLayoutKind.Cruise => "anchor",
        _ => "police-badge",
    };

    /// <summary>
    /// Follows the same cases as SplashBadge; a new layout needs an entry in both, or it falls back
    /// to the police pictures.
    /// </summary>
    private string StaffPicture() => gameController.settings.Layout switch
    {
        BuildingLayoutKind.Fire => "firefighter",
        BuildingLayoutKind.Cruise => "person-in-tuxedo",
        _ => "police-officer",
    };
}
