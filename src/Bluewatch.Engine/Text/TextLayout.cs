using SkiaSharp;

namespace Bluewatch.Engine.Text;

/// <summary>Glyphs of one colour ready to draw; a null colour takes the label's colour at draw time.</summary>
public readonly record struct TextRun(SKTextBlob Blob, SKColor? Color);

/// <summary>
/// Shaped, broken and positioned text: one text blob per colour, positioned from the top-left of the text box.
/// Built once and kept by a label until its text or style changes.
/// </summary>
public sealed class TextLayout : IDisposable
{
    internal TextLayout(IReadOnlyList<TextRun> runs, IReadOnlyList<float> lineWidths, float lineHeight, float fontSize)
    {
        Runs = runs;
        LineWidths = lineWidths;
        LineHeight = lineHeight;
        FontSize = fontSize;
        Width = lineWidths.Count == 0 ? 0 : lineWidths.Max();
        Height = lineWidths.Count * lineHeight;
    }

    /// <summary>What to draw, one entry per colour.</summary>
    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>Visible width of each line (trailing spaces left out).</summary>
    public IReadOnlyList<float> LineWidths { get; }

    /// <summary>Number of lines.</summary>
    public int LineCount => LineWidths.Count;

    /// <summary>Distance between baselines.</summary>
    public float LineHeight { get; }

    /// <summary>The font size the text was laid out at (smaller than asked when shrunk to fit).</summary>
    public float FontSize { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>Height of the block of lines.</summary>
    public float Height { get; }

    /// <summary>Releases the text blobs.</summary>
    public void Dispose()
    {
        foreach (var run in Runs) run.Blob.Dispose();
    }
}
