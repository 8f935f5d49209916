/*
 * Checks that LayoutDataFolder.Claim binds a data folder to the first layout that claims it and
 * leaves a marker file with that layout's name. Each test case works in its own randomly named
 * temporary folder, which Claim has to create because nothing here does.
 */
using Bluewatch.Desktop.Cli;

namespace Bluewatch.Desktop.Tests;

// A police save played as a fire station loses the rooms the fire station does not know at its first save.
public sealed class LayoutDataFolderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bluewatch-desktop-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The demo case may never create the folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private LaunchOptions In(string layout) => new() { DataDirectory = folder, Layout = layout };

    [Theory]
    [InlineData("police", "fire")]
    [InlineData("fire", "cruise")]
    [InlineData("cruise", "police")]
    public void A_folder_first_played_by_one_layout_is_refused_to_another(string first, string second)
    {
        var claimed = LayoutDataFolder.Claim(In(first));
        Assert.Equal(Path.GetFullPath(folder), claimed.DataDirectory);

        var refused = Assert.Throws<DataFolderLayoutException>(() => LayoutDataFolder.Claim(In(second)));
        Assert.Equal(first, refused.Owner);
        // The message must name the option that opens the folder with its owner's layout.
        Assert.Contains("--layout " + first, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_layout_plays_again_and_the_layout_name_is_read_without_regard_to_case()
    {
        LayoutDataFolder.Claim(In("Fire"));
        var again = LayoutDataFolder.Claim(In("fire"));
        Assert.Equal(Path.GetFullPath(folder), again.DataDirectory);
        // The first claim said "Fire" but the marker holds "fire", so the name is stored in lower
        // case; Trim allows for a line ending.
        Assert.Equal("fire", File.ReadAllText(Path.Combine(folder, LayoutDataFolder.MarkerFileName)).Trim());
    }

    [Fact]
    public void The_engine_demo_keeps_no_game_and_claims_nothing()
    {
        var options = In("fire") with { Demo = true };
        // The very same options object comes back, with its data directory not even expanded to a
        // full path.
        Assert.Same(options, LayoutDataFolder.Claim(options));
        Assert.False(File.Exists(Path.Combine(folder, LayoutDataFolder.MarkerFileName)));
    }
}
