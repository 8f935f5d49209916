using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Ui;

// The screen's controls and where they sit on its card (design pixels, 1920x1080).
public sealed partial class MissionStartVC
{
    private const float PanelWidth = 1560f;
    private const float PanelHeight = 880f;
    private const float DescriptionTop = TitleBar.Height + 14f;
    private const float DescriptionHeight = 70f;
    private const float SlotsTop = 236f;
    private const float SlotsLeft = 70f;
    private const float SlotGap = 28f;
    private const float CompareLeft = 1010f;
    private const float CompareWidth = 490f;
    private const float CompareHeight = 380f;
    private const float FooterTop = 660f;
    private const float SlotsRight = CompareLeft - 30f;
    private const float FooterHeight = 180f;
    private const float StartWidth = 440f;
    private const float StartHeight = 116f;
    private const float ArrowSize = 88f;
    private const float BigNumber = 64f;
    private const float EnemyIconSize = 72f;
    private const float InfoIcon = 52f;
    private const float StartIconSize = 52f;
    private const float InsetMargin = 24f;
    private const float FactWidth = 320f;
    private const float FactCaptionHeight = 40f;
    private const float FactValueHeight = 56f;
    private const float FactIconGap = 12f;

    /// <summary>Caption of the energy cost.</summary>
    public const string EnergyCostCaption = "能量消耗";
    /// <summary>Text between the two strengths.</summary>
    public const string VersusText = "VS";
    /// <summary>Caption of the run time.</summary>
    public const string DurationCaption = "任务时长";
    /// <summary>Caption over the team's strength.</summary>
    public const string TeamCaption = "你的队伍";
    /// <summary>Caption over the mission's strength.</summary>
    public const string EnemyCaption = "任务难度";
    /// <summary>Caption before the success chance.</summary>
    public const string ChanceCaption = "成功率";
    /// <summary>Caption before the reward preview.</summary>
    public const string RewardsCaption = "奖励:";

    private Panel panel = null!;
    private SvgSprite startPlayIcon = null!;
    private SvgSprite startGemIcon = null!;

    /// <summary>The mission's title (in the title bar).</summary>
    public Label titleLabel = null!;
    /// <summary>The mission's description.</summary>
    public Label descriptionLabel = null!;
    /// <summary>"过期时间:" or "完成时间:".</summary>
    public Label expireLabelStatic = null!;
    /// <summary>Time left in the mission's current state.</summary>
    public Label expireLabel = null!;
    /// <summary>Run time of the mission.</summary>
    public Label durationLabel = null!;
    /// <summary>Caption of the energy cost.</summary>
    public Label energyCostStatic = null!;
    /// <summary>Energy a start costs.</summary>
    public Label energyCostLabel = null!;
    /// <summary>Picture of the energy currency.</summary>
    public SvgSprite energyCostImage = null!;
    /// <summary>Starts the mission, or offers to finish a running one for gems.</summary>
    public Button startButton = null!;
    /// <summary>Points at the start button when everything is ready.</summary>
    public GuidePointer startGuideAnimation = null!;
    /// <summary>Slot 0 (the template's first required room).</summary>
    public MissionStaffSlot staff0Node = null!;
    /// <summary>Slot 1 (the template's second required room; shown only for two-room missions).</summary>
    public MissionStaffSlot staff1Node = null!;
    /// <summary>The item slot.</summary>
    public MissionItemSlot itemCell = null!;
    /// <summary>The team's strength, coloured by the chance to win.</summary>
    public Label teamStrengthLabel = null!;
    /// <summary>"VS".</summary>
    public Label versusLabel = null!;
    /// <summary>The mission's strength.</summary>
    public Label missionStrengthLabel = null!;
    /// <summary>The opponent's face, from the mission controller's list by how the team compares.</summary>
    public SvgSprite missionEnemyIcon = null!;
    /// <summary>The success chance the start would fix, in words and numbers (so it is not told by colour alone).</summary>
    public Label successChanceLabel = null!;
    /// <summary>Bar of the success chance.</summary>
    public ProgressBar successChanceBar = null!;
    /// <summary>Coins a success would pay now.</summary>
    public Label coinsRewardLabel = null!;
    /// <summary>Experience a success would give now.</summary>
    public Label xpRewardLabel = null!;
    /// <summary>The previous mission.</summary>
    public Button prevButton = null!;
    /// <summary>The next mission.</summary>
    public Button nextButton = null!;

    /// <summary>Makes the screen (hidden until presented).</summary>
    internal MissionStartVC(GameController gameController) : base(gameController, nameof(MissionStartVC))
    {
        var kit = gameController.kit;
        itemBackgroundColor = kit.Accent.LightBlue;
        panel = AddPanel(new SKSize(PanelWidth, PanelHeight));
        var bar = panel.AddTitleBar(kit, "", withCloseButton: true);
        bar.CloseButton!.Clicked += OnCloseButtonPressed;
        CloseAction = OnCloseButtonPressed;
        titleLabel = bar.Title;
        descriptionLabel = panel.Add(kit.Label("", new SKRect(Panel.Padding * 2, DescriptionTop, PanelWidth - Panel.Padding * 2,
            DescriptionTop + DescriptionHeight), TypeScale.Body, Palette.TextMuted, align: TextAlign.Center, wrap: true));
        BuildSlots(kit);
        BuildComparison(kit);
        BuildFooter(kit);
        BuildArrows(kit);
        ListenToPickers();
    }

    private void BuildSlots(UiKit kit)
    {
        panel.AddInset(new SKRect(SlotsLeft - InsetMargin, SlotsTop - 44, SlotsRight, SlotsTop + MissionStaffSlot.Height + 24));
        staff0Node = panel.Add(new MissionStaffSlot(kit, 0) { Position = new SKPoint(SlotsLeft, SlotsTop) });
        staff0Node.slotButton.Clicked += () => OnStaffClicked(0);
        staff0Node.removeButton.Clicked += () => OnStaffRemoveButtonPressed(0);
        staff1Node = panel.Add(new MissionStaffSlot(kit, 1) { Position = new SKPoint(SlotsLeft + MissionStaffSlot.Width + SlotGap, SlotsTop) });
        staff1Node.slotButton.Clicked += () => OnStaffClicked(1);
        staff1Node.removeButton.Clicked += () => OnStaffRemoveButtonPressed(1);
        itemCell = panel.Add(new MissionItemSlot(kit) { Position = new SKPoint(SlotsLeft + 2 * (MissionStaffSlot.Width + SlotGap), SlotsTop) });
        itemCell.itemButton.Clicked += OnItemClicked;
        itemCell.itemRemoveButton.Clicked += OnItemRemoveButtonPressed;
    }

    private void BuildComparison(UiKit kit)
    {
        var box = new SKRect(CompareLeft, SlotsTop - 44, CompareLeft + CompareWidth, SlotsTop - 44 + CompareHeight + 68);
        panel.AddInset(box);
        var half = CompareWidth / 2;
        var top = box.Top + 18;
        panel.Add(kit.Label(TeamCaption, new SKRect(box.Left, top, box.Left + half - 30, top + 34), TypeScale.Small, Palette.TextMuted,
            bold: true, align: TextAlign.Center));
        panel.Add(kit.Label(EnemyCaption, new SKRect(box.Left + half + 30, top, box.Right, top + 34), TypeScale.Small, Palette.TextMuted,
            bold: true, align: TextAlign.Center));
        var shield = panel.Add(kit.Picture("shield", EnemyIconSize));
        shield.Pivot = new SKPoint(0.5f, 0f);
        shield.Position = new SKPoint(box.Left + (half - 30) / 2, top + 44);
        missionEnemyIcon = panel.Add(kit.Picture("ninja", EnemyIconSize));
        missionEnemyIcon.Pivot = new SKPoint(0.5f, 0f);
        missionEnemyIcon.Position = new SKPoint(box.Left + half + 30 + (half - 30) / 2, top + 44);
        var numbersTop = top + 44 + EnemyIconSize + 6;
        teamStrengthLabel = panel.Add(kit.Label("0", new SKRect(box.Left, numbersTop, box.Left + half - 30, numbersTop + 80), BigNumber,
            highWinChanceColor, bold: true, align: TextAlign.Center));
        versusLabel = panel.Add(kit.Label(VersusText, new SKRect(box.Left + half - 40, numbersTop, box.Left + half + 40, numbersTop + 80),
            TypeScale.Heading, kit.Accent.Navy, bold: true, align: TextAlign.Center));
        missionStrengthLabel = panel.Add(kit.Label("0", new SKRect(box.Left + half + 30, numbersTop, box.Right, numbersTop + 80), BigNumber,
            kit.Accent.Navy, bold: true, align: TextAlign.Center));
        var chanceTop = numbersTop + 100;
        successChanceLabel = panel.Add(kit.Label("", new SKRect(box.Left + 24, chanceTop, box.Right - 24, chanceTop + 40), TypeScale.Body,
            kit.Accent.Text, bold: true, align: TextAlign.Center));
        successChanceLabel.RichText = true;
        successChanceBar = panel.Add(new ProgressBar(kit, new SKSize(CompareWidth - 60, 26), highWinChanceColor)
        {
            Position = new SKPoint(box.Left + 30, chanceTop + 48),
        });
        var rewardsTop = chanceTop + 96;
        panel.Add(kit.Label(RewardsCaption, new SKRect(box.Left + 24, rewardsTop, box.Left + 120, rewardsTop + 48), TypeScale.Small,
            Palette.TextMuted, bold: true));
        var coin = panel.Add(kit.Picture(CurrencyIcons.Coins, 44));
        coin.Position = new SKPoint(box.Left + 120, rewardsTop + 2);
        coinsRewardLabel = panel.Add(kit.Label("", new SKRect(box.Left + 172, rewardsTop, box.Left + 300, rewardsTop + 48), TypeScale.Body,
            kit.Accent.Text, bold: true));
        var star = panel.Add(kit.Picture("glowing-star", 44));
        star.Position = new SKPoint(box.Left + 310, rewardsTop + 2);
        xpRewardLabel = panel.Add(kit.Label("", new SKRect(box.Left + 362, rewardsTop, box.Right - 16, rewardsTop + 48), TypeScale.Body,
            kit.Accent.Text, bold: true));
    }

    private void BuildFooter(UiKit kit)
    {
        var startTop = PanelHeight - Panel.Padding * 2 - StartHeight;
        // The three facts sit on one line with the start button, centred on it.
        var top = startTop + (StartHeight - FactCaptionHeight - FactValueHeight) / 2;
        var x = SlotsLeft - InsetMargin;
        (_, _, durationLabel) = AddFact(kit, x, top, "stopwatch", DurationCaption);
        (_, expireLabelStatic, expireLabel) = AddFact(kit, x + FactWidth, top, "hourglass-not-done", "");
        (energyCostImage, energyCostStatic, energyCostLabel) = AddFact(kit, x + 2 * FactWidth, top, CurrencyIcons.Energy, EnergyCostCaption);

        startButton = panel.Add(KitButtons.Confirm(kit, new SKSize(StartWidth, StartHeight), StartText));
        // One icon place for two looks: "play" to start, a gem to finish a running mission for gems.
        var startIcon = startButton.SetIcon(new Widget { Size = new SKSize(StartIconSize, StartIconSize) });
        startPlayIcon = startIcon.Add(kit.Glyph("play", StartIconSize, SKColors.White));
        startGemIcon = startIcon.Add(kit.Picture(CurrencyIcons.Gems, StartIconSize));
        startButton.Position = new SKPoint(PanelWidth - Panel.Padding * 2 - StartWidth, startTop);
        startButton.Clicked += OnStartButtonPressed;
        startGuideAnimation = panel.Add(new GuidePointer(kit)
        {
            Position = new SKPoint(startButton.Position.X + StartWidth / 2, startButton.Position.Y - 8),
        });
    }

    // One fact of the footer: a picture, a small caption and a large value under it.
    private (SvgSprite icon, Label caption, Label value) AddFact(UiKit kit, float x, float top, string picture, string caption)
    {
        var icon = panel.Add(kit.Picture(picture, InfoIcon));
        icon.Position = new SKPoint(x, top + (FactCaptionHeight + FactValueHeight - InfoIcon) / 2);
        var textLeft = x + InfoIcon + FactIconGap;
        var textRight = x + FactWidth - FactIconGap;
        var captionLabel = panel.Add(kit.Label(caption, new SKRect(textLeft, top, textRight, top + FactCaptionHeight), TypeScale.Small,
            Palette.TextMuted, bold: true));
        var value = panel.Add(kit.Label("", new SKRect(textLeft, top + FactCaptionHeight, textRight, top + FactCaptionHeight + FactValueHeight),
            TypeScale.Heading, kit.Accent.Text, bold: true));
        return (icon, captionLabel, value);
    }

    private void BuildArrows(UiKit kit)
    {
        prevButton = panel.Add(KitButtons.IconOnly(new SKSize(ArrowSize, ArrowSize), ButtonStyles.Primary(kit.Accent),
            kit.Glyph("chevron-left", ArrowSize * 0.7f, SKColors.White), "prevButton"));
        prevButton.Background.CornerRadius = ArrowSize / 2;
        prevButton.Pivot = new SKPoint(0.5f, 0.5f);
        prevButton.Position = new SKPoint(6, PanelHeight / 2);
        prevButton.Clicked += OnPrevButtonPressed;
        nextButton = panel.Add(KitButtons.IconOnly(new SKSize(ArrowSize, ArrowSize), ButtonStyles.Primary(kit.Accent),
            kit.Glyph("chevron-right", ArrowSize * 0.7f, SKColors.White), "nextButton"));
        nextButton.Background.CornerRadius = ArrowSize / 2;
        nextButton.Pivot = new SKPoint(0.5f, 0.5f);
        nextButton.Position = new SKPoint(PanelWidth - 6, PanelHeight / 2);
        nextButton.Clicked += OnNextButtonPressed;
    }
}
