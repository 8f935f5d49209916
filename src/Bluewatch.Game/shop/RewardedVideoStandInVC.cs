using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Shop;

/// <summary>
/// The stand-in for a rewarded video until an ad network is wired in: a card that "plays" for a few seconds with
/// a filling bar and a countdown, then closes and reports the video as watched. Closing it early reports it as
/// not watched (no reward).
/// </summary>
public sealed class RewardedVideoStandInVC : ViewController
{
    /// <summary>Seconds the stand-in video runs.</summary>
    public const float VideoSeconds = 3f;
    /// <summary>Title of the card.</summary>
    public const string Title = "VIDEO";
    /// <summary>Text while it plays.</summary>
    public const string PlayingText = "Your reward is on its way...";

    private const float PanelWidth = 900f;
    private const float PanelHeight = 560f;
    private readonly Action<bool> ended;
    private readonly ProgressBar bar;
    private readonly Label countdown;
    private float elapsed;
    private bool playing;

    /// <summary>Makes the stand-in; <paramref name="ended"/> hears true when the video ran to its end.</summary>
    internal RewardedVideoStandInVC(GameController gameController, Action<bool> ended) : base(gameController, "RewardedVideoVC")
    {
        this.ended = ended;
        var kit = gameController.kit;
        var panel = AddPanel(new SKSize(PanelWidth, PanelHeight));
        var titleBar = panel.AddTitleBar(kit, Title, withCloseButton: true);
        titleBar.CloseButton!.Clicked += OnCloseButtonPressed;
        CloseAction = OnCloseButtonPressed;
        var content = panel.ContentRect;
        var screen = panel.Add(new Engine.Art.Sprite(new SKSize(content.Width, 230), kit.Accent.Navy, 20f)
        {
            Position = content.Location,
            GradientBottom = kit.Accent.NavyLight,
        });
        var play = screen.Add(kit.Picture("television", 150));
        play.Position = new SKPoint((content.Width - 150) / 2, 40);
        panel.Add(kit.Label(PlayingText, new SKRect(content.Left, content.Top + 246, content.Right, content.Top + 290),
            TypeScale.Body, kit.Accent.Text, align: TextAlign.Center));
        bar = panel.Add(new ProgressBar(kit, new SKSize(content.Width - 160, 30), Palette.Success)
        {
            Position = new SKPoint(content.Left, content.Top + 310),
        });
        countdown = panel.Add(kit.Label("", new SKRect(content.Right - 140, content.Top + 300, content.Right, content.Top + 350),
            TypeScale.Heading, kit.Accent.Text, bold: true, align: TextAlign.Right));
    }

    /// <summary>True while the video plays.</summary>
    public bool IsPlaying => playing;

    /// <summary>Starts the video from its beginning on top of every screen.</summary>
    public void Play()
    {
        elapsed = 0f;
        playing = true;
        bar.Value = 0f;
        countdown.Text = ((int)MathF.Ceiling(VideoSeconds)).ToString(System.Globalization.CultureInfo.CurrentCulture);
        gameController.navigationController.PresentViewController(this, animated: true);
    }

    /// <summary>Closing before the end: no reward.</summary>
    public void OnCloseButtonPressed()
    {
        gameController.sfxController.PlayClick();
        Finish(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        if (!playing) return;
        elapsed += Loop?.Time.DeltaTime ?? 0f;
        bar.Value = Math.Min(1f, elapsed / VideoSeconds);
        countdown.Text = ((int)MathF.Ceiling(Math.Max(0f, VideoSeconds - elapsed))).ToString(System.Globalization.CultureInfo.CurrentCulture);
        if (elapsed >= VideoSeconds) Finish(true);
    }

    private void Finish(bool watched)
    {
        if (!playing) return;
        playing = false;
        gameController.navigationController.Dismiss(this);
        ended(watched);
    }
}
