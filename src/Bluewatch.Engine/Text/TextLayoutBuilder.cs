/*
 * Lays out coloured text in two stages. Build walks the spans rune by rune, with Append gathering
 * the current word as segments of one face and colour, and the local FinishWord shaping that word
 * and placing it on the last line. Assemble then turns the finished lines into positioned glyph
 * runs, merged per colour across the text. Shaped pieces and fonts come from the font library's
 * shape cache, so a segment must pass through FinishWord before Assemble reads it.
 */
using System.Text;
using SkiaSharp;

namespace Bluewatch.Engine.Text;

/// <summary>What to lay out: the spans and the box they go in.</summary>
public readonly record struct TextLayoutRequest(
    IReadOnlyList<RichSpan> Spans,
    float FontSize,
    bool Bold,
    float WrapWidth,
    float AlignWidth,
    TextAlign Align,
    float LineSpacing);

/// <summary>
/// Turns coloured spans into a <see cref="TextLayout"/>: picks a face per character run from the font library's
/// fallback chain, shapes words with HarfBuzz, fills lines greedily up to the wrap width, aligns them and builds blobs.
/// </summary>
public static class TextLayoutBuilder
{
    private sealed class Segment(SKTypeface face, SKColor? color)
    {
        public readonly SKTypeface Face = face;
        public readonly SKColor? Color = color;
        public readonly StringBuilder Text = new();
        /// <summary>
        /// Pen position from the start of the line, before alignment; set together with the move
        /// onto a line.
        /// </summary>
        public float X;
        public ShapedText? Shaped;
    }

    private sealed class Line
    {
        public readonly List<Segment> Segments = new();
        public float Width;
    }

    /// <summary>Lays out the request with the faces of <paramref name="fonts"/>.</summary>
    public static TextLayout Build(FontLibrary fonts, TextLayoutRequest request)
    {
        var size = request.FontSize;
        // Starts with one line, so empty text still yields a layout one line high.
        var lines = new List<Line> { new() };
        var word = new List<Segment>();
        var x = 0f;
        var havePrevious = false;
        Rune previous = default;

        // Moves the pending word onto the last line, updating the captured word, lines and x.
        void FinishWord(bool wrap)
        {
            if (word.Count == 0) return;
            float total = 0;
            foreach (var seg in word)
            {
                seg.Shaped = fonts.Shapes.Shape(seg.Text.ToString(), seg.Face, size);
                total += seg.Shaped.Width;
            }
            var last = word[^1];
            var lastText = last.Text.ToString();
            var trimmed = lastText.TrimEnd();
            // Trailing spaces are measured as the difference between the shaped text with and
            // without them: 60 for "word " and 50 for "word" gives 10.
            var trailing = trimmed.Length == lastText.Length ? 0 : last.Shaped!.Width - fonts.Shapes.Shape(trimmed, last.Face, size).Width;
            var visible = total - trailing;
            var line = lines[^1];
            // Trailing spaces may hang past the edge: at x 60 with wrap width 100, a word of 45
            // including 5 of space still fits. A word too wide for an empty line stays whole and
            // overflows, and a wrap width of 0 or less turns wrapping off.
            if (wrap && request.WrapWidth > 0 && line.Segments.Count > 0 && x + visible > request.WrapWidth)
            {
                line = new Line();
                lines.Add(line);
                x = 0;
            }
            foreach (var seg in word)
            {
                seg.X = x;
                x += seg.Shaped!.Width;
                line.Segments.Add(seg);
            }
            // The pen keeps the trailing space for the next word, but the line's width leaves it
            // out so alignment uses visible text.
            line.Width = x - trailing;
            word.Clear();
        }

        foreach (var span in request.Spans)
        {
            foreach (var rune in span.Text.EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    FinishWord(true);
                    lines.Add(new Line());
                    x = 0;
                    havePrevious = false;
                    continue;
                }
                if (rune.Value == '\r') continue;
                // A change of colour alone does not end a word, since only the two neighbouring
                // runes decide.
                if (havePrevious && LineBreaking.CanBreakBetween(previous, rune)) FinishWord(true);
                Append(fonts, word, rune, span.Color, request.Bold);
                previous = rune;
                havePrevious = true;
            }
        }
        FinishWord(true);
        return Assemble(fonts, request, lines);
    }

    private static void Append(FontLibrary fonts, List<Segment> word, Rune rune, SKColor? color, bool bold)
    {
        var current = word.Count > 0 ? word[^1] : null;
        // Staying in the current face takes priority over the chain's order, so a full stop after
        // a Chinese character keeps that character's face if it has the glyph. Whitespace never
        // forces a new face.
        if (current is not null && current.Color == color && (Rune.IsWhiteSpace(rune) || fonts.Has(current.Face, rune.Value)))
        {
            current.Text.Append(rune.ToString());
            return;
        }
        var segment = new Segment(fonts.FaceFor(rune.Value, bold), color);
        segment.Text.Append(rune.ToString());
        word.Add(segment);
    }

    private static TextLayout Assemble(FontLibrary fonts, in TextLayoutRequest request, List<Line> lines)
    {
        var size = request.FontSize;
        var primary = fonts.Shapes.Font(fonts.Chain(request.Bold)[0], size);
        var metrics = primary.Metrics;
        var lineHeight = size * request.LineSpacing;
        var glyphHeight = metrics.Descent - metrics.Ascent;
        // Centres the glyph height in the line; Ascent is negative in Skia. With line height 30,
        // ascent -18 and descent 6, the baseline sits at 3 + 18 = 21. The chain's first face sets
        // this for all lines, so fallback faces share one baseline.
        var baselineOffset = (lineHeight - glyphHeight) / 2f - metrics.Ascent;
        var builders = new Dictionary<SKColor, SKTextBlobBuilder>();
        // Uncoloured text has its own builder because a dictionary key cannot be null.
        SKTextBlobBuilder? plain = null;
        var widths = new List<float>(lines.Count);
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            widths.Add(line.Width);
            var lineX = request.Align switch
            {
                TextAlign.Center => (request.AlignWidth - line.Width) / 2f,
                TextAlign.Right => request.AlignWidth - line.Width,
                _ => 0f,
            };
            var baseline = li * lineHeight + baselineOffset;
            foreach (var seg in line.Segments)
            {
                var shaped = seg.Shaped!;
                if (shaped.Glyphs.Length == 0) continue;
                SKTextBlobBuilder builder;
                if (seg.Color is { } c)
                {
                    if (!builders.TryGetValue(c, out builder!)) builders[c] = builder = new SKTextBlobBuilder();
                }
                else builder = plain ??= new SKTextBlobBuilder();
                // Emboldens only when bold was asked for and the chosen face is not itself bold,
                // which avoids thickening twice.
                var font = fonts.Shapes.Font(seg.Face, size, request.Bold && !seg.Face.IsBold);
                var run = builder.AllocatePositionedRun(font, shaped.Glyphs.Length);
                run.SetGlyphs(shaped.Glyphs);
                var positions = run.Positions;
                var dx = lineX + seg.X;
                for (var i = 0; i < shaped.Positions.Length; i++)
                    positions[i] = new SKPoint(shaped.Positions[i].X + dx, shaped.Positions[i].Y + baseline);
            }
        }
        var runs = new List<TextRun>();
        if (plain is not null) AddRun(runs, plain, null);
        foreach (var (colour, builder) in builders) AddRun(runs, builder, colour);
        return new TextLayout(runs, widths, lineHeight, size);
    }

    private static void AddRun(List<TextRun> runs, SKTextBlobBuilder builder, SKColor? colour)
    {
        // Build returns null when the builder holds no runs.
        var blob = builder.Build();
        builder.Dispose();
        if (blob is not null) runs.Add(new TextRun(blob, colour));
    }
}
