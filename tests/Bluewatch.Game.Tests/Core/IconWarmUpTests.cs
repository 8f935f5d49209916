/*
 * Asks one SvgCache for pictures, stores the requested names under a key, then lets a second cache
 * over the same folder read them ahead. Remember has to run before Start, with the same store and
 * key.
 */
using Xunit;
using Bluewatch.Engine.Art;
using Bluewatch.Game.Platform;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Game.Tests.Core;

public sealed class IconWarmUpTests
{
    private readonly MemoryFiles folder = new();

    public IconWarmUpTests()
    {
        foreach (var name in new[] { "badge", "coin", "star" })
            folder.Add(name + ".svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 4 4\"><rect width=\"4\" height=\"4\"/></svg>");
    }

    [Fact]
    public void The_icons_one_session_read_are_read_ahead_at_the_next_start()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new SvgCache(folder))
        {
            // Nothing has been requested yet, so there is nothing to store.
            Assert.False(IconWarmUp.Remember(store, "kit", first));
            first.Picture("star");
            // No such file exists, and it is not among the 2 that Start counts below.
            first.Picture("gone");
            first.Picture("coin");
            Assert.True(IconWarmUp.Remember(store, "kit", first));
            // False, as no new name was requested since the last call.
            Assert.False(IconWarmUp.Remember(store, "kit", first));
        }
        using var next = new SvgCache(folder);
        Assert.Equal(2, IconWarmUp.Start(store, "kit", next));
        Assert.Equal(0, IconWarmUp.Start(store, "other", next));
        Assert.NotNull(next.Picture("coin"));
        // Start read "star" ahead as well, yet only the Picture call counts as a request.
        Assert.Equal(["coin"], next.RequestedNames);
    }
}
