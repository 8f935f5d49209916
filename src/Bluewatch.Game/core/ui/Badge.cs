using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The small red disc pinned to a button's corner that says something is waiting: a count, or a glyph such as
/// "play" for a free video. It always carries a number or a symbol, never only its colour. Place it with its centre
/// at <see cref="Bluewatch.Engine.Scene.Node.Position"/> (the pivot is the centre).
/// </summary>
public sealed class Badge : Sprite
{
    /// <summary>Diameter of a badge.</summary>
    public const float Diameter = 40f;

    private const float GlyphFraction = 0.6f;
    private const int MaxShownCount = 99;
    private readonly UiKit kit;
    private readonly Label count;
    private SvgSprite? glyph;

    /// <summary>Makes a hidden badge.</summary>
    public Badge(UiKit kit, SKColor? color = null)
    {
        this.kit = kit;
        Name = "badge";
        Size = new SKSize(Diameter, Diameter);
        Pivot = new SKPoint(0.5f, 0.5f);
        Shape = ShapeKind.Ellipse;
        Color = color ?? Palette.Danger;
        OutlineColor = SKColors.White;
        OutlineWidth = 3;
        DrawOrder = 5;
        Visible = false;
        count = Add(kit.Label("", new SKRect(-Diameter / 2, -Diameter / 2, Diameter / 2, Diameter / 2), TypeScale.Badge,
            SKColors.White, bold: true, align: TextAlign.Center));
    }

    /// <summary>The label of the count (what the player reads).</summary>
    public Label CountLabel => count;

    /// <summary>The number shown (0 when the badge shows a glyph or nothing).</summary>
    public int Count { get; private set; }

    /// <summary>Shows a count ("99+" above 99); hides the badge at 0 or below.</summary>
    public void SetCount(int value)
    {
        Count = Math.Max(0, value);
        if (glyph is not null) glyph.Visible = false;
        count.Visible = true;
        count.Text = Count > MaxShownCount ? MaxShownCount + "+" : Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Visible = Count > 0;
    }

    /// <summary>Shows a glyph ("play", "exclamation"...) instead of a count, or hides the badge when <paramref name="shown"/> is false.</summary>
    public void SetGlyph(string name, bool shown)
    {
        Count = 0;
        count.Visible = false;
        if (glyph is null || glyph.ImageName != "mdi/" + name)
        {
            glyph?.Destroy();
            glyph = Add(kit.Glyph(name, Diameter * GlyphFraction, SKColors.White));
            glyph.Pivot = new SKPoint(0.5f, 0.5f);
        }
        glyph.Visible = true;
        Visible = shown;
    }
}
