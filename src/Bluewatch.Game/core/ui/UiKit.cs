using Bluewatch.Engine.Art;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// What every interface piece is drawn with: the bundled fonts and the icon cache. Its helpers make the game's
/// standard labels and icons; panels, buttons, rows and the rest take it in their constructors.
/// </summary>
public sealed class UiKit
{
    /// <summary>Makes a kit over loaded fonts and icons.</summary>
    public UiKit(FontLibrary fonts, SvgCache icons)
    {
        Fonts = fonts;
        Icons = icons;
    }

    /// <summary>The bundled faces (Lato, then Noto Sans CJK SC).</summary>
    public FontLibrary Fonts { get; }

    /// <summary>Vector icons from assets/icons ("mdi/NAME" glyphs, "fluent-emoji-flat/NAME" pictures).</summary>
    public SvgCache Icons { get; }

    /// <summary>
    /// A label in a box that never overflows it: it shrinks down to <see cref="TypeScale.MinReadable"/> and, when
    /// <paramref name="wrap"/> is on, breaks lines first.
    /// </summary>
    public Label Label(string text, SKRect box, float fontSize, SKColor color, bool bold = false,
        TextAlign align = TextAlign.Left, bool wrap = false) => new(Fonts, text)
    {
        Position = box.Location,
        Size = box.Size,
        FontSize = fontSize,
        Color = color,
        Bold = bold,
        Align = align,
        Wrap = wrap,
        AutoShrink = true,
        MinFontSize = Math.Min(fontSize, TypeScale.MinReadable),
    };

    /// <summary>A one-colour interface glyph ("close", "cog"...) of the Material set, drawn in <paramref name="color"/>.</summary>
    public SvgSprite Glyph(string name, float size, SKColor color) => new(Icons, "mdi/" + name, new SKSize(size, size))
    {
        Color = color,
        TintReplacesColor = true,
    };

    /// <summary>A full-colour picture ("coin", "gem-stone"...) of the flat emoji set.</summary>
    public SvgSprite Picture(string name, float size) => new(Icons, "fluent-emoji-flat/" + name, new SKSize(size, size));
}
