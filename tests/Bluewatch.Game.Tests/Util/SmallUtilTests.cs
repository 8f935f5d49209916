/*
 * Covers the small helpers of the Util namespace, mostly one test per helper: clock, random
 * numbers, capitals, hex colours, vectors, form encoding and animation restarts. The tests share
 * no state. Time comes from a ManualClock and random numbers from fixed seeds, so results repeat,
 * and FakeAnimation records the order of the calls made on it.
 */
using Bluewatch.Engine.Core;
using System.Numerics;
using Bluewatch.Game.Util;
using Bluewatch.Platform.Fakes;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Util;

public sealed class SmallUtilTests
{
    [Fact]
    public void GameClock_reads_the_given_clock()
    {
        var clock = new ManualClock();
        clock.SetUnixSeconds(1_000);
        var game = new GameClock(clock);
        Assert.Equal(1_000, game.GetUnixTime());
        // The remaining time is the target minus now, 990 - 1,000 = -10. It isn't cut off at zero,
        // so callers can see how long ago a moment passed.
        Assert.Equal(-10, game.GetTimeRemaining(990));
        clock.Advance(5);
        Assert.Equal(1_005, game.GetUnixTime());
        Assert.Equal("19700101", game.GetLocalDay());
    }

    [Fact]
    public void GameRandom_ranges_stay_in_bounds_and_repeat_with_a_seed()
    {
        var random = new GameRandom(7);
        var first = Enumerable.Range(0, 50).Select(_ => random.Range(0, 100)).ToArray();
        // A new generator with the same seed has to give the same 50 numbers, so the sequence
        // depends only on the seed and the calls made.
        var again = new GameRandom(7);
        var second = Enumerable.Range(0, 50).Select(_ => again.Range(0, 100)).ToArray();
        Assert.Equal(first, second);
        Assert.All(first, v => Assert.InRange(v, 0, 99));

        // The upper bound is exclusive for whole numbers, so 0 to 1 can only give 0 and 10 to 12
        // gives 10 or 11. An empty range such as 3 to 3 returns its lower bound instead of
        // throwing.
        Assert.Equal(3, random.Range(3, 3));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(0, random.Range(0, 1)));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(random.Range(-1f, 1f), -1f, 1f));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        Assert.InRange(random.Range(10L, 12L), 10L, 11L);
    }

    [Fact]
    public void GameRandom_unit_draws_fall_on_the_two_to_the_twenty_fourth_grid()
    {
        const float steps = 1 << 24;
        var random = new GameRandom(3);
        Assert.All(Enumerable.Range(0, 500), _ =>
        {
            // Multiplying a float by a power of two changes only its exponent, so no rounding
            // creeps in here. The product is whole exactly when the draw was a multiple of 1 /
            // 2^24.
            var scaled = random.Range(0f, 1f) * steps;
            Assert.Equal(MathF.Round(scaled), scaled);
        });
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("energy", "Energy")]
    [InlineData("Energy", "Energy")]
    [InlineData("élan vital", "Élan vital")]
    public void Capitalize_upper_cases_the_first_character(string? input, string expected) =>
        Assert.Equal(expected, StringUtil.Capitalize(input));

    /// <summary>
    /// Six hex digits give an opaque colour. Text that isn't hex, is empty or has only five digits
    /// gives opaque magenta and no exception, so a bad value shows up on screen.
    /// </summary>
    [Theory]
    [InlineData("E3C56D", 0xE3, 0xC5, 0x6D, 0xFF)]
    [InlineData("FFFFFF", 0xFF, 0xFF, 0xFF, 0xFF)]
    [InlineData("nothex", 0xFF, 0x00, 0xFF, 0xFF)]
    [InlineData("", 0xFF, 0x00, 0xFF, 0xFF)]
    [InlineData("12345", 0xFF, 0x00, 0xFF, 0xFF)]
    public void ColorFromHex_parses_or_gives_magenta(string hex, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new SKColor(r, g, b, a), ColorUtil.ColorFromHex(hex));

    [Fact]
    public void VectorUtil_replaces_one_component()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(9, 2, 3), VectorUtil.UpdateX(v, 9));
        Assert.Equal(new Vector3(1, 9, 3), VectorUtil.UpdateY(v, 9));
        Assert.Equal(new Vector3(1, 2, 9), VectorUtil.UpdateZ(v, 9));
    }

    /// <summary>
    /// A space becomes a plus, and reserved characters become percent codes with upper-case digits.
    /// Encoding works on UTF-8 bytes, so é turns into two codes. Null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("Hello World", "Hello+World")]
    [InlineData("a-b_c.d!e*f(g)", "a-b_c.d!e*f(g)")]
    [InlineData("a&b=c/d?", "a%26b%3Dc%2Fd%3F")]
    [InlineData("é", "%C3%A9")]
    [InlineData(null, "")]
    public void EncodeString_form_encodes_utf8(string? input, string expected) =>
        Assert.Equal(expected, URLEncodeUtil.EncodeString(input));

    /// <summary>
    /// Play and Stop change IsPlaying as well as logging the call, because AnimUtil decides by that
    /// state whether there is anything to do.
    /// </summary>
    private sealed class FakeAnimation(bool active, bool playing) : IPlayableAnimation
    {
        public List<string> Calls { get; } = new();
        public bool IsObjectActive { get; } = active;
        public bool IsPlaying { get; private set; } = playing;
        public void Reset() => Calls.Add("reset");
        public void SampleAtStart() => Calls.Add("sample");
        public void Play() { Calls.Add("play"); IsPlaying = true; }
        public void Stop() { Calls.Add("stop"); IsPlaying = false; }
    }

    [Fact]
    public void AnimUtil_restarts_only_an_idle_animation_on_an_active_object()
    {
        var idle = new FakeAnimation(active: true, playing: false);
        AnimUtil.RewindAndPlay(idle);
        Assert.Equal(["reset", "sample", "play"], idle.Calls);
        // The first call left the animation playing, so this one must do nothing, and the count
        // stays at 3.
        AnimUtil.RewindAndPlay(idle);
        Assert.Equal(3, idle.Calls.Count);

        var hidden = new FakeAnimation(active: false, playing: false);
        AnimUtil.RewindAndPlay(hidden);
        // Null is accepted and ignored, as is an animation on an inactive object.
        AnimUtil.RewindAndPlay(null);
        Assert.Empty(hidden.Calls);

        AnimUtil.StopAndRewind(idle);
        // The start pose is sampled before the stop, while the animation still counts as playing.
        Assert.Equal(["reset", "sample", "play", "sample", "stop"], idle.Calls);
        // It is stopped by now, so a second stop adds no calls and the count stays at 5.
        AnimUtil.StopAndRewind(idle);
        Assert.Equal(5, idle.Calls.Count);
    }
}
