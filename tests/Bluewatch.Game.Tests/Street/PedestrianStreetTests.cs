/*
 * Checks the walkers of a street: when they arrive and leave, how they are reused and how they are
 * dressed. NewStreet joins a controller to a FakeStreetWorld and loads it, after which the tests
 * update it frame by frame or spawn walkers directly. The generators are seeded, so a run repeats
 * exactly, and the ranges below describe the rule and not one lucky sequence.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Street;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Street;

public sealed class PedestrianStreetTests
{
    private static PedestrianController NewStreet(FakeStreetWorld world, StreetContent? content = null)
    {
        var street = new PedestrianController(world, content ?? FakeStreetWorld.Content());
        // Loading null starts the street as a new game would, with no saved state to restore.
        street.LoadSaveGame(null);
        return street;
    }

    [Fact]
    public void Ten_walkers_are_out_from_the_start_and_one_more_comes_every_10_to_19_whole_seconds()
    {
        var world = new FakeStreetWorld();
        var street = NewStreet(world);
        street.Update();
        Assert.Equal(11, street.Walkers.Count);
        // Measures how far each walker is from the edge it came from: one heading right at -29 and
        // one heading left at 29 are both 5 in. The 0.01 tolerance is less than one frame's walk
        // of 0.4 * 0.05 = 0.02, so the first update must leave them where they were placed.
        var offsets = street.Walkers.Take(10).Select(w => MathF.Abs(w.X - (w.Dir > 0 ? -34 : 34))).ToArray();
        Assert.Equal([5, 10, 15, 20, 25, 30, 35, 40, 45, 50], offsets, (a, b) => MathF.Abs(a - b) < 0.01f);
        var seen = street.Walkers.Count;
        var arrivals = new List<double>();
        for (var t = world.FrameSeconds; t < 150; t += world.FrameSeconds)
        {
            street.Update();
            if (street.Walkers.Count > seen) arrivals.Add(t);
            seen = street.Walkers.Count;
        }
        // The eleventh walker came with the first update, at time 0, so that 0 is put in front.
        // Arrivals at 12 and 25 then give gaps of 12 and 13.
        var gaps = arrivals.Prepend(0).Zip(arrivals, (a, b) => b - a).ToList();
        Assert.All(gaps, g =>
        {
            // An arrival is noticed on a frame boundary, so a gap may be off by a frame at either
            // end of the range.
            Assert.InRange(g, 10 - world.FrameSeconds, 19 + world.FrameSeconds);
            Assert.True(Math.Abs(g - Math.Round(g)) < world.FrameSeconds * 1.5, $"gap {g}");
        });
    }

    [Fact]
    public void Walkers_leave_after_160_seconds_and_an_hour_of_street_reuses_the_pool()
    {
        var world = new FakeStreetWorld { FrameSeconds = 0.1f };
        var street = NewStreet(world);
        street.Update();
        var first = street.Walkers[0];
        // The two runs stop just before and just after 160 seconds, which pins the lifetime to
        // within 0.4 seconds.
        world.Run(street, 159.8);
        Assert.Contains(first, street.Walkers);
        // The first walker starts 5 in from its edge, at -29 or 29, and covers 0.4 * 159.8 = 63.92
        // units in either direction.
        Assert.Equal(0.4f * 159.8f, MathF.Abs(first.X - (first.Dir > 0 ? -34 + 5 : 34 - 5)), 1);
        world.Run(street, 0.4);
        Assert.DoesNotContain(first, street.Walkers);

        var fresh = NewStreet(new FakeStreetWorld { FrameSeconds = 0.1f });
        street = fresh;
        var peak = 0;
        // 36000 frames of 0.1 make the hour. The manual clock stands still here, so the street
        // learns of passing time from FrameSeconds alone.
        for (var t = 0; t < 36000; t++)
        {
            street.Update();
            peak = Math.Max(peak, street.Walkers.Count);
        }
        // A pool as large as the busiest moment means a new walker was made only when none was
        // free.
        Assert.Equal(peak, street.PoolSize);
        // Upper bound: the 10 at the start, 160 / 10 = 16 arrivals within one lifetime at the
        // shortest gap, and 1 to spare, so 27.
        Assert.InRange(street.PoolSize, 11, 10 + 160 / 10 + 1);
    }

    /// <summary>
    /// With a single colour, listed once or three times, there is no other colour to pick, and the
    /// choice must fall back to the shirt's instead of failing or looping.
    /// </summary>
    public static TheoryData<SKColor[]> OneColourStreets => new()
    {
        new[] { SKColors.Red },
        new[] { SKColors.Red, SKColors.Red, SKColors.Red },
    };

    [Theory]
    [MemberData(nameof(OneColourStreets))]
    public void A_street_dressed_in_one_colour_still_walks_with_trousers_like_the_shirt(SKColor[] colours)
    {
        var world = new FakeStreetWorld();
        var street = NewStreet(world, FakeStreetWorld.Content(colours));
        street.Update();
        Assert.All(street.Walkers, w => Assert.Equal(SKColors.Red, w.Trousers));
    }

    [Fact]
    public void Trousers_never_match_the_shirt_when_the_street_has_another_colour_and_come_uniformly()
    {
        // Red is listed twice, so leaving out one entry by position would still let the other
        // through.
        SKColor[] colours = [SKColors.Red, SKColors.Blue, SKColors.Green, SKColors.Red];
        var random = new GameRandom(4);
        var counts = new Dictionary<SKColor, int>();
        for (var i = 0; i < 3000; i++)
        {
            var pick = PedestrianDresser.PickOtherThan(colours, SKColors.Red, random);
            counts[pick] = counts.GetValueOrDefault(pick) + 1;
        }
        Assert.False(counts.ContainsKey(SKColors.Red));
        // Blue and Green should each come about 1500 times in 3000. A colour that never came has
        // no entry here, but the other would then stand at 3000 and fail.
        Assert.All(counts.Values, n => Assert.InRange(n, 1300, 1700));
    }

    [Fact]
    public void Women_wear_white_shoes_ties_only_show_on_suits_and_far_parts_are_darker()
    {
        var world = new FakeStreetWorld();
        var street = NewStreet(world);
        // Spawned without updates, so none of them leaves and 400 draws give the rarer looks a
        // fair chance to turn up.
        var walkers = Enumerable.Range(0, 400).Select(_ => street.SpawnPedestrian(0)).ToList();
        Assert.All(walkers.Where(w => !w.Body.Male), w => Assert.Equal(SKColors.White, w.Shoes));
        // Holds because the shoe colours in FakeStreetWorld.Content are black and brown. Adding
        // white there would break this check.
        Assert.All(walkers.Where(w => w.Body.Male), w => Assert.NotEqual(SKColors.White, w.Shoes));
        Assert.All(walkers.Where(w => !w.Body.HasTie), w => Assert.False(w.TieShown));
        var suited = walkers.Where(w => w.Body.HasTie).ToList();
        Assert.Contains(suited, w => w.TieShown);
        Assert.Contains(suited, w => !w.TieShown);
        Assert.Contains(walkers, w => w.Carry != PedestrianCarry.Nothing);
        Assert.All(walkers, w => Assert.Equal(Pedestrian.GetDarkifiedColor(w.Shirt), w.Sleeve));
        // Darkening keeps 95 percent of each colour channel, so 100 becomes 95 and 200 becomes
        // 190, while alpha stays at 128.
        Assert.Equal(new SKColor(95, 190, 0, 128), Pedestrian.GetDarkifiedColor(new SKColor(100, 200, 0, 128)));
        // The lane follows the heading: walkers going right have Y at zero or above, walkers going
        // left have it below.
        Assert.All(walkers, w => Assert.Equal(w.Dir > 0, w.Y >= 0));
    }
}
