/*
 * Checks that the assets folder is found beside the build and by climbing from a folder that lacks
 * one.
 */
namespace Bluewatch.Desktop.Tests;

public sealed class AssetPathsTests
{
    [Fact]
    public void FindsTheAssetsCopiedBesideTheBuild()
    {
        var assets = AssetPaths.Find();

        Assert.True(Directory.Exists(Path.Combine(assets, "fonts")), $"no fonts under {assets}");
    }

    [Fact]
    public void WalksUpToTheRepositoryAssetsFromAFolderWithoutThem()
    {
        var start = Path.Combine(AppContext.BaseDirectory, "no-assets-here");
        Directory.CreateDirectory(start);

        var assets = AssetPaths.TryFind(start);

        Assert.NotNull(assets);
        // The solution file one level above the result marks it as the repository's own folder.
        Assert.True(File.Exists(Path.Combine(assets, "..", "Bluewatch.slnx")), $"{assets} is not the repository's assets folder");
    }
}
