using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Core.HudView;

/// <summary>The start-up splash: the game's name on a navy gradient, with a loading bar and its percentage.</summary>
public sealed class SplashView : Sprite
{
    /// <summary>The game's name on the splash.</summary>
    public const string GameTitle = "BLUEWATCH";

    private const float TitleHeight = 140f;
    private const float BarWidth = 640f;
    private const float BarHeight = 36f;
    private readonly Label title;
    private readonly Sprite badge;

    /// <summary>Makes the splash with the building's emblem (an "mdi/" glyph name) above the title.</summary>
    public SplashView(UiKit kit, string badgeGlyph)
    {
        Name = "splashNode";
        Color = kit.Accent.NavyLight;
        GradientBottom = kit.Accent.Navy;
        Interactive = true;
        badge = Add(kit.Glyph(badgeGlyph, 160, Palette.Highlight));
        title = Add(kit.Label(GameTitle, SKRect.Empty, 96, SKColors.White, bold: true, align: TextAlign.Center));
        loadingBar = Add(new ProgressBar(kit, new SKSize(BarWidth, BarHeight), kit.Accent.LightBlue) { Name = "loadingBar", Visible = false });
        loadingPercentageLabel = loadingBar.Add(kit.Label("0%", new SKRect(0, BarHeight + 8, BarWidth, BarHeight + 56), TypeScale.Body,
            SKColors.White, bold: true, align: TextAlign.Center));
        loadingPercentageLabel.Name = "loadingPercentageLabel";
    }

    /// <summary>The loading bar (hidden unless a load is shown).</summary>
    public readonly ProgressBar loadingBar;

    /// <summary>The percentage under the bar.</summary>
    public readonly Label loadingPercentageLabel;

    /// <summary>Covers the interface space and centres its content.</summary>
    public void SetSpace(SKSize space)
    {
        Size = space;
        badge.Position = new SKPoint(space.Width / 2 - 80, space.Height * 0.22f);
        title.Position = new SKPoint(0, space.Height * 0.22f + 170);
        title.Size = new SKSize(space.Width, TitleHeight);
        loadingBar.Position = new SKPoint((space.Width - BarWidth) / 2, space.Height * 0.72f);
    }
}
