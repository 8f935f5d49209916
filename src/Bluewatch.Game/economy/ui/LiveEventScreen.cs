using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy.LiveEvents;
using SkiaSharp;

namespace Bluewatch.Game.Economy.Ui;

/// <summary>
/// What the running-event and the announcement screens share: the event's picture with a state ribbon, its title,
/// description and a line about its time, refreshed every frame; with no event to show the screen closes itself.
/// </summary>
public abstract class LiveEventScreen : PanelScreen
{
    private static readonly SKSize PanelSize = new(1100, 780);
    private const float IconSize = 170f;
    private const float SpotPadding = 24f;
    private static readonly SKSize RibbonSize = new(260, 52);
    private static readonly SKSize ButtonSize = new(380, KitButtons.Height);

    private readonly SvgSprite iconImage;
    private readonly Label titleLabel;
    private readonly Label descriptionLabel;
    private readonly Label expireLabel;
    private LiveEventConfig? shownConfig;
    private long shownNumber = -1;

    /// <summary>Creates the screen (hidden until presented) under a title bar, with a state ribbon over the picture.</summary>
    private protected LiveEventScreen(GameController gameController, string screenName, string eventName, string screenTitle,
        string ribbonText, SKColor ribbonColor)
        : base(gameController, screenName, eventName, PanelSize, screenTitle)
    {
        var kit = gameController.kit;
        var panel = ScreenPanel;
        var area = ContentArea;
        var spotSide = IconSize + 2 * SpotPadding;
        var spot = new SKRect(area.MidX - spotSide / 2f, area.Top, area.MidX + spotSide / 2f, area.Top + spotSide);
        panel.Add(ListCardLook.Spot(spot, kit.Accent.NavyLight));
        iconImage = panel.Add(kit.Picture("party-popper", IconSize));
        iconImage.Position = new SKPoint(spot.Left + SpotPadding, spot.Top + SpotPadding);
        iconImage.Name = "iconImage";
        var ribbon = panel.Add(new Sprite(RibbonSize, ribbonColor, RibbonSize.Height / 2f)
        {
            Name = "ribbon",
            Position = new SKPoint(area.MidX - RibbonSize.Width / 2f, spot.Bottom - RibbonSize.Height / 2f),
            OutlineColor = SKColors.White,
            OutlineWidth = 3,
            ShadowColor = Palette.Shadow,
            ShadowOffset = new SKPoint(0, 3),
            ShadowBlur = 4,
        });
        ribbon.Add(kit.Label(ribbonText, new SKRect(0, 0, RibbonSize.Width, RibbonSize.Height), TypeScale.Small, SKColors.White,
            bold: true, align: TextAlign.Center));
        var textTop = spot.Bottom + RibbonSize.Height / 2f + 16;
        titleLabel = panel.Add(kit.Label("", new SKRect(area.Left, textTop, area.Right, textTop + 60), TypeScale.Title,
            kit.Accent.Text, bold: true, align: TextAlign.Center));
        descriptionLabel = panel.Add(kit.Label("", new SKRect(area.Left + 40, textTop + 70, area.Right - 40, textTop + 170), TypeScale.Body,
            Palette.TextMuted, align: TextAlign.Center, wrap: true));
        var buttonTop = area.Bottom - KitButtons.Height;
        expireLabel = panel.Add(kit.Label("", new SKRect(area.Left, buttonTop - 76, area.Right, buttonTop - 16), TypeScale.Body,
            kit.Accent.Text, bold: true, align: TextAlign.Center));
        var okButton = panel.Add(KitButtons.Confirm(kit, ButtonSize, "好的"));
        okButton.Position = new SKPoint(area.MidX - ButtonSize.Width / 2f, buttonTop);
        okButton.Name = "okButton";
        okButton.Clicked += OnCloseButtonPressed;
    }

    /// <summary>The event's title.</summary>
    public string TitleText => titleLabel.Text;

    /// <summary>The event's description.</summary>
    public string DescriptionText => descriptionLabel.Text;

    /// <summary>The line about the event's time, as written (gold tags for the dark panels).</summary>
    public string ExpireText { get; private set; } = "";

    /// <summary>The picture shown ("fluent-emoji-flat/…").</summary>
    public string IconName => iconImage.ImageName;

    /// <summary>The schedule this screen is about now, or null when there is none and the screen should close.</summary>
    private protected abstract LiveEventSchedule? ShownSchedule();

    /// <summary>The number the time line tells (seconds left, days to run); the line is rebuilt only when it changes.</summary>
    private protected abstract long TimeNumber(LiveEventSchedule schedule);

    /// <summary>The time line for <paramref name="schedule"/>, with its figure in <see cref="Palette.HighlightTag"/>.</summary>
    private protected abstract string BuildExpireText(LiveEventSchedule schedule);

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented) => Refresh();

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (IsShown) Refresh();
    }

    /// <summary>Shows the event now, or closes the screen when there is none.</summary>
    public void Refresh()
    {
        var schedule = ShownSchedule();
        var config = schedule is null ? null : gameController.liveEventsController.GetLiveEventConfig(schedule.configId);
        if (schedule is null || config is null)
        {
            if (IsShown) Dismiss();
            return;
        }
        if (!ReferenceEquals(config, shownConfig))
        {
            shownConfig = config;
            shownNumber = -1;
            titleLabel.Text = config.title;
            descriptionLabel.Text = config.description;
            iconImage.ImageName = "fluent-emoji-flat/" + config.activationButtonSprite;
        }
        var number = TimeNumber(schedule);
        if (number == shownNumber) return;
        shownNumber = number;
        ExpireText = BuildExpireText(schedule);
        expireLabel.Text = Palette.ForLightPanel(ExpireText);
    }
}
