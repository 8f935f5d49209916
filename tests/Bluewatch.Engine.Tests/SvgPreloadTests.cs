/*
 * Checks that reading vector pictures ahead of time gives the same results as reading them when
 * asked. The constructor fills an in-memory folder with six good files and one broken one, and
 * xUnit builds the class anew for each test, so tests do not share it.
 */
using Bluewatch.Engine.Art;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Engine.Tests;

public sealed class SvgPreloadTests
{
    private readonly MemoryFiles folder = new();

    public SvgPreloadTests()
    {
        for (var i = 0; i < 6; i++)
            folder.Add($"set/dot{i}.svg",
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><circle cx=\"5\" cy=\"5\" r=\"{i + 1}\" fill=\"red\"/></svg>");
        folder.Add("set/broken.svg", "<svg this is not xml");
    }

    [Fact]
    public void Preloaded_pictures_are_the_ones_read_on_demand_and_unknown_names_are_skipped()
    {
        using var onDemand = new SvgCache(folder);
        var logged = new List<string>();
        using var preloaded = new SvgCache(folder, logged.Add);
        // Five names start three reads: one has no file and one is a repeat. Names work with or
        // without their folder.
        var started = preloaded.Preload(["dot0", "set/dot3", "dot5", "missing", "dot0"]);
        Assert.Equal(3, started);
        foreach (var name in new[] { "dot0", "set/dot3", "dot5", "dot2" })
        {
            var expected = onDemand.Picture(name);
            var actual = preloaded.Picture(name);
            Assert.NotNull(actual);
            Assert.Equal(expected!.CullRect, actual.CullRect);
        }
        Assert.Empty(logged);
        // Lists names in the order Picture was asked for them, including dot2, which was not
        // preloaded.
        Assert.Equal(["dot0", "set/dot3", "dot5", "dot2"], preloaded.RequestedNames);
    }

    [Fact]
    public void A_broken_file_read_in_the_background_is_logged_when_asked_for_and_not_remembered()
    {
        var logged = new List<string>();
        using var cache = new SvgCache(folder, logged.Add);
        // The read counts as started even though it will fail; the failure is reported once
        // Picture asks for the result.
        Assert.Equal(1, cache.Preload(["broken"]));
        Assert.Null(cache.Picture("broken"));
        Assert.Single(logged, line => line.Contains("'broken'"));
        Assert.Empty(cache.RequestedNames);
    }
}
