using Bluewatch.Engine.Text;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Benchmarks.Engine;

/// <summary>The repository's bundled fonts for benchmark scenes (the built-in face when they cannot be found).</summary>
public static class BenchAssets
{
    private static readonly Lazy<FontLibrary> fonts = new(() => FontLibrary.Load(FindAssets() is { } a ? new FolderFiles(Path.Combine(a, "fonts")) : null));

    /// <summary>The shared font library.</summary>
    public static FontLibrary Fonts => fonts.Value;

    private static string? FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bluewatch.slnx"))) return Path.Combine(dir.FullName, "assets");
        return null;
    }
}
