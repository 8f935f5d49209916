/*
 * Steps the street's spawners in fixed frames and checks their rhythm, the lifetime of what they
 * release and the reuse of their pools. Cars, clouds, boats and waves share one set of theories,
 * which read the expected waits, lifetime and speed from the spawner's own Timing. The dolphin and
 * the static ship follow other rules and have their own tests. Times are sums of float frames, so
 * most limits allow a frame or two of slack.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Street;
using Xunit;

namespace Bluewatch.Game.Tests.Street;

public sealed class SpawnerTimingTests
{
    private const float Frame = 0.05f;

    /// <summary>
    /// Make builds a new spawner from the generator it is given, so tests sharing a row share no
    /// state. FirstFrameReleases is the size of the batch the first Step must let out.
    /// </summary>
    public sealed record Case(string Name, Func<GameRandom, MoverSpawner> Make, int FirstFrameReleases)
    {
        /// <summary>
        /// Gives the test runner a readable label in place of the record's full printout.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Case> Spawners => new()
    {
        new Case("cars from the left", r => new CarSpawner(CarSpawner.Side.Left, r, 3), FirstFrameReleases: 3),
        new Case("cars from the right", r => new CarSpawner(CarSpawner.Side.Right, r, 3), FirstFrameReleases: 3),
        new Case("clouds", r => new CloudSpawner(r, 2), FirstFrameReleases: 6),
        new Case("boats", r => new ShipSpawner(r, 1, 4), FirstFrameReleases: 1),
        new Case("waves", r => new WaveSpawner(r, -1, 1), FirstFrameReleases: 71),
    };

    [Theory]
    [MemberData(nameof(Spawners))]
    public void Releases_come_at_the_kinds_intervals_after_the_first_frames_batch(Case c)
    {
        var spawner = c.Make(new GameRandom(3));
        var timing = spawner.Timing;
        spawner.Step(Frame);
        Assert.Equal(c.FirstFrameReleases, spawner.Released);
        // The first Step stands for time 0 and the loop goes on from the second frame, so the
        // first gap is measured from the opening batch.
        var last = 0f;
        var gaps = new List<float>();
        var seen = spawner.Released;
        for (var t = Frame; t < 300f; t += Frame)
        {
            spawner.Step(Frame);
            if (spawner.Released == seen) continue;
            // After the opening batch a frame may release one mover at most, or the gaps below
            // would hide the extra ones.
            Assert.Equal(seen + 1, spawner.Released);
            seen = spawner.Released;
            gaps.Add(t - last);
            last = t;
        }
        // The fewest releases possible, if each wait were the longest, less one for the wait cut
        // off at the end. A longest wait of 10 seconds would ask for 29.
        Assert.True(gaps.Count >= 300f / timing.MaxWait - 1, $"{gaps.Count} releases");
        Assert.All(gaps, g => Assert.InRange(g, timing.MinWait - Frame, timing.MaxWait + Frame));
        // The waits are drawn, not fixed: both halves of the range turn up.
        Assert.Contains(gaps, g => g < (timing.MinWait + timing.MaxWait) / 2);
        Assert.Contains(gaps, g => g > (timing.MinWait + timing.MaxWait) / 2);
    }

    [Theory]
    [MemberData(nameof(Spawners))]
    public void The_first_frames_movers_go_back_to_the_pool_when_their_lifetime_is_up(Case c)
    {
        var spawner = c.Make(new GameRandom(5));
        var lifetime = spawner.Timing.Lifetime;
        spawner.Step(Frame);
        var first = spawner.Active.ToArray();
        var startX = first.Select(m => m.X).ToArray();
        var travelled = 0f;
        // Stops two frames short of the lifetime, so float rounding can't carry the movers over
        // it. The positions were read after the first Step, so travelled counts just the steps
        // that came later.
        for (var t = 0f; t < lifetime - 2 * Frame; t += Frame) { spawner.Step(Frame); travelled += Frame; }
        Assert.All(first, m => Assert.Contains(m, spawner.Active));
        for (var i = 0; i < first.Length; i++)
            Assert.Equal(startX[i] + first[i].Dir * spawner.Timing.Speed * travelled, first[i].X, 2);
        // Four more frames carry the movers from two frames before the end of their life to beyond
        // it.
        for (var i = 0; i < 4; i++) spawner.Step(Frame);
        Assert.All(first, m => Assert.DoesNotContain(m, spawner.Active));
        // Later movers may have gone back too if their life allowed it, so the batch size is a
        // lower limit.
        Assert.True(spawner.Returned >= first.Length);
    }

    [Theory]
    [MemberData(nameof(Spawners))]
    public void An_hour_of_traffic_reuses_the_pool_without_growing_it(Case c)
    {
        var spawner = c.Make(new GameRandom(9));
        var peak = 0;
        var sizeAfterTenMinutes = 0;
        for (var t = 0f; t < 3600f; t += Frame)
        {
            spawner.Step(Frame);
            peak = Math.Max(peak, spawner.Active.Count);
            // Zero means not noted yet, so the size is taken once, on the first frame at or past
            // ten minutes.
            if (sizeAfterTenMinutes == 0 && t >= 600f) sizeAfterTenMinutes = spawner.PoolSize;
        }
        // Never more movers made than were ever out at once, and the pool stops growing once the street is full.
        Assert.Equal(peak, spawner.PoolSize);
        var timing = spawner.Timing;
        // The opening batch, plus what can arrive within one lifetime at the shortest wait, plus 2
        // to spare. A batch of 3, a lifetime of 60 and a shortest wait of 10 would allow 3 + 6 + 2
        // = 11.
        Assert.InRange(spawner.PoolSize, 1, c.FirstFrameReleases + (int)(timing.Lifetime / timing.MinWait) + 2);
        // A rare run of short waits may still add a mover or two after ten minutes, but steady
        // growth would fail.
        Assert.InRange(spawner.PoolSize - sizeAfterTenMinutes, 0, 2);
        Assert.True(spawner.Returned > spawner.PoolSize * 3, "movers are reused many times over");
    }

    [Fact]
    public void The_first_boat_is_already_12_to_31_units_along_and_right_headed_boats_sail_large()
    {
        var offsets = new HashSet<float>();
        // One seed shows one starting place, so forty are tried. Whole numbers from 12 to 31 give
        // twenty possible places, and more than five must be seen to show that the place is drawn.
        for (var seed = 0; seed < 40; seed++)
        {
            var boats = new ShipSpawner(new GameRandom(seed), 1, 2);
            boats.Step(Frame);
            var first = Assert.Single(boats.Active);
            Assert.Equal(2f, first.Size);
            offsets.Add(first.X);
        }
        Assert.All(offsets, x => Assert.True(x >= 12 && x <= 31 && x == MathF.Floor(x), $"offset {x}"));
        Assert.True(offsets.Count > 5);
    }

    [Fact]
    public void The_dolphin_leaps_every_3_to_6_seconds_and_each_leap_lasts_two_seconds()
    {
        var dolphin = new DolphinSpawner(new GameRandom(1), 10, 2);
        var starts = new List<float>();
        var airborne = new List<float>();
        var inAir = 0f;
        for (var t = 0f; t < 120f; t += Frame)
        {
            var jumps = dolphin.Jumps;
            dolphin.Step(Frame);
            if (dolphin.Jumps != jumps) starts.Add(t);
            // Air time is added up per frame and noted on landing. A leap still under way when the
            // loop ends is left out, so it can't be taken for a short one.
            if (dolphin.Active) inAir += Frame;
            else if (inAir > 0) { airborne.Add(inAir); inAir = 0; }
            Assert.InRange(dolphin.X, -5, 5);
            Assert.InRange(dolphin.Y, -1, 1);
        }
        // Pairs each start with the next: leaps at 4, 9 and 13 give gaps of 5 and 4. The wait
        // before the first leap is not checked.
        var gaps = starts.Zip(starts.Skip(1), (a, b) => b - a).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 3f - Frame, 6f + Frame));
        Assert.All(airborne, a => Assert.InRange(a, 2f - 2 * Frame, 2f + 2 * Frame));
    }

    public static TheoryData<float, bool> StaticShipEnds => new()
    {
        { 0f, true },    // on its line: reached and sent back
        { 2f, true },    // within the square root of 5 of the line
        { 3f, false },   // further off than that: sails on for ever
    };

    [Theory]
    [MemberData(nameof(StaticShipEnds))]
    public void The_static_ship_starts_over_only_within_reach_of_its_end(float endOffLine, bool resets)
    {
        var ship = new StaticShip(new(-10, 0), new(10, endOffLine), speed: 2f, dir: 1);
        // At speed 2 the 20 units to the end take 10 seconds, so 15 seconds are enough to reach it
        // and go past.
        for (var t = 0f; t < 15f; t += Frame) ship.Step(Frame, t);
        Assert.Equal(resets, ship.Resets > 0);
        // Without a reset the ship must have gone on beyond its end, which rules out one that
        // merely stopped there.
        if (!resets) Assert.True(ship.Position.X > 10);
    }
}
