using Bluewatch.Engine.Art;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Pooling;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Ui;

/// <summary>
/// The one screen that shows what the player has just received: the payout of a claimed mission, the rewards of a
/// new level, the contents of a bundle and the fast-forward bonus, one <see cref="RewardCell"/> per reward popping
/// in one after another. For a mission it offers to double the payout with a rewarded video. Every level the
/// player reached on the way is shown by a further pass of this screen after continue, one level per pass.
/// </summary>
public sealed partial class RewardsVC : ViewController
{
    /// <summary>Level-up mode.</summary>
    public const int ModeLevelUp = 0;
    /// <summary>Mission mode.</summary>
    public const int ModeMission = 1;
    /// <summary>Bundle mode.</summary>
    public const int ModeBundle = 2;
    /// <summary>Fast-forward mode.</summary>
    public const int ModeFastForward = 3;

    /// <summary>Seconds between two cells popping in.</summary>
    public float timeBetweenAppears = 0.18f;

    /// <summary>Background colour of item cells (the building's light accent).</summary>
    public SKColor itemBgColor;

    /// <summary>Shown mode (one of the Mode constants).</summary>
    public int mode;
    /// <summary>The mission shown in mission mode.</summary>
    public Mission? mission;
    /// <summary>Outcome of the mission shown.</summary>
    public bool missionSuccess;
    /// <summary>Coins of the payout shown.</summary>
    public int coinsGained;
    /// <summary>Experience of the payout shown.</summary>
    public int xpGained;
    /// <summary>Gems of the payout shown.</summary>
    public int gemsGained;
    /// <summary>Item found on the mission, -1 for none.</summary>
    public int itemIdGained = Mission.NoItem;
    /// <summary>Amount of the item found.</summary>
    public int itemAmountGained;
    /// <summary>
    /// The next level-up to show after this screen closes, null when none waits. Every level reached by the payout
    /// and by the doubling is queued in <see cref="PendingLevelUps"/>; this is the head of that queue.
    /// </summary>
    public LevelUp? didLevelUp => pendingLevelUps.Count > 0 ? pendingLevelUps.Peek() : null;
    /// <summary>When set, closing the screen opens the rate-the-game popup.</summary>
    public bool showRatePopupAfterClose;
    /// <summary>Set as soon as a doubling video starts.</summary>
    public bool didWatchVideoForDoubleReward;

    private const float PanelWidth = 1180f;
    private const float PanelHeight = 780f;
    private const float BannerHeight = 150f;
    private const float ButtonWidth = 260f;
    private const float ContinueOffsetWithDouble = 140f;
    private const float ButtonBottomMargin = 32f;
    private const float CellGap = 26f;
    private const float CellsCentreY = 470f;
    private const float BannerIconSize = 112f;
    private const float BannerInset = 14f;

    private readonly UiKit kit;
    private readonly Queue<LevelUp> pendingLevelUps = new();
    private readonly ObjectPool<RewardCell> rewardsPool;
    private readonly List<RewardCell> cells = new();
    private readonly Panel panel;
    private MissionReward? reward;
    private int itemIdDroppedButFull = Mission.NoItem;
    private List<int> injuredStaffIds = [];

    /// <summary>Makes the screen (hidden until presented).</summary>
    internal RewardsVC(GameController gameController) : base(gameController, nameof(RewardsVC))
    {
        kit = gameController.kit;
        itemBgColor = kit.Accent.LightBlue;
        panel = AddPanel(new SKSize(PanelWidth, PanelHeight));
        CloseAction = OnContinueButtonPressed;
        successBG = AddBanner("successBG", Palette.Success, "MISSION COMPLETE", "trophy");
        failedBG = AddBanner("failedBG", Palette.Danger, "MISSION FAILED", "face-with-head-bandage");
        levelUpBG = AddBanner("levelUpBG", Palette.Coins, "LEVEL UP!", "glowing-star");
        rewardBG = AddBanner("rewardBG", Palette.Success, "REWARD!", "wrapped-gift");
        // The message sits on a dark strip, where the gold highlight of names and numbers reads well.
        var strip = new SKRect(Panel.Padding * 2, BannerHeight + 22, PanelWidth - Panel.Padding * 2, BannerHeight + 128);
        panel.Add(new Sprite(new SKSize(strip.Width, strip.Height), kit.Accent.Navy, 22f)
        {
            Position = strip.Location,
            GradientBottom = kit.Accent.NavyLight,
            Name = "descriptionStrip",
        });
        strip.Inflate(-24, -8);
        descriptionText = panel.Add(kit.Label("", strip, TypeScale.Body, SKColors.White, align: TextAlign.Center, wrap: true));
        descriptionText.RichText = true;
        rewardsText = panel.Add(kit.Label("", new SKRect(Panel.Padding, BannerHeight + 140, PanelWidth - Panel.Padding,
            BannerHeight + 190), TypeScale.Small, Palette.TextMuted, bold: true, align: TextAlign.Center));
        contentRoot = panel.Add(new Node { Name = "contentRoot", Position = new SKPoint(PanelWidth / 2, CellsCentreY) });
        rewardsPool = new ObjectPool<RewardCell>(() => new RewardCell(kit));

        var buttonY = PanelHeight - ButtonBottomMargin - KitButtons.Height;
        continueButton = panel.Add(KitButtons.Primary(kit, new SKSize(ButtonWidth, KitButtons.Height), ContinueText, "check-bold"));
        continueButton.Pivot = new SKPoint(0.5f, 0f);
        continueButton.Position = new SKPoint(PanelWidth / 2, buttonY);
        continueButton.Clicked += OnContinueButtonPressed;
        doubleRewardButton = panel.Add(KitButtons.Gold(kit, new SKSize(ButtonWidth, KitButtons.Height), DoubleRewardText, "video"));
        doubleRewardButton.Pivot = new SKPoint(0.5f, 0f);
        doubleRewardButton.Position = new SKPoint(PanelWidth / 2 - ContinueOffsetWithDouble, buttonY);
        doubleRewardButton.Clicked += OnDoubleRewardButtonPressed;
        doubleRewardButton.Visible = false;
    }

    /// <summary>Caption of the continue button.</summary>
    public const string ContinueText = "Continue";
    /// <summary>Caption of the double button (with a video glyph).</summary>
    public const string DoubleRewardText = "x2 Rewards";

    /// <summary>Banner of a success (also of the fast-forward bonus).</summary>
    public readonly Widget successBG;
    /// <summary>Banner of a failure.</summary>
    public readonly Widget failedBG;
    /// <summary>Banner of a level-up.</summary>
    public readonly Widget levelUpBG;
    /// <summary>Banner of a bundle's contents (a prize, an offer), which is no mission's success.</summary>
    public readonly Widget rewardBG;
    /// <summary>The message under the banner.</summary>
    public readonly Label descriptionText;
    /// <summary>The heading over the cells.</summary>
    public readonly Label rewardsText;
    /// <summary>Parent of the cells (centred row).</summary>
    public readonly Node contentRoot;
    /// <summary>Doubles the mission payout after a rewarded video.</summary>
    public readonly Button doubleRewardButton;
    /// <summary>Closes the screen (and chains to a waiting level-up).</summary>
    public readonly Button continueButton;

    /// <summary>The cells shown, in order.</summary>
    public IReadOnlyList<RewardCell> Cells => cells;

    /// <summary>Level-ups still to show after this pass, the next first.</summary>
    public IReadOnlyCollection<LevelUp> PendingLevelUps => pendingLevelUps;

    /// <summary>Takes every cell off the screen and back to the pool.</summary>
    public void RemoveRewards()
    {
        foreach (var cell in cells)
        {
            contentRoot.Remove(cell);
            cell.ResetAppearance();
            rewardsPool.Return(cell);
        }
        cells.Clear();
    }

    /// <summary>Continue: closes the screen, then the rate popup if due, then the next level-up pass if one waits.</summary>
    public void OnContinueButtonPressed()
    {
        gameController.sfxController.PlayClick();
        gameController.navigationController.Dismiss(this);
        if (showRatePopupAfterClose)
        {
            showRatePopupAfterClose = false;
            gameController.analyticsController.Track("ShowReviewPopup");
            // The rate-the-game popup belongs to the settings screens; until it exists the event is all there is.
        }
        if (pendingLevelUps.Count == 0) return;
        var next = pendingLevelUps.Dequeue();
        gameController.navigationController.PresentViewController(this, animated: true);
        Setup(gameController, next);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var doubleVisible = mode == ModeMission && !didWatchVideoForDoubleReward && gameController.adController.rewardedVideoLoaded;
        doubleRewardButton.Visible = doubleVisible;
        var centre = panel.Size.Width / 2;
        continueButton.Position = new SKPoint(doubleVisible ? centre + ContinueOffsetWithDouble : centre, continueButton.Position.Y);
    }

    private void LayoutCells()
    {
        var total = cells.Count * RewardCell.Width + Math.Max(0, cells.Count - 1) * CellGap;
        // A long row (a level with many rewards) is shrunk to fit the card rather than cut off.
        var room = PanelWidth - 2 * Panel.Padding;
        var fit = total > room ? room / total : 1f;
        contentRoot.Scale = new SKPoint(fit, fit);
        var left = -total / 2 + RewardCell.Width / 2;
        for (var i = 0; i < cells.Count; i++) cells[i].Position = new SKPoint(left + i * (RewardCell.Width + CellGap), 0);
    }

    private RewardCell TakeCell(int index)
    {
        var cell = rewardsPool.Take();
        cell.ResetAppearance();
        contentRoot.Add(cell);
        cells.Add(cell);
        LayoutCells();
        cell.ScheduleAppearAnimation(timeBetweenAppears * index);
        return cell;
    }

    private void AddCell(int index, int kind, string text) => TakeCell(index).Setup(this, gameController, kind, text);

    // A gained amount: "+" and the number, counting up while the cell pops in.
    private void AddAmountCell(int index, int kind, int amount)
    {
        var cell = TakeCell(index);
        cell.Setup(this, gameController, kind, "+" + NumUtil.Format(amount));
        cell.CountUp("+", amount);
    }

    private void AddItemCell(int index, Item item, int amount) => TakeCell(index).Setup(this, gameController, RewardCell.Item, item, amount);

    private Widget AddBanner(string name, SKColor color, string caption, string picture)
    {
        // A ribbon inset from the card's rounded edge, rounded itself.
        var banner = panel.Add(new Sprite(new SKSize(PanelWidth - 2 * BannerInset, BannerHeight - BannerInset), color, Panel.Radius - BannerInset)
        {
            Name = name,
            Position = new SKPoint(BannerInset, BannerInset),
            GradientBottom = Palette.Darker(color, 0.85f),
            OutlineColor = Palette.Darker(color, 0.75f),
            OutlineWidth = 3f,
        });
        var icon = banner.Add(kit.Picture(picture, BannerIconSize));
        icon.Position = new SKPoint(Panel.Padding, (BannerHeight - BannerInset - BannerIconSize) / 2);
        banner.Add(kit.Label(caption, new SKRect(Panel.Padding + BannerIconSize + 30, 0, PanelWidth - 2 * BannerInset - Panel.Padding - BannerIconSize - 30, BannerHeight - BannerInset),
            TypeScale.Title * 1.15f, SKColors.White, bold: true, align: TextAlign.Center));
        banner.Visible = false;
        return banner;
    }

    private void ShowBanner(Widget shown)
    {
        successBG.Visible = ReferenceEquals(shown, successBG);
        failedBG.Visible = ReferenceEquals(shown, failedBG);
        levelUpBG.Visible = ReferenceEquals(shown, levelUpBG);
        rewardBG.Visible = ReferenceEquals(shown, rewardBG);
    }

    /// <summary>Opening of the level-up message (the new level follows, highlighted).</summary>
    public const string LevelUpText = "恭喜你达到了等级 ";
    /// <summary>Heading over the cells of a success, a level-up and a bundle.</summary>
    public const string RewardsHeadingSuccess = "奖励:";
    /// <summary>Heading over the cells of a failure when failures injure the staff.</summary>
    public const string RewardsHeadingInjuries = "Rewards and injuries:";
    /// <summary>Heading over the cells of a failure without injuries.</summary>
    public const string RewardsHeadingFailure = "Rewards";
    /// <summary>Label of the fast-forward cell.</summary>
    public const string FastForwardText = "Fast Forward Bonus!";
}
