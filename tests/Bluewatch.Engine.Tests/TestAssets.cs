using Bluewatch.Engine.Files;
using Bluewatch.Engine.Text;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Engine.Tests;

/// <summary>Finds the repository's bundled assets from the test output folder.</summary>
internal static class TestAssets
{
    private static readonly Lazy<FontLibrary> fonts = new(() => FontLibrary.Load(Folder("fonts")));

    public static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Bluewatch.slnx"))) dir = dir.Parent;
            return dir?.FullName ?? AppContext.BaseDirectory;
        }
    }

    /// <summary>A sub-folder of the repository's assets folder.</summary>
    public static IAssetFiles Folder(string name) => new FolderFiles(Path.Combine(RepoRoot, "assets", name));

    /// <summary>The bundled fonts, shared by every test (loading them once keeps the suite fast).</summary>
    public static FontLibrary Fonts => fonts.Value;
}
