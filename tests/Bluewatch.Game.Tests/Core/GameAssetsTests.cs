/*
 * Loads GameAssets with the real assets folder and with none, and checks the fonts, the icons and
 * the lines passed to the log callback. A missing folder is no error: the load falls back to
 * default fonts, has no picture for the icon and logs the reason.
 */
using Bluewatch.Game.Platform;
using Bluewatch.Platform.Desktop;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

public sealed class GameAssetsTests
{
    [Fact]
    public void The_bundled_fonts_and_icons_load_from_the_assets_folder()
    {
        var lines = new List<string>();
        using var assets = GameAssets.Load(ContentRoot.FindAssetFiles(), lines.Add);

        Assert.False(assets.Fonts.IsFallbackDefault);
        Assert.Contains(assets.Fonts.Faces, f => f.FamilyName.Contains("Lato", StringComparison.Ordinal));
        Assert.Contains(assets.Fonts.Faces, f => f.FamilyName.Contains("CJK", StringComparison.Ordinal));
        Assert.NotNull(assets.Icons.Picture("mdi/close"));
        // The kit must hold the very same font object, not a second set loaded for itself.
        Assert.Same(assets.Fonts, assets.Kit.Fonts);
    }

    [Fact]
    public void Without_an_assets_folder_the_game_still_gets_fonts_and_says_so()
    {
        var lines = new List<string>();
        using var assets = GameAssets.Load(null, lines.Add);

        Assert.True(assets.Fonts.IsFallbackDefault);
        Assert.Null(assets.Icons.Picture("mdi/close"));
        Assert.Contains(lines, l => l.Contains("assets folder not found", StringComparison.Ordinal));
    }
}
