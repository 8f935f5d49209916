using Bluewatch.Engine.Files;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Game.Testing;

/// <summary>Finds the repository's authored content folder from the test's output folder.</summary>
public static class TestContent
{
    /// <summary>The assets/content folder of the repository.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The files of <see cref="Root"/>, as the content loaders read them.</summary>
    public static IAssetFiles Files { get; } = new FolderFiles(Root);

    /// <summary>The validated content of a layout, loaded once per layout.</summary>
    public static LayoutContent Layout(BuildingLayoutKind kind) => Cache[(int)kind].Value;

    private static readonly Lazy<LayoutContent>[] Cache =
        Enum.GetValues<BuildingLayoutKind>().Select(k => new Lazy<LayoutContent>(() => ContentLoader.Load(Files, k))).ToArray();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "content");
            if (File.Exists(Path.Combine(candidate, "police", ContentLoader.RoomsFileName))) return candidate;
        }
        throw new DirectoryNotFoundException("assets/content not found above " + AppContext.BaseDirectory);
    }
}
