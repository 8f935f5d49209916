using System.Globalization;
using SkiaSharp;

namespace Bluewatch.Game.Util;

/// <summary>Colours from authored hexadecimal text.</summary>
public static class ColorUtil
{
    /// <summary>The colour of a text that does not parse.</summary>
    public static readonly SKColor Fallback = new(255, 0, 255, 255);

    private const string OpaqueAlpha = "FF";

    /// <summary>"E3C56D" gives that opaque colour (the text is read as "#" + hex + "FF"); unparsable text gives magenta.</summary>
    public static SKColor ColorFromHex(string? hex) =>
        TryParseHtml("#" + hex + OpaqueAlpha, out var color) ? color : Fallback;

    /// <summary>Parses an HTML hex colour: #RGB, #RGBA, #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryParseHtml(string text, out SKColor color)
    {
        color = Fallback;
        if (text.Length < 2 || text[0] != '#') return false;
        var digits = text.AsSpan(1);
        foreach (var c in digits) if (!char.IsAsciiHexDigit(c)) return false;
        switch (digits.Length)
        {
            case 3:
            case 4:
                color = new SKColor(Short(digits[0]), Short(digits[1]), Short(digits[2]), digits.Length == 4 ? Short(digits[3]) : byte.MaxValue);
                return true;
            case 6:
            case 8:
                color = new SKColor(Pair(digits, 0), Pair(digits, 2), Pair(digits, 4), digits.Length == 8 ? Pair(digits, 6) : byte.MaxValue);
                return true;
            default:
                return false;
        }
    }

    private static byte Pair(ReadOnlySpan<char> digits, int at) =>
        byte.Parse(digits.Slice(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    // A one-digit channel repeats its digit: "A" is "AA".
    private static byte Short(char digit)
    {
        var v = byte.Parse(digit.ToString(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (byte)(v * 16 + v);
    }
}
