using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Shop;

/// <summary>
/// The house ad the game's own ad network plays: a screen-filling card for another part of the game with a filling
/// bar, a countdown and a close button. A video rewards only when it runs to its end; closing it early ends it
/// without reward. An interstitial shows the same card and counts as watched however it is closed.
/// </summary>
public sealed class RewardedVideoStandInVC : ViewController
{
    /// <summary>Seconds a house ad runs.</summary>
    public const float VideoSeconds = 3f;
    /// <summary>Tag in the corner of the card.</summary>
    public const string Title = "广告";
    /// <summary>Line under the bar while a video plays.</summary>
    public const string PlayingText = "看完视频即可领取奖励";
    /// <summary>Line under the bar while an interstitial plays.</summary>
    public const string InterstitialText = "关闭后即可领取奖励";

    private static readonly SKSize PanelSize = new(1680, 940);
    private const float ArtHeight = 520f;
    private const float PictureSide = 300f;
    private const float BarHeight = 34f;
    private const float CountdownWidth = 160f;
    private readonly UiKit kit;
    private readonly Engine.Art.Sprite art;
    private readonly Label headline;
    private readonly Label pitch;
    private readonly Label hint;
    private readonly ProgressBar bar;
    private readonly Label countdown;
    private Engine.Art.SvgSprite? picture;
    private Action? opened;
    private Action<bool>? ended;
    private float elapsed;
    private bool playing;
    private bool reportedOpen;
    private bool interstitial;
    private int adsPlayed;

    /// <summary>Makes the house-ad screen (hidden until played).</summary>
    internal RewardedVideoStandInVC(GameController gameController) : base(gameController, "RewardedVideoVC")
    {
        kit = gameController.kit;
        var panel = AddPanel(PanelSize);
        var titleBar = panel.AddTitleBar(kit, Title, withCloseButton: true);
        titleBar.CloseButton!.Clicked += OnCloseButtonPressed;
        CloseAction = OnCloseButtonPressed;
        var content = panel.ContentRect;
        art = panel.Add(new Engine.Art.Sprite(new SKSize(content.Width, ArtHeight), kit.Accent.Navy, 20f)
        {
            Position = content.Location,
            GradientBottom = kit.Accent.NavyLight,
        });
        var textLeft = PictureSide + 120f;
        headline = art.Add(kit.Label("", new SKRect(textLeft, 130, content.Width - 60, 230), TypeScale.Title, SKColors.White, bold: true));
        pitch = art.Add(kit.Label("", new SKRect(textLeft, 250, content.Width - 60, 360), TypeScale.Heading, kit.Accent.LightBlue));
        var barTop = content.Top + ArtHeight + 60;
        bar = panel.Add(new ProgressBar(kit, new SKSize(content.Width - CountdownWidth - 40, BarHeight), Palette.Success)
        {
            Position = new SKPoint(content.Left, barTop),
        });
        countdown = panel.Add(kit.Label("", new SKRect(content.Right - CountdownWidth, barTop - 20, content.Right, barTop + BarHeight + 20),
            TypeScale.Title, kit.Accent.Text, bold: true, align: TextAlign.Right));
        hint = panel.Add(kit.Label("", new SKRect(content.Left, barTop + 70, content.Right, barTop + 130),
            TypeScale.Body, Palette.TextMuted, align: TextAlign.Center));
    }

    /// <summary>True while an ad plays.</summary>
    public bool IsPlaying => playing;

    /// <summary>Headline of the ad shown.</summary>
    public string Headline => headline.Text;

    /// <summary>The countdown text.</summary>
    public string CountdownText => countdown.Text;

    /// <summary>
    /// Plays an ad from its beginning over every screen; <paramref name="onOpened"/> hears the ad cover the screen
    /// and <paramref name="onEnded"/> how it ended. False while one already plays.
    /// </summary>
    public bool Play(bool asInterstitial, Action onOpened, Action<bool> onEnded)
    {
        if (playing) return false;
        interstitial = asInterstitial;
        opened = onOpened;
        ended = onEnded;
        elapsed = 0f;
        playing = true;
        reportedOpen = false;
        bar.Value = 0f;
        ShowHouseAd(HouseAds.All[adsPlayed++ % HouseAds.All.Count]);
        hint.Text = interstitial ? InterstitialText : PlayingText;
        countdown.Text = Seconds(VideoSeconds);
        gameController.navigationController.PresentViewController(this, animated: true);
        return true;
    }

    private void ShowHouseAd(HouseAd ad)
    {
        headline.Text = ad.Headline;
        pitch.Text = ad.Pitch;
        picture?.Destroy();
        picture = art.Add(kit.Picture(ad.Picture, PictureSide));
        picture.Position = new SKPoint(60, (ArtHeight - PictureSide) / 2);
    }

    /// <summary>Closing before the end: a video earns nothing.</summary>
    public void OnCloseButtonPressed()
    {
        gameController.sfxController.PlayClick();
        Finish(interstitial);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (!playing) return;
        if (!reportedOpen)
        {
            reportedOpen = true;
            opened?.Invoke();
        }
        elapsed += Loop?.Time.DeltaTime ?? 0f;
        bar.Value = Math.Min(1f, elapsed / VideoSeconds);
        countdown.Text = Seconds(Math.Max(0f, VideoSeconds - elapsed));
        if (elapsed >= VideoSeconds) Finish(true);
    }

    private static string Seconds(float seconds) =>
        ((int)MathF.Ceiling(seconds)).ToString(System.Globalization.CultureInfo.CurrentCulture) + " 秒";

    private void Finish(bool watched)
    {
        if (!playing) return;
        playing = false;
        gameController.navigationController.Dismiss(this);
        var callback = ended;
        ended = null;
        opened = null;
        callback?.Invoke(watched);
    }
}
