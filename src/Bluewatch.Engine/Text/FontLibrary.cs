using Bluewatch.Engine.Files;
using SkiaSharp;

namespace Bluewatch.Engine.Text;

/// <summary>
/// The game's typefaces, loaded from font files (never from the system), and the fallback chain text uses:
/// each character is drawn with the first face that has it — the Latin face, then the Chinese face, then any other.
/// Bold text prefers bold faces and falls back to regular ones drawn emboldened.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int ChineseProbe = '中';
    private const int LatinProbe = 'A';
    private const int MaxFacesPerCollection = 32;
    private static readonly string[] FontExtensions = [".ttf", ".otf", ".ttc", ".otc"];

    private readonly Dictionary<SKTypeface, SKFont> probes = new();
    private readonly SKTypeface[] regularChain;
    private readonly SKTypeface[] boldChain;

    /// <summary>Every face loaded, Latin faces first.</summary>
    public IReadOnlyList<SKTypeface> Faces { get; }

    /// <summary>True when no font file was found and the built-in default face stands in.</summary>
    public bool IsFallbackDefault { get; }

    /// <summary>Shaped words kept between layouts.</summary>
    public ShapeCache Shapes { get; }

    /// <summary>Makes a library from faces already loaded; an empty list uses the built-in default face.</summary>
    public FontLibrary(IEnumerable<SKTypeface> faces)
    {
        var list = faces.ToList();
        if (list.Count == 0)
        {
            list.Add(SKTypeface.Default);
            IsFallbackDefault = true;
        }
        foreach (var face in list) probes[face] = new SKFont(face);
        var latin = list.Where(f => !Has(f, ChineseProbe) && Has(f, LatinProbe)).ToList();
        var chinese = list.Where(f => Has(f, ChineseProbe))
            .OrderByDescending(f => f.FamilyName.Contains(" SC", StringComparison.Ordinal) ? 1 : 0).ToList();
        var other = list.Except(latin).Except(chinese).ToList();
        var ordered = latin.Concat(chinese).Concat(other).ToList();
        Faces = ordered;
        regularChain = latin.Where(f => !f.IsBold).Concat(chinese.Where(f => !f.IsBold)).Concat(other).Concat(ordered.Where(f => f.IsBold)).Distinct().ToArray();
        boldChain = latin.Where(f => f.IsBold).Concat(chinese.Where(f => f.IsBold)).Concat(latin.Where(f => !f.IsBold)).Concat(chinese.Where(f => !f.IsBold)).Concat(other).Distinct().ToArray();
        if (regularChain.Length == 0) regularChain = ordered.ToArray();
        if (boldChain.Length == 0) boldChain = ordered.ToArray();
        Shapes = new ShapeCache();
    }

    /// <summary>
    /// Loads every font file in <paramref name="folder"/> and its sub-folders (.ttf, .otf, .ttc, .otc). With no folder
    /// or no files the built-in default face is used and <paramref name="log"/> says so, so tools and tests still run.
    /// </summary>
    public static FontLibrary Load(IAssetFiles? folder, Action<string>? log = null)
    {
        var faces = new List<SKTypeface>();
        var files = folder?.List().Where(f => FontExtensions.Contains(Path.GetExtension(f).ToLowerInvariant())) ?? [];
        foreach (var file in files) faces.AddRange(LoadFile(folder!, file, log));
        var library = new FontLibrary(faces);
        if (library.IsFallbackDefault)
            log?.Invoke($"fonts: no font files in '{folder?.Location}', using the built-in default face");
        else
            log?.Invoke($"fonts: loaded {faces.Count} faces from '{folder?.Location}': {string.Join(", ", library.Faces.Select(f => f.FamilyName + (f.IsBold ? " Bold" : "")))}");
        return library;
    }

    // Every face of one file (a collection holds several); the faces share the file's bytes.
    private static List<SKTypeface> LoadFile(IAssetFiles folder, string file, Action<string>? log)
    {
        var faces = new List<SKTypeface>();
        try
        {
            using var stream = folder.OpenRead(file);
            using var data = SKData.Create(stream);
            for (var index = 0; index < MaxFacesPerCollection; index++)
            {
                if (SKTypeface.FromData(data, index) is not { } face) break;
                faces.Add(face);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"fonts: '{file}' could not be read: {e.Message}");
        }
        return faces;
    }

    /// <summary>Whether a face has a glyph for a character.</summary>
    public bool Has(SKTypeface face, int codepoint) => probes.TryGetValue(face, out var font) && font.ContainsGlyph(codepoint);

    /// <summary>The fallback chain for regular or bold text, most preferred first.</summary>
    public IReadOnlyList<SKTypeface> Chain(bool bold) => bold ? boldChain : regularChain;

    /// <summary>The face that draws <paramref name="codepoint"/>: the first in the chain that has it, else the first.</summary>
    public SKTypeface FaceFor(int codepoint, bool bold)
    {
        var chain = bold ? boldChain : regularChain;
        for (var i = 0; i < chain.Length; i++)
            if (Has(chain[i], codepoint)) return chain[i];
        return chain[0];
    }

    /// <summary>Releases the shaping state held for the faces.</summary>
    public void Dispose() => Shapes.Dispose();
}
