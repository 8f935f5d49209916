using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// A filled rectangle with an optional caption: the plain stand-in for screens and buttons until the engine's
/// widgets carry the real look. An interactive panel blocks taps to whatever lies under it.
/// </summary>
public class PlainPanel : Node
{
    private const float CaptionSizeFraction = 0.4f;
    private const float MaxCaptionSize = 44f;
    private const float MinCaptionSize = 18f;

    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint textPaint = new() { IsAntialias = true, Color = SKColors.White };
    private Label? captionLabel;
    private FontLibrary? captionFonts;

    /// <summary>Creates a panel covering <paramref name="rect"/> in its parent's space.</summary>
    public PlainPanel(SKRect rect, SKColor color, string caption = "")
    {
        Position = new SKPoint(rect.Left, rect.Top);
        Size = rect.Size;
        Color = color;
        Caption = caption;
    }

    /// <summary>Width and height in local units; the panel spans (0,0) to this size.</summary>
    public SKSize Size { get; set; }

    /// <summary>Fill colour.</summary>
    public SKColor Color { get; set; }

    /// <summary>Text drawn centred on the panel.</summary>
    public string Caption { get; set; }

    /// <summary>
    /// Fonts of the caption; when null the nearest panel or <see cref="IFontScope"/> above gives them (the game's
    /// bundled faces), and without any the built-in face is used.
    /// </summary>
    public FontLibrary? Fonts { get; set; }

    /// <inheritdoc />
    public override SKRect Bounds => new(0, 0, Size.Width, Size.Height);

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        fill.Color = Color.WithAlpha((byte)(Color.Alpha * alpha));
        canvas.DrawRect(Bounds, fill);
        if (Caption.Length == 0) return;
        var fonts = CaptionFonts();
        if (fonts is not null)
        {
            DrawCaption(canvas, alpha, fonts);
            return;
        }
        using var font = new SKFont(SKTypeface.Default, Math.Min(MaxCaptionSize, Size.Height * CaptionSizeFraction));
        textPaint.Color = SKColors.White.WithAlpha((byte)(byte.MaxValue * alpha));
        canvas.DrawText(Caption, Size.Width / 2, Size.Height / 2 + font.Size / 3, SKTextAlign.Center, font, textPaint);
    }

    private FontLibrary? CaptionFonts()
    {
        for (Node? node = this; node is not null; node = node.Parent)
        {
            if (node is PlainPanel { Fonts: { } own }) return own;
            if (node is IFontScope { Fonts: { } scoped }) return scoped;
        }
        return null;
    }

    // The caption is laid out by an engine label kept with the panel (not a child, so it is never hit-tested).
    private void DrawCaption(SKCanvas canvas, float alpha, FontLibrary fonts)
    {
        var fontSize = Math.Min(MaxCaptionSize, Size.Height * CaptionSizeFraction);
        if (captionLabel is null || !ReferenceEquals(captionFonts, fonts))
        {
            captionLabel = new Label(fonts) { Align = TextAlign.Center, Wrap = true, AutoShrink = true, RichText = true };
            captionFonts = fonts;
        }
        captionLabel.Text = Caption;
        captionLabel.Size = Size;
        captionLabel.FontSize = fontSize;
        captionLabel.MinFontSize = Math.Min(fontSize, MinCaptionSize);
        captionLabel.Color = SKColors.White;
        captionLabel.Draw(canvas, alpha);
    }
}
