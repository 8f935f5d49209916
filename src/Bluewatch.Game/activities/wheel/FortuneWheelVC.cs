/*
 * Runs a wheel spin as a replay: a press on the spin button gets an outcome from the controller,
 * and the frame update steps its replay until it stops, holds on the won slot, then opens the
 * rewards screen. The replay field is the screen's state: while it is set, spinning, closing and
 * videos are refused. A rewarded video reports back through flags on the ad controller, which the
 * frame update polls while a video is awaited. Captions and visibility are worked out afresh from
 * the controllers each frame, so handlers change state and leave the controls to that refresh.
 */
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Wheel;

/// <summary>
/// The fortune wheel screen: the disc with its ring of lights and pointer on the left, the free-spin countdown,
/// the spin button and the video spin on the right. A spin is paid when it starts (see
/// <see cref="FortuneWheelController.TrySpin"/>); the screen replays the same fixed steps at their own rate and,
/// two seconds after the stop, shows the prize on the rewards screen.
/// </summary>
public sealed class FortuneWheelVC : ViewController
{
    /// <summary>The free spin is ready.</summary>
    public const string AvailableText = "可用";
    /// <summary>Spin button while a spin is available.</summary>
    public const string SpinText = "开始!";
    /// <summary>Spin button or video button with nothing to offer.</summary>
    public const string UnavailableText = "不可用";
    /// <summary>Spin button while the wheel turns.</summary>
    public const string SpinningText = "Spinning!";
    /// <summary>Video button while a video can earn a spin.</summary>
    public const string WatchAdText = "Watch Ad";
    /// <summary>Text of the rewards screen after a spin.</summary>
    public const string RewardText = "获得幸运转盘奖励!";
    /// <summary>Seconds the won slot is shown before the rewards screen opens.</summary>
    public const float RewardDelaySeconds = 2f;

    private static readonly SKSize PanelSize = new(1500, 900);
    private const float DiscRadius = 300f;
    private const float LightsRadius = DiscRadius + 26f;
    private const float RingWidth = 64f;
    private const float PointerWidth = 64f;
    private const float PointerHeight = 80f;
    private const float ColumnWidth = 560f;
    private const float ButtonHeight = 110f;

    private readonly FortuneWheelController wheel;
    private readonly WheelDisc disc;
    private readonly WheelLights lights;
    private readonly Label regenTimeStaticLabel, regenTimeLabel, rvStaticLabel, rvAvailableLabel, rvAvailableStaticLabel;
    private readonly Button spinButton, rvButton;
    private readonly Button closeButton;
    /// <summary>
    /// Set and cleared together with replay; StepReplay relies on that when it reads the outcome
    /// without a null check.
    /// </summary>
    private WheelSpinOutcome? outcome;
    private WheelSpin? replay;
    /// <summary>
    /// Frame time not yet used up by replay steps, in seconds.
    /// </summary>
    private float stepTime;
    /// <summary>
    /// Seconds since the replay stopped. Zero also marks that the stop has not been handled yet.
    /// </summary>
    private float stoppedFor;
    /// <summary>
    /// Set from the press on the video button until the video ends, so a second press cannot start
    /// another one and the end is handled once.
    /// </summary>
    private bool waitingForVideo;

    /// <summary>Creates the screen (hidden until presented).</summary>
    internal FortuneWheelVC(GameController gameController) : base(gameController, nameof(FortuneWheelVC))
    {
        wheel = gameController.fortuneWheelController;
        var kit = gameController.kit;
        var panel = AddPanel(PanelSize);
        var titleBar = panel.AddTitleBar(kit, "幸运转盘", withCloseButton: true);
        closeButton = titleBar.CloseButton!;
        closeButton.Clicked += OnCloseButtonPressed;
        // Whatever closes the screen through CloseAction meets the same mid-spin guard as the
        // title bar button.
        CloseAction = OnCloseButtonPressed;
        var area = panel.ContentRect;
        // The backing ellipse has a radius of 326 + 32 = 358, so a centre 358 in from the left
        // puts its edge exactly on the content's edge.
        var centre = new SKPoint(area.Left + LightsRadius + RingWidth / 2, area.MidY);
        panel.Add(new Sprite(new SKSize((LightsRadius + RingWidth / 2) * 2, (LightsRadius + RingWidth / 2) * 2), kit.Accent.Navy)
        {
            Shape = ShapeKind.Ellipse,
            Pivot = new SKPoint(0.5f, 0.5f),
            Position = centre,
            GradientBottom = kit.Accent.NavyLight,
            ShadowColor = new SKColor(0, 0, 0, 0x50),
        });
        lights = panel.Add(new WheelLights(LightsRadius) { Position = centre });
        disc = panel.Add(new WheelDisc(kit, DiscRadius) { Position = centre });
        panel.Add(new WheelPointer(new SKSize(PointerWidth, PointerHeight), kit.Accent.Navy)
        {
            Position = new SKPoint(centre.X, centre.Y - DiscRadius - PointerHeight / 3),
        });

        var left = area.Right - ColumnWidth;
        // Running top of the right column. Row moves it on by itself; after a button, which is
        // placed by hand, it has to be advanced explicitly.
        float y = area.Top + 40;
        regenTimeStaticLabel = panel.Add(kit.Label("免费转动", Row(left, ref y, 56), TypeScale.Heading, kit.Accent.Text, bold: true, align: TextAlign.Center));
        regenTimeLabel = panel.Add(kit.Label("", Row(left, ref y, 70), TypeScale.Title, Palette.Success, bold: true, align: TextAlign.Center));
        y += 20;
        spinButton = panel.Add(KitButtons.Gold(kit, new SKSize(ColumnWidth, ButtonHeight), SpinText));
        spinButton.Position = new SKPoint(left, y);
        spinButton.Clicked += OnSpinButtonPressed;
        y += ButtonHeight + 12;
        panel.Add(kit.Label("每16小时可免费转动一次", Row(left, ref y, 40), TypeScale.Small, Palette.TextMuted, align: TextAlign.Center));
        y += 40;
        rvStaticLabel = panel.Add(kit.Label("看视频再转一次 (每30分钟)", Row(left, ref y, 50), TypeScale.Body, kit.Accent.Text, align: TextAlign.Center));
        rvButton = panel.Add(KitButtons.Secondary(kit, new SKSize(ColumnWidth, KitButtons.Height), WatchAdText, "play"));
        rvButton.Position = new SKPoint(left, y);
        rvButton.Clicked += OnRewardedVideoButtonPressed;
        y += KitButtons.Height + 30;
        rvAvailableStaticLabel = panel.Add(kit.Label("视频奖励", Row(left, ref y, 44), TypeScale.Body, kit.Accent.Text, align: TextAlign.Center));
        rvAvailableLabel = panel.Add(kit.Label("额外转动已就绪!", Row(left, ref y, 50), TypeScale.Heading, Palette.Success, bold: true, align: TextAlign.Center));
    }

    /// <summary>
    /// Cuts the next strip off the column and moves y to its bottom. With y at 100 and a height of
    /// 56, the strip spans 100 to 156 and the next one starts at 156.
    /// </summary>
    private static SKRect Row(float left, ref float y, float height)
    {
        var row = new SKRect(left, y, left + ColumnWidth, y + height);
        y += height;
        return row;
    }

    /// <summary>True while a spin plays on the screen.</summary>
    public bool isSpinning => replay is not null;

    /// <summary>The disc (its rotation is the wheel's angle).</summary>
    public WheelDisc Disc => disc;

    /// <summary>The spin button.</summary>
    public Button SpinButton => spinButton;

    /// <summary>The video button.</summary>
    public Button RvButton => rvButton;

    /// <summary>The free-spin countdown.</summary>
    public Label RegenTimeLabel => regenTimeLabel;

    /// <summary>The close button of the title bar.</summary>
    public Button CloseButton => closeButton;

    /// <inheritdoc />
    public override void OnWillAppear(bool newlyPresented)
    {
        // Coming back from a screen on top keeps the disc as it was; only a fresh presentation
        // rebuilds it.
        if (!newlyPresented || replay is not null) return;
        // An item without an icon yields null here, and the disc then draws the coins picture for
        // it.
        disc.SetSlots(gameController.kit, wheel.Slots, id => gameController.inventoryController.GetItem(id)?.icon);
        disc.Rotation = wheel.WheelAngle;
        // SetSlots replaces the slot nodes but keeps the bounce state, so a bounce cut short
        // earlier would carry on with the new nodes.
        disc.Bounce(-1);
        RefreshControls();
    }

    /// <inheritdoc />
    public override void OnAppeared(bool newlyPresented)
    {
        if (newlyPresented) gameController.analyticsController.Track("FortuneWheelOpened");
    }

    /// <inheritdoc />
    public override void OnDismissed()
    {
        // Taken off the stack mid-spin (all screens popped): the prize is paid already, so the replay simply ends.
        if (replay is not null) EndReplay();
    }

    /// <summary>Close button: back to the game (hidden while the wheel turns).</summary>
    public void OnCloseButtonPressed()
    {
        if (isSpinning) return;
        gameController.analyticsController.Track("FortuneWheelClosed");
        gameController.sfxController.PlayClick();
        Dismiss();
    }

    /// <summary>Spin button: decides, pays and saves the spin, then plays it.</summary>
    public void OnSpinButtonPressed()
    {
        // Must come before TrySpin, which pays at once: a second call would pay another spin and
        // replace the replay on show.
        if (isSpinning) return;
        gameController.analyticsController.Track("FortuneWheelSpinPressed");
        gameController.sfxController.PlayClick();
        // Null means no spin was granted, and the screen stays as it is.
        if (wheel.TrySpin() is not { } spin) return;
        outcome = spin;
        replay = spin.Replay();
        // Once Step returns false, StepReplay goes on adding time without using it up. Left over
        // from the last spin, that time would make this one jump ahead.
        stepTime = 0;
        // EndReplay leaves this at two seconds or more. Without the reset the next stop would skip
        // its bounce and sound and open the rewards at once.
        stoppedFor = 0;
        disc.Rotation = spin.StartAngle;
        disc.Bounce(-1);
        RefreshControls();
    }

    /// <summary>Video button: plays a rewarded video that earns a spin when watched to its end.</summary>
    public void OnRewardedVideoButtonPressed()
    {
        gameController.sfxController.PlayClick();
        if (isSpinning || waitingForVideo || !wheel.IsVideoAvailable()) return;
        gameController.analyticsController.Track("FortuneWheelRewardedVideoStarted");
        // Update looks at the ad controller's flags only while this is set, so without it the
        // video's end would go unnoticed.
        waitingForVideo = true;
        gameController.adController.ShowRewardBasedVideo();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        var dt = Loop?.Time.DeltaTime ?? 0f;
        // Comes before RefreshControls, so a spin earned by the video shows on the buttons in the
        // same frame.
        if (waitingForVideo && gameController.adController.rewardedVideoCompleted) OnVideoEnded(gameController.adController.rewardedVideoRewarded);
        if (replay is null) lights.StepIdle(dt);
        else StepReplay(dt);
        disc.StepBounce(dt);
        RefreshControls();
    }

    private void StepReplay(float dt)
    {
        var spin = replay!;
        // Collects frame time and spends it in whole steps, so the replay takes the same steps at
        // any frame rate. If a step were 0.02 s, a 0.05 s frame would take two and carry 0.01 s
        // over.
        stepTime += dt;
        while (stepTime >= WheelSpin.StepSeconds && spin.Step()) stepTime -= WheelSpin.StepSeconds;
        disc.Rotation = spin.Angle;
        if (!spin.IsStopped)
        {
            lights.StepRotating(dt, spin.Velocity > 0);
            return;
        }
        // Tested before dt is added below, so the bounce and the sound start on the first stopped
        // frame.
        if (stoppedFor == 0)
        {
            disc.Bounce(outcome!.SlotIndex);
            gameController.sfxController.PlaySuccess();
        }
        lights.StepIdle(dt);
        stoppedFor += dt;
        if (stoppedFor < RewardDelaySeconds) return;
        // Kept in a local because EndReplay clears the field. The replay ends before the rewards
        // screen opens, so a later update cannot present the prize again.
        var won = outcome!;
        EndReplay();
        ShowReward(won);
    }

    /// <summary>
    /// Leaves the spinning state, after the full replay or when the screen is dismissed mid-spin.
    /// The disc goes to the controller's angle, so a replay cut short does not leave it at an
    /// in-between one.
    /// </summary>
    private void EndReplay()
    {
        replay = null;
        outcome = null;
        disc.Rotation = wheel.WheelAngle;
        RefreshControls();
    }

    /// <summary>
    /// Wraps the won slot in a bundle with a single entry, the form in which the rewards screen
    /// takes its prizes.
    /// </summary>
    private void ShowReward(WheelSpinOutcome won)
    {
        var bundle = new Bundle
        {
            bundleEntries =
            [
                new BundleEntry
                {
                    // WheelContentLoader accepts only currency and item slots, so what is not an
                    // item is a currency.
                    objectType = won.Slot.type == FortuneWheelObjectType.ITEM ? ObjectType.ITEM : ObjectType.CURRENCY,
                    objectId = won.Slot.id,
                    objectAmount = won.Slot.amount,
                },
            ],
        };
        var rewards = gameController.hudVC.screens.Get(ScreenKeys.Rewards);
        rewards.Setup(gameController, bundle, RewardText);
        gameController.navigationController.PresentViewController(rewards);
    }

    private void OnVideoEnded(bool rewarded)
    {
        // Cleared for both results, so the video button can be used again after a failed or
        // cancelled video.
        waitingForVideo = false;
        if (rewarded)
        {
            wheel.OnVideoRewarded();
            gameController.analyticsController.Track("FortuneWheelRewardedVideoFinished");
            gameController.sfxController.PlaySuccess();
            return;
        }
        gameController.analyticsController.Track("FortuneWheelRewardedVideoCanceled");
        gameController.hudVC.screens.Get(ScreenKeys.GeneralDialog)
            .Show("OOPS", "Failed to play the video, please try again later!", "Continue", null, null, backKeyResult: true);
    }

    /// <summary>
    /// Derives the controls from the current state alone, so it can be called at any time and as
    /// often as needed.
    /// </summary>
    private void RefreshControls()
    {
        var free = wheel.IsDailySpinAvailable();
        regenTimeLabel.Text = free ? AvailableText : NumUtil.FormatRemainingTime(wheel.GetDailySpinTimeRemaining());
        regenTimeLabel.Color = free ? Palette.Success : gameController.kit.Accent.Text;
        var videoLoaded = gameController.adController.rewardedVideoLoaded;
        var videoReady = wheel.IsVideoAvailable();
        // Three cases: a video that can earn a spin shows the offer, one that is loaded but still
        // on its timer shows the time left, and no loaded video shows the unavailable text.
        rvButton.Label!.Text = videoReady ? WatchAdText : videoLoaded ? NumUtil.FormatRemainingTime(wheel.GetVideoSpinTimeRemaining()) : UnavailableText;
        closeButton.Active = !isSpinning;
        if (isSpinning)
        {
            spinButton.Label!.Text = SpinningText;
            spinButton.Enabled = false;
            // The video rows are hidden for the whole spin. The return keeps the rules below from
            // showing them again or enabling the spin button.
            rvButton.Active = rvStaticLabel.Active = rvAvailableLabel.Active = rvAvailableStaticLabel.Active = false;
            return;
        }
        var canSpin = wheel.IsSpinAvailable();
        spinButton.Label!.Text = canSpin ? SpinText : UnavailableText;
        spinButton.Enabled = canSpin;
        regenTimeStaticLabel.Active = regenTimeLabel.Active = true;
        // A video is offered only when no spin is available, so a ready spin has to be used first.
        rvButton.Active = rvStaticLabel.Active = (videoReady || videoLoaded) && !canSpin;
        // While the timer runs the button stays visible as a countdown but cannot be pressed.
        rvButton.Enabled = videoReady && !waitingForVideo;
        rvAvailableLabel.Active = rvAvailableStaticLabel.Active = wheel.didWatchVideoForSpin;
    }
}
