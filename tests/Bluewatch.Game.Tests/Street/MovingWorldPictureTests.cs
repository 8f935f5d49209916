/*
 * Renders whole games to bitmaps and compares pixels, so it checks what a player would see and not
 * the state behind it. One test takes two pictures of the same game 60 frames apart and counts the
 * pixels that changed. The other builds separate games for noon and evening and compares average
 * brightness and the number of lamp-coloured pixels.
 */
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Street;

// A still screen still breathes: within any second something moves on the headquarters and on the idle map.
public sealed class MovingWorldPictureTests
{
    private const int FramesInASecond = 60;

    // Enough changed pixels that a blinking cursor or a ticking number alone would not pass.
    private const int MinChangedPixels = 2000;

    public static TheoryData<BuildingLayoutKind, bool> Views => new()
    {
        { BuildingLayoutKind.Police, false },
        { BuildingLayoutKind.Police, true },
        { BuildingLayoutKind.Fire, false },
        { BuildingLayoutKind.Fire, true },
        { BuildingLayoutKind.Cruise, false },
        { BuildingLayoutKind.Cruise, true },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Two_pictures_a_second_apart_of_a_fresh_game_differ(BuildingLayoutKind layout, bool onTheMap)
    {
        var game = new GameHarness(storedDocument: "{}", layout: layout);
        if (onTheMap) game.Hub.SwitchToMap();
        // A second passes before the first picture too, so changes made while the game opens are
        // not counted as movement.
        game.Host.Step(FramesInASecond);
        using var before = game.Host.RenderToBitmap();
        game.Host.Step(FramesInASecond);
        using var after = game.Host.RenderToBitmap();
        Assert.True(ChangedPixels(before, after) >= MinChangedPixels, $"{ChangedPixels(before, after)} pixels changed");
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    public void In_the_evening_dusk_falls_on_the_map_and_its_lamps_and_windows_are_lit(BuildingLayoutKind layout)
    {
        (double brightness, int lamps) Picture(int hour)
        {
            // Each hour gets its own game, with the clock set before the map is opened and
            // stepped, so nothing carries over from noon to evening.
            var game = new GameHarness(storedDocument: "{}", layout: layout);
            game.Clock.Set(new DateTime(2026, 1, 1, hour, 0, 0, DateTimeKind.Utc));
            game.Hub.SwitchToMap();
            game.Host.Step(FramesInASecond);
            using var picture = game.Host.RenderToBitmap();
            var pixels = picture.Pixels;
            // Lamp light is a warm yellow brighter than anything the map's daytime art uses at that hue.
            return (pixels.Average(p => (p.Red + p.Green + p.Blue) / 3.0), pixels.Count(p => p.Red > 240 && p.Green > 215 && p.Blue is > 100 and < 140));
        }
        var noon = Picture(12);
        var evening = Picture(20);
        // Evening must be more than a tenth darker: with noon at 150 it has to average below 135.
        Assert.True(evening.brightness < noon.brightness * 0.9, $"evening {evening.brightness:0} against noon {noon.brightness:0}");
        // Counted against noon because daytime art may hold a few pixels in the lamp range as
        // well.
        Assert.True(evening.lamps > noon.lamps + 500, $"{evening.lamps} lit pixels in the evening, {noon.lamps} at noon");
    }

    private static int ChangedPixels(SKBitmap a, SKBitmap b)
    {
        var changed = 0;
        var pa = a.Pixels;
        var pb = b.Pixels;
        // Walks the length of the first bitmap, so both must have the same size. Any difference in
        // a colour counts, even one step in one channel.
        for (var i = 0; i < pa.Length; i++)
            if (pa[i] != pb[i]) changed++;
        return changed;
    }
}
