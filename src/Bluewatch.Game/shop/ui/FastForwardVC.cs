using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Shop.Ui;

/// <summary>
/// The fast-forward offer: every timer of the game runs twice as fast for 7 days. Before it runs the screen offers
/// it (free, and its button says so); while it runs the button is gone and the screen shows the time left.
/// </summary>
public sealed class FastForwardVC : PanelScreen
{
    /// <summary>Title of the screen.</summary>
    public const string Title = "快进";
    /// <summary>The authored description.</summary>
    public const string DescriptionText = "建造、升级、训练、康复和新任务的时间全部减半。";
    /// <summary>The authored button text: it costs nothing.</summary>
    public const string BuyButtonText = "免费开启";
    /// <summary>Text of the rewards screen after the offer starts.</summary>
    public const string StartedText = "快进已开启,所有计时器速度加倍!";
    /// <summary>The big speed mark.</summary>
    public const string X2Text = "x2";

    private static readonly SKSize PanelSize = new(1200, 860);
    private const float CircleSide = 260f;
    private const float ActiveMarkY = -80.3f;
    private const float IdleMarkY = -54.5f;
    private const float MarkWidth = 300f;
    private const float MarkDrop = 40f;
    private const float MarkHeight = 100f;
    private readonly Label timeRemainingText;
    private readonly Label x2Text;
    private readonly Sprite overlayCircle;
    private readonly Button buyButton;
    private readonly SKPoint markCentre;

    /// <summary>Creates the screen (hidden until opened).</summary>
    internal FastForwardVC(GameController gameController) : base(gameController, nameof(FastForwardVC), "FastForward", PanelSize, Title)
    {
        var kit = gameController.kit;
        var area = ContentArea;
        markCentre = new SKPoint(area.MidX, area.Top + 250);
        var clock = ScreenPanel.Add(kit.Picture("stopwatch", CircleSide));
        clock.Position = new SKPoint(markCentre.X - CircleSide / 2, markCentre.Y - CircleSide / 2 - 60);
        overlayCircle = ScreenPanel.Add(new Sprite(new SKSize(CircleSide, CircleSide), Palette.Success.WithAlpha(0x60))
        {
            Shape = Engine.Art.ShapeKind.Ellipse,
            Position = clock.Position,
            OutlineColor = Palette.Success,
            OutlineWidth = 6,
        });
        x2Text = ScreenPanel.Add(kit.Label(X2Text, new SKRect(0, 0, MarkWidth, MarkHeight), TypeScale.Title, Palette.Danger, bold: true, align: TextAlign.Center));
        ScreenPanel.Add(kit.Label(DescriptionText, new SKRect(area.Left, area.Top + 420, area.Right, area.Top + 500),
            TypeScale.Body, kit.Accent.Text, align: TextAlign.Center));
        timeRemainingText = ScreenPanel.Add(kit.Label("", new SKRect(area.Left, area.Top + 510, area.Right, area.Top + 580),
            TypeScale.Heading, kit.Accent.Text, bold: true, align: TextAlign.Center));
        buyButton = ScreenPanel.Add(KitButtons.Confirm(kit, new SKSize(DialogLayout.ButtonWidth, KitButtons.Height), BuyButtonText));
        buyButton.Position = new SKPoint(area.MidX - DialogLayout.ButtonWidth / 2, area.Bottom - KitButtons.Height);
        buyButton.Clicked += OnBuyButtonPressed;
    }

    /// <summary>The buy button (shown only while fast forward is not running).</summary>
    public Button BuyButton => buyButton;

    /// <summary>The time line.</summary>
    public string TimeRemainingText { get; private set; } = "";

    /// <summary>Whether the running-offer circle shows.</summary>
    public bool ShowsOverlayCircle => overlayCircle.Visible;

    /// <summary>Opens the offer over the screens shown.</summary>
    public void Open()
    {
        if (!IsShown) gameController.navigationController.PresentViewController(this, animated: true);
    }

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => Refresh();

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        Refresh();
    }

    private void Refresh()
    {
        var promotions = gameController.promotionsController;
        var active = promotions.IsFastForwardActive();
        TimeRemainingText = active
            ? "此加成将持续 " + Palette.HighlightTag + NumUtil.FormatRemainingTime(promotions.FastForwardRemaining) + Palette.EndTag + "!"
            : "此加成将持续 " + Palette.HighlightTag + "7 天" + Palette.EndTag + "!";
        timeRemainingText.Text = Palette.ForLightPanel(TimeRemainingText);
        buyButton.Active = !active;
        overlayCircle.Visible = active;
        // The mark drops below the running circle, which is wider than the idle clock (offsets measured upwards).
        x2Text.Position = new SKPoint(markCentre.X - MarkWidth / 2, markCentre.Y - MarkHeight / 2 + MarkDrop - (active ? ActiveMarkY : IdleMarkY));
    }

    /// <summary>Start: 7 days of fast forward from now, the missions on the map halved, then the confirmation.</summary>
    public void OnBuyButtonPressed()
    {
        gameController.sfxController.PlayClick();
        if (!gameController.promotionsController.BuyFastForward()) return;
        gameController.sfxController.PlaySuccess();
        var rewards = gameController.hudVC.screens.Get(Core.Screens.ScreenKeys.Rewards);
        gameController.navigationController.ReplaceTopViewController(rewards);
        rewards.SetupFastForward(gameController, StartedText);
    }
}
