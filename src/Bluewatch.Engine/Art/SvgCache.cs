using Bluewatch.Engine.Files;
using SkiaSharp;
using Svg.Skia;

namespace Bluewatch.Engine.Art;

/// <summary>
/// Vector images by name: each SVG is parsed once into a picture, and rasterised once per pixel size it is drawn at.
/// Files are found as <c>NAME.svg</c> in the folder given at start (searched recursively on first use),
/// or as <c>SET/NAME</c> for a file in one sub-folder.
/// A missing or broken file gives null (and a log line), never an exception.
/// </summary>
public sealed class SvgCache : IDisposable
{
    private const int MaxRasterSide = 4096;
    private const int MaxRasters = 1024;
    private const string SvgExtension = ".svg";
    private readonly Dictionary<string, SKPicture?> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<(SKPicture? Picture, string? Problem)>> pending = new(StringComparer.Ordinal);
    private readonly List<string> requested = new();
    private readonly Dictionary<(string, int, int), SKImage> rasters = new();
    private readonly IAssetFiles? folder;
    private readonly Action<string>? log;
    private Dictionary<string, string>? files;

    /// <summary>Creates a cache reading SVG files from <paramref name="folder"/> (may be null for strings only).</summary>
    public SvgCache(IAssetFiles? folder, Action<string>? log = null)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>Number of rasterised images kept.</summary>
    public int RasterCount => rasters.Count;

    /// <summary>Names of the files read so far (asked for and found), in the order first asked for.</summary>
    public IReadOnlyList<string> RequestedNames => requested;

    /// <summary>
    /// Starts reading the named files on background threads, so the pictures are ready (or nearly) when first asked
    /// for; names already read, being read or not found are skipped. Returns how many reads were started.
    /// </summary>
    public int Preload(IEnumerable<string> names)
    {
        var started = 0;
        foreach (var name in names)
        {
            if (pictures.ContainsKey(name) || pending.ContainsKey(name) || FindFile(name) is not { } path) continue;
            var files = folder!;
            pending[name] = Task.Run(() => Parse(files, path));
            started++;
        }
        return started;
    }

    /// <summary>Adds an image from SVG text under a name (replacing one of that name).</summary>
    public bool AddFromString(string name, string svgText)
    {
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(svgText));
        var picture = LoadPicture(name, stream);
        Forget(name);
        if (pending.Remove(name, out var superseded)) superseded.ContinueWith(t => t.Result.Picture?.Dispose(), TaskScheduler.Default);
        pictures[name] = picture;
        return picture is not null;
    }

    /// <summary>The parsed picture of a name, or null when there is none.</summary>
    public SKPicture? Picture(string name)
    {
        if (pictures.TryGetValue(name, out var known)) return known;
        SKPicture? picture = null;
        if (pending.Remove(name, out var reading))
        {
            var (read, problem) = reading.Result;
            picture = read;
            if (problem is not null) log?.Invoke($"svg: '{name}' {problem}");
        }
        else if (FindFile(name) is { } path)
        {
            var (read, problem) = Parse(folder!, path);
            picture = read;
            if (problem is not null) log?.Invoke($"svg: '{name}' {problem}");
        }
        else log?.Invoke($"svg: no image named '{name}'");
        if (picture is not null) requested.Add(name);
        pictures[name] = picture;
        return picture;
    }

    /// <summary>The image of a name rasterised to exactly <paramref name="width"/>×<paramref name="height"/> pixels, or null.</summary>
    public SKImage? Image(string name, int width, int height)
    {
        width = Math.Clamp(width, 1, MaxRasterSide);
        height = Math.Clamp(height, 1, MaxRasterSide);
        if (rasters.TryGetValue((name, width, height), out var image)) return image;
        var picture = Picture(name);
        if (picture is null) return null;
        var info = RasterFormat.Info(width, height);
        using var surface = SKSurface.Create(info);
        var cull = picture.CullRect;
        surface.Canvas.Clear(SKColors.Transparent);
        if (cull.Width > 0 && cull.Height > 0)
        {
            surface.Canvas.Scale(width / cull.Width, height / cull.Height);
            surface.Canvas.Translate(-cull.Left, -cull.Top);
        }
        surface.Canvas.DrawPicture(picture);
        image = surface.Snapshot();
        if (rasters.Count >= MaxRasters) ClearRasters();
        rasters[(name, width, height)] = image;
        return image;
    }

    private SKPicture? LoadPicture(string name, Stream stream)
    {
        var (picture, problem) = Parse(stream);
        if (problem is not null) log?.Invoke($"svg: '{name}' {problem}");
        return picture;
    }

    // Runs on background threads for preloading: touches nothing of the cache, and reports instead of logging.
    private static (SKPicture? Picture, string? Problem) Parse(IAssetFiles files, string path)
    {
        try
        {
            using var stream = files.OpenRead(path);
            return Parse(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"could not be read: {e.Message}");
        }
    }

    private static (SKPicture? Picture, string? Problem) Parse(Stream stream)
    {
        try
        {
            var svg = new SKSvg();
            var picture = svg.Load(stream);
            return (picture, picture is null ? "could not be read" : null);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or FormatException or System.Xml.XmlException or ArgumentException)
        {
            return (null, $"could not be read: {e.Message}");
        }
    }

    private string? FindFile(string name)
    {
        if (folder is null) return null;
        if (name.Contains('/'))
        {
            // "set/name" picks one icon set when two have an image of the same name; the folder keeps it inside.
            var direct = name + SvgExtension;
            return folder.Exists(direct) ? direct : null;
        }
        files ??= folder.List(SvgExtension)
            .GroupBy(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
        return files.GetValueOrDefault(name);
    }

    // Images handed out earlier stay valid for the frame: they are released by the collector, not here.
    private void ClearRasters() => rasters.Clear();

    private void Forget(string name)
    {
        foreach (var key in rasters.Keys.Where(k => k.Item1 == name).ToList()) rasters.Remove(key);
    }

    /// <summary>Releases every picture and image.</summary>
    public void Dispose()
    {
        foreach (var reading in pending.Values) reading.ContinueWith(t => t.Result.Picture?.Dispose(), TaskScheduler.Default);
        pending.Clear();
        foreach (var image in rasters.Values) image.Dispose();
        foreach (var picture in pictures.Values) picture?.Dispose();
        rasters.Clear();
        pictures.Clear();
    }
}
