using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Bluewatch.Engine.Text;

/// <summary>Glyphs and advances of one piece of text in one face and size, as HarfBuzz shaped it.</summary>
public sealed class ShapedText
{
    /// <summary>Glyph ids.</summary>
    public required ushort[] Glyphs { get; init; }

    /// <summary>Each glyph's pen position relative to the start of the piece.</summary>
    public required SKPoint[] Positions { get; init; }

    /// <summary>Total advance width.</summary>
    public required float Width { get; init; }
}

/// <summary>
/// Shapes text with HarfBuzz and keeps the results, so labels that lay out again (or many labels with the same
/// words) do not shape again. The cache empties itself when it grows past <see cref="Capacity"/>.
/// </summary>
public sealed class ShapeCache : IDisposable
{
    private readonly Dictionary<(string Text, SKTypeface Face, float Size), ShapedText> shaped = new();
    private readonly Dictionary<SKTypeface, SKShaper?> shapers = new();
    private readonly Dictionary<(SKTypeface, float, bool), SKFont> fonts = new();

    /// <summary>Most pieces kept before the cache starts over.</summary>
    public int Capacity { get; set; } = 20_000;

    /// <summary>Number of pieces kept.</summary>
    public int Count => shaped.Count;

    /// <summary>Shapes (or finds) <paramref name="text"/> in a face at a size.</summary>
    public ShapedText Shape(string text, SKTypeface face, float size)
    {
        var key = (text, face, size);
        if (shaped.TryGetValue(key, out var hit)) return hit;
        if (shaped.Count >= Capacity) shaped.Clear();
        var entry = ShaperFor(face) is { } shaper ? WithHarfBuzz(shaper, text, Font(face, size)) : WithoutShaping(text, Font(face, size));
        shaped[key] = entry;
        return entry;
    }

    private SKShaper? ShaperFor(SKTypeface face)
    {
        if (shapers.TryGetValue(face, out var shaper)) return shaper;
        // A face without font data (the built-in stand-in when no font files exist) cannot be shaped by HarfBuzz.
        using (var data = face.OpenStream())
        {
            if (data is null || data.Length == 0) return shapers[face] = null;
        }
        return shapers[face] = new SKShaper(face);
    }

    private static ShapedText WithHarfBuzz(SKShaper shaper, string text, SKFont font)
    {
        var result = shaper.Shape(text, 0, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        for (var i = 0; i < glyphs.Length; i++) glyphs[i] = (ushort)result.Codepoints[i];
        return new ShapedText { Glyphs = glyphs, Positions = result.Points, Width = result.Width };
    }

    private static ShapedText WithoutShaping(string text, SKFont font)
    {
        var glyphs = font.GetGlyphs(text);
        var widths = font.GetGlyphWidths(glyphs, null);
        var positions = new SKPoint[glyphs.Length];
        var x = 0f;
        for (var i = 0; i < glyphs.Length; i++)
        {
            positions[i] = new SKPoint(x, 0);
            x += widths[i];
        }
        return new ShapedText { Glyphs = glyphs, Positions = positions, Width = x };
    }

    /// <summary>A font object for a face and size (optionally drawn emboldened), kept for reuse.</summary>
    public SKFont Font(SKTypeface face, float size, bool embolden = false)
    {
        if (fonts.TryGetValue((face, size, embolden), out var font)) return font;
        if (fonts.Count >= Capacity) fonts.Clear();
        font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Embolden = embolden };
        fonts[(face, size, embolden)] = font;
        return font;
    }

    /// <summary>Releases the shapers.</summary>
    public void Dispose()
    {
        foreach (var s in shapers.Values) s?.Dispose();
        shapers.Clear();
        shaped.Clear();
    }
}
