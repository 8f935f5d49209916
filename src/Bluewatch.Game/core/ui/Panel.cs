using Bluewatch.Engine.Art;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The off-white card every screen and dialog sits on: rounded, outlined one step darker, with a soft drop
/// shadow. It takes hits, so taps on it never reach the world or the HUD below. Children use its top-left corner
/// as origin; <see cref="AddTitleBar"/> puts the navy title bar (with an optional close button) along its top.
/// </summary>
public sealed class Panel : Sprite
{
    /// <summary>Corner radius of panels.</summary>
    public const float Radius = 28f;

    /// <summary>Inner margin between the panel's edge and its content.</summary>
    public const float Padding = 32f;

    private const float OutlineWidthDesign = 3f;
    private const float ShadowDrop = 12f;
    private const float ShadowSoftness = 14f;

    /// <summary>Makes a panel of a size.</summary>
    public Panel(SKSize size)
    {
        Size = size;
        Color = Palette.Panel;
        GradientBottom = new SKColor(0xEF, 0xEA, 0xE0);
        CornerRadius = Radius;
        OutlineColor = Palette.Darker(Palette.Panel, 0.78f);
        OutlineWidth = OutlineWidthDesign;
        ShadowColor = Palette.Shadow;
        ShadowOffset = new SKPoint(0, ShadowDrop);
        ShadowBlur = ShadowSoftness;
        Interactive = true;
        Name = "panel";
    }

    /// <summary>The title bar, once added.</summary>
    public TitleBar? TitleBar { get; private set; }

    /// <summary>The area inside the padding below the title bar, in the panel's space.</summary>
    public SKRect ContentRect
    {
        get
        {
            var top = (TitleBar?.Size.Height ?? 0) + Padding;
            return new SKRect(Padding, top, Size.Width - Padding, Size.Height - Padding);
        }
    }

    /// <summary>Adds the navy title bar with a title and, if asked, the close button at its right end.</summary>
    public TitleBar AddTitleBar(UiKit kit, string title, bool withCloseButton)
    {
        TitleBar?.Destroy();
        TitleBar = Add(new TitleBar(kit, Size.Width, title, withCloseButton));
        return TitleBar;
    }

    /// <summary>A lighter inset box on the panel (for groups of values), added as a child.</summary>
    public Sprite AddInset(SKRect rect) => Add(new Sprite(rect.Size, Palette.PanelInset, Radius * 0.6f)
    {
        Position = rect.Location,
        OutlineColor = Palette.Darker(Palette.PanelInset, 0.9f),
        OutlineWidth = 2,
        Name = "inset",
    });
}
