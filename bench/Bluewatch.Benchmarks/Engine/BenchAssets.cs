using Bluewatch.Engine.Text;

namespace Bluewatch.Benchmarks.Engine;

/// <summary>The repository's bundled fonts for benchmark scenes (the built-in face when they cannot be found).</summary>
public static class BenchAssets
{
    private static readonly Lazy<FontLibrary> fonts = new(() => FontLibrary.LoadDirectory(FindAssets() is { } a ? Path.Combine(a, "fonts") : null));

    /// <summary>The shared font library.</summary>
    public static FontLibrary Fonts => fonts.Value;

    private static string? FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bluewatch.slnx"))) return Path.Combine(dir.FullName, "assets");
        return null;
    }
}
