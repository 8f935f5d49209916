using Bluewatch.Engine.Text;

namespace Bluewatch.Engine.Tests;

/// <summary>Finds the repository's bundled assets from the test output folder.</summary>
internal static class TestAssets
{
    private static readonly Lazy<FontLibrary> fonts = new(() => FontLibrary.LoadDirectory(Path.Combine(RepoRoot, "assets", "fonts")));

    public static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Bluewatch.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? AppContext.BaseDirectory;
        }
    }

    /// <summary>The bundled fonts, shared by every test (loading them once keeps the suite fast).</summary>
    public static FontLibrary Fonts => fonts.Value;
}
