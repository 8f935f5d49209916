using Bluewatch.Engine.Text;
using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>
/// Text in a box: colour tags (<c>&lt;color=#RRGGBB&gt;</c>…<c>&lt;/color&gt;</c>), alignment, wrapping to the box
/// width and shrinking to fit. The layout is built on first draw after a change and kept, so a static label only
/// draws its cached blobs. With an empty <see cref="Widget.Size"/> the text is neither wrapped nor shrunk and aligns
/// about the position.
/// </summary>
public sealed class Label : Widget
{
    private const float ShrinkStepFraction = 0.08f;
    private const float MinShrinkStep = 1f;

    private readonly FontLibrary fonts;
    private readonly SKPaint paint = new() { IsAntialias = true };
    private TextLayout? layout;
    private IReadOnlyList<RichSpan>? spans;
    private SKSize layoutSize;
    private string text = "";
    private float fontSize = 28f;
    private float minFontSize = 12f;
    private float lineSpacing = 1.25f;
    private bool bold, wrap, autoShrink, richText = true;
    private TextAlign align;

    /// <summary>Creates a label drawing with the faces of <paramref name="fonts"/>.</summary>
    public Label(FontLibrary fonts, string text = "")
    {
        this.fonts = fonts;
        this.text = text;
    }

    /// <summary>The text, with colour tags when <see cref="RichText"/> is on.</summary>
    public string Text { get => text; set { if (text != value) { text = value ?? ""; spans = null; Invalidate(); } } }

    /// <summary>Colour of text outside colour tags.</summary>
    public SKColor Color { get; set; } = SKColors.White;

    /// <summary>Font size in local units.</summary>
    public float FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; Invalidate(); } } }

    /// <summary>Smallest size <see cref="AutoShrink"/> goes down to.</summary>
    public float MinFontSize { get => minFontSize; set { if (minFontSize != value) { minFontSize = value; Invalidate(); } } }

    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; Invalidate(); } } }

    /// <summary>Bold faces (or emboldened regular ones).</summary>
    public bool Bold { get => bold; set { if (bold != value) { bold = value; Invalidate(); } } }

    /// <summary>Breaks lines to fit the box width.</summary>
    public bool Wrap { get => wrap; set { if (wrap != value) { wrap = value; Invalidate(); } } }

    /// <summary>Lowers the font size (down to <see cref="MinFontSize"/>) until the text fits the box.</summary>
    public bool AutoShrink { get => autoShrink; set { if (autoShrink != value) { autoShrink = value; Invalidate(); } } }

    /// <summary>Whether colour tags are read; off shows the text exactly as given.</summary>
    public bool RichText { get => richText; set { if (richText != value) { richText = value; spans = null; Invalidate(); } } }

    /// <summary>Horizontal alignment of lines in the box.</summary>
    public TextAlign Align { get => align; set { if (align != value) { align = value; Invalidate(); } } }

    /// <summary>Vertical alignment of the block in the box.</summary>
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>The current layout, built now if the text or style changed.</summary>
    public TextLayout Layout
    {
        get
        {
            if (layout is null || layoutSize != Size) Rebuild();
            return layout!;
        }
    }

    /// <summary>The spans the text parsed into.</summary>
    public IReadOnlyList<RichSpan> Spans => spans ??= richText ? Text2Spans(text) : [new RichSpan(text, null)];

    private static IReadOnlyList<RichSpan> Text2Spans(string markup) => Bluewatch.Engine.Text.RichText.Parse(markup);

    private void Invalidate()
    {
        layout?.Dispose();
        layout = null;
    }

    private void Rebuild()
    {
        layout?.Dispose();
        layoutSize = Size;
        var size = fontSize;
        while (true)
        {
            var candidate = TextLayoutBuilder.Build(fonts, new TextLayoutRequest(
                Spans, size, bold, wrap ? Size.Width : 0, Size.Width, align, lineSpacing));
            if (!autoShrink || size <= minFontSize || Fits(candidate))
            {
                layout = candidate;
                return;
            }
            candidate.Dispose();
            size = Math.Max(minFontSize, size - Math.Max(MinShrinkStep, size * ShrinkStepFraction));
        }
    }

    private bool Fits(TextLayout candidate) =>
        (Size.Width <= 0 || candidate.Width <= Size.Width) && (Size.Height <= 0 || candidate.Height <= Size.Height);

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var current = Layout;
        if (current.Runs.Count == 0) return;
        var box = Bounds;
        var y = VerticalAlign switch
        {
            VerticalAlign.Middle => box.MidY - current.Height / 2f,
            VerticalAlign.Bottom => box.Bottom - current.Height,
            _ => box.Top,
        };
        var runs = current.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var c = runs[i].Color ?? Color;
            paint.Color = c.WithAlpha((byte)Math.Clamp((int)(c.Alpha * alpha + 0.5f), 0, 255));
            canvas.DrawText(runs[i].Blob, box.Left, y, paint);
        }
    }
}
