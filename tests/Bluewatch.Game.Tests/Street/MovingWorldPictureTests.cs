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
        game.Host.Step(FramesInASecond);
        using var before = game.Host.RenderToBitmap();
        game.Host.Step(FramesInASecond);
        using var after = game.Host.RenderToBitmap();
        Assert.True(ChangedPixels(before, after) >= MinChangedPixels, $"{ChangedPixels(before, after)} pixels changed");
    }

    private static int ChangedPixels(SKBitmap a, SKBitmap b)
    {
        var changed = 0;
        var pa = a.Pixels;
        var pb = b.Pixels;
        for (var i = 0; i < pa.Length; i++)
            if (pa[i] != pb[i]) changed++;
        return changed;
    }
}
