/*
 * Keeps the HUD in step with the game by polling: Update fits the layout to the window, stops
 * there in splash mode, and otherwise copies what signals and the controllers report onto icons
 * and buttons. SetShown reports whether a button appeared or vanished, and such changes lead to a
 * single Relayout, because the layout skips inactive buttons. The live event's picture and the map
 * button's pulse carry state from frame to frame.
 */
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Core.HudView;

// The HUD's per-frame work: the interface size and layout, then the badges and buttons that follow the game.
public sealed partial class Hud
{
    /// <summary>Seconds after a shop video before the shop offers the next one.</summary>
    public const long ShopVideoCooldownSeconds = 1200;

    /// <summary>Highest level at which the map button is pointed out while missions wait.</summary>
    public const int MapGuideMaxLevel = 2;

    private const float GuidePeriod = 1.1f;
    private const float GuideAmplitude = 0.22f;
    private float guideTime;
    private string? liveEventPicture;

    /// <summary>Whether the map button's attention animation plays.</summary>
    public bool IsMapGuidePlaying { get; private set; }

    /// <inheritdoc />
    protected override void Start() => UpdateSpace();

    /// <inheritdoc />
    protected override void Update()
    {
        UpdateSpace();
        if (Mode == HudMode.Splash) return;
        var relayout = false;
        var now = gameController.clock.GetUnixTime();
        var ads = gameController.adController;
        var videoLoaded = signals.IsRewardedVideoLoaded();
        // Visible only once more than the cooldown has passed: a video shown at 1000 keeps the
        // icon hidden through 2200 and lets it show from 2201.
        gemsShopVideoIcon.Visible = videoLoaded && ads.lastShopRewardedVideoAdShown + ShopVideoCooldownSeconds - now < 0;
        energyShopVideoIcon.Visible = videoLoaded && ads.lastEnergyShopRewardedVideoAdShown + ShopVideoCooldownSeconds - now < 0;
        spinWheelUpdateIcon.Visible = signals.IsSpinAvailable() || signals.IsSpinVideoAvailable();
        // The |= operator still calls SetShown when relayout is already true, so no button misses
        // its update.
        relayout |= SetShown(levelUpPromotionButton, signals.IsLevelUpDiscountAvailable());
        fastForwardClockIcon.Visible = signals.IsFastForwardActive();
        UpdateLiveEvent();
        RefreshLocks();
        relayout |= SetShown(dailyMissionButton, signals.IsDailyMissionsUnlocked());
        if (relayout) Relayout();
        UpdateMapGuide();
    }

    /// <summary>
    /// A running event takes precedence over an upcoming one; with neither, the button is hidden.
    /// </summary>
    private void UpdateLiveEvent()
    {
        if (signals.CurrentLiveEvent() is { } current)
        {
            ShowLiveEvent(current.Picture, current.TimeText, active: true);
            return;
        }
        if (signals.UpcomingLiveEvent() is { } upcoming)
        {
            ShowLiveEvent(upcoming.Picture, upcoming.TimeText, active: false);
            return;
        }
        liveEventButton.Active = false;
    }

    private void ShowLiveEvent(string picture, string timeText, bool active)
    {
        liveEventButton.Active = true;
        // The children are searched only when the picture changes, while the time text is set on
        // each call.
        if (liveEventPicture != picture)
        {
            liveEventPicture = picture;
            foreach (var child in liveEventButton.Children)
                if (child is Engine.Art.SvgSprite { Name: "picture" } sprite) sprite.ImageName = "fluent-emoji-flat/" + picture;
        }
        liveEventActiveIcon.Visible = active;
        liveEventTimeLabel.Text = timeText;
    }

    private void UpdateMapGuide()
    {
        var play = gameController.progressController.level <= MapGuideMaxLevel && mapMissionsGameObject.Visible && buildingNode.Active;
        if (!play)
        {
            // Undoes the scale the pulse stopped at, once, on the frame the guide ends.
            if (IsMapGuidePlaying) mapMissionsGameObject.Scale = new SKPoint(1, 1);
            IsMapGuidePlaying = false;
            guideTime = 0;
            return;
        }
        IsMapGuidePlaying = true;
        // The remainder keeps the time within one period; without a loop it stands still.
        guideTime = (guideTime + (Loop?.Time.DeltaTime ?? 0f)) % GuidePeriod;
        // One sine wave per period: 1.22 at 0.275 s, back to 1 at 0.55 s, 0.78 at 0.825 s.
        var pulse = 1f + GuideAmplitude * MathF.Sin(guideTime / GuidePeriod * MathF.Tau);
        mapMissionsGameObject.Scale = new SKPoint(pulse, pulse);
    }

    /// <summary>
    /// Returns true only when the state really changed, which spares a layout on unchanged frames.
    /// </summary>
    private static bool SetShown(Engine.Scene.Node node, bool shown)
    {
        if (node.Active == shown) return false;
        node.Active = shown;
        return true;
    }
}
