using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Bluewatch.Engine.Text;

/// <summary>A piece of text in one colour; a null colour means the label's own colour.</summary>
public readonly record struct RichSpan(string Text, SKColor? Color);

/// <summary>
/// Parses colour tags: <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c> … <c>&lt;/color&gt;</c>, nested.
/// Anything else that looks like a tag — unknown names, bad colours, a closing tag with nothing open, a tag never
/// closed with '&gt;' — stays in the text as written. A colour left open runs to the end of the text.
/// </summary>
public static class RichText
{
    private const string OpenPrefix = "<color=#";
    private const string CloseTag = "</color>";
    private const int RgbDigits = 6;
    private const int RgbaDigits = 8;

    /// <summary>Splits marked-up text into coloured spans; never throws.</summary>
    public static IReadOnlyList<RichSpan> Parse(string? markup)
    {
        var spans = new List<RichSpan>();
        if (string.IsNullOrEmpty(markup)) return spans;
        var colours = new Stack<SKColor>();
        var text = new StringBuilder();
        var i = 0;
        while (i < markup.Length)
        {
            if (markup[i] == '<')
            {
                if (TryOpenTag(markup, i, out var colour, out var length))
                {
                    Flush(spans, text, colours);
                    colours.Push(colour);
                    i += length;
                    continue;
                }
                if (colours.Count > 0 && string.Compare(markup, i, CloseTag, 0, CloseTag.Length, StringComparison.OrdinalIgnoreCase) == 0)
                {
                    Flush(spans, text, colours);
                    colours.Pop();
                    i += CloseTag.Length;
                    continue;
                }
            }
            text.Append(markup[i]);
            i++;
        }
        Flush(spans, text, colours);
        return spans;
    }

    /// <summary>The text without its colour tags, as it is shown.</summary>
    public static string StripTags(string? markup)
    {
        var sb = new StringBuilder();
        foreach (var span in Parse(markup)) sb.Append(span.Text);
        return sb.ToString();
    }

    private static void Flush(List<RichSpan> spans, StringBuilder text, Stack<SKColor> colours)
    {
        if (text.Length == 0) return;
        SKColor? colour = colours.Count > 0 ? colours.Peek() : null;
        var piece = text.ToString();
        text.Clear();
        if (spans.Count > 0 && spans[^1].Color == colour) spans[^1] = new RichSpan(spans[^1].Text + piece, colour);
        else spans.Add(new RichSpan(piece, colour));
    }

    private static bool TryOpenTag(string s, int start, out SKColor colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.Compare(s, start, OpenPrefix, 0, OpenPrefix.Length, StringComparison.OrdinalIgnoreCase) != 0) return false;
        var digitsStart = start + OpenPrefix.Length;
        var close = s.IndexOf('>', digitsStart);
        if (close < 0) return false;
        var digits = close - digitsStart;
        if (digits != RgbDigits && digits != RgbaDigits) return false;
        if (!uint.TryParse(s.AsSpan(digitsStart, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value)) return false;
        colour = digits == RgbDigits
            ? new SKColor((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new SKColor((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        length = close - start + 1;
        return true;
    }
}
