/*
 * Renders the running game to a bitmap and counts navy and white pixels inside the circle of a
 * locked button's badge, first with the badge drawn and then with it hidden. The test finds the
 * badge in the scene tree, maps its centre and radius to picture pixels and passes them to Count,
 * which sorts pixels by colour through Near. Comparing the two counts ties the colours to the
 * badge and not to whatever lies behind it.
 */
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

/// <summary>The lock of a HUD button whose screen is not built is really drawn, not only flagged on the button.</summary>
public sealed class HudLockPictureTests
{
    // Channels closer than this count as the same colour after antialiasing.
    private const int Tolerance = 40;

    public static TheoryData<string, int, int> Cases => new()
    {
        { "fast-forward", 1280, 720 },
        { "fast-forward", 1920, 1080 },
        { "plus-1", 1280, 720 },
        { "plus-1", 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_locked_hud_button_draws_a_white_lock_on_a_navy_badge(string buttonName, int width, int height)
    {
        var game = UiGame.Running();
        // The size is set before the frames run and before Viewport.Scale is read, so the mapping
        // and the picture agree.
        game.Host.Runtime.Viewport.Resize(width, height);
        game.Host.Step(2);
        var hud = game.Hub.hudVC;
        var button = Descendants(hud).OfType<Button>().Single(b => b.Name == buttonName);
        var badge = button.Children.Single(c => c.Name == KitButtons.LockBadgeName);
        // Logical screen pixels to the rendered picture's pixels.
        var toPixels = HitTesting.LocalToScreen(button).PostConcat(SKMatrix.CreateScale(game.Host.Runtime.Viewport.Scale, game.Host.Runtime.Viewport.Scale));
        // The badge's position is in its parent's space, so the button's matrix maps it.
        var centre = toPixels.MapPoint(badge.Position);
        // MapVector leaves out translation, so a half width of 20 at scale 1.5 gives a radius of
        // 30.
        var radius = toPixels.MapVector(new SKPoint(((Widget)badge).Size.Width / 2, 0)).Length;

        var (navy, white) = Count(game, centre, radius);
        badge.Visible = false;
        var (navyWithout, whiteWithout) = Count(game, centre, radius);

        // A radius of 20 covers about 1257 pixels, which asks for more than 377 navy and 62 white
        // ones.
        var area = MathF.PI * radius * radius;
        Assert.True(navy > area * 0.3f, $"navy badge pixels: {navy} of {area:0}");
        Assert.True(white > area * 0.05f, $"white lock and ring pixels: {white} of {area:0}");
        Assert.True(navyWithout < navy / 4 && whiteWithout < white, $"without the lock: navy {navyWithout}, white {whiteWithout}");
    }

    private static (int navy, int white) Count(GameHarness game, SKPoint centre, float radius)
    {
        using var bitmap = game.Host.RenderToBitmap();
        var (navy, white) = (0, 0);
        for (var y = (int)(centre.Y - radius); y <= (int)(centre.Y + radius); y++)
        for (var x = (int)(centre.X - radius); x <= (int)(centre.X + radius); x++)
        {
            // Pixels off the picture are skipped, though the expected area stays that of the full
            // circle.
            if (x < 0 || y < 0 || x >= bitmap.Width || y >= bitmap.Height) continue;
            if (SKPoint.Distance(new SKPoint(x, y), centre) > radius) continue;
            var pixel = bitmap.GetPixel(x, y);
            if (Near(pixel, game.Hub.kit.Accent.Navy)) navy++;
            else if (Near(pixel, SKColors.White)) white++;
        }
        return (navy, white);
    }

    /// <summary>
    /// The limit is exclusive and applies to each channel: a difference of 39 matches, 40 does not.
    /// Alpha is ignored.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) < Tolerance && Math.Abs(a.Green - b.Green) < Tolerance && Math.Abs(a.Blue - b.Blue) < Tolerance;

    private static IEnumerable<Node> Descendants(Node node)
    {
        foreach (var child in node.Children)
        {
            yield return child;
            foreach (var inner in Descendants(child)) yield return inner;
        }
    }
}
