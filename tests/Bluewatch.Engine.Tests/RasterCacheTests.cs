/*
 * Checks that a cache which replaces repeated drawing with a stored copy does so at the right
 * times and without a visible change. Render draws into a fresh white surface under a given matrix
 * and returns the raw bytes. Tests call it once per simulated frame with the same cache, then read
 * DrewFromCopy to learn which way the last draw went. Where the look matters, the bytes are
 * compared with a direct drawing of the same card, within the Rounding allowance.
 */
using Bluewatch.Engine.Art;
using SkiaSharp;

namespace Bluewatch.Engine.Tests;

public sealed class RasterCacheTests
{
    private const int Side = 160;
    private static readonly SKRect Box = new(10, 10, 90, 70);

    // A gradient card with a soft shadow: the kind of drawing the cache is for.
    private static void DrawCard(SKCanvas canvas, float alpha)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, Box.Top), new SKPoint(0, Box.Bottom), [SKColors.Orange, SKColors.Purple], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = gradient };
        var shadowBox = Box;
        // SKRect is a struct, so this moves a local copy and leaves the shared Box where it is.
        shadowBox.Offset(0, 6);
        canvas.DrawRoundRect(shadowBox, 12, 12, shadow);
        canvas.DrawRoundRect(Box, 12, 12, fill);
    }

    /// <summary>
    /// The bounds must hold the whole drawing, shadow included. The shadow box spans 10 to 90 by 16
    /// to 76, and a blur of sigma 5 fades out about 15 further, so -5 to 105 by 1 to 91 fits
    /// inside.
    /// </summary>
    private static readonly SKRect CardBounds = new(-10, -10, 110, 100);

    // A copy made on a clear canvas and blended later rounds its soft edges once more than a drawing made in place,
    // and a scaled blur may be cut into its pieces at other pixels: a few levels on a shadow's fringe, never more.
    private const int Rounding = 8;

    /// <summary>
    /// Returns the largest difference in a single colour channel, so one bad pixel is not averaged
    /// away.
    /// </summary>
    private static int MaxDifference(byte[] a, byte[] b)
    {
        Assert.Equal(a.Length, b.Length);
        var most = 0;
        for (var i = 0; i < a.Length; i++) most = Math.Max(most, Math.Abs(a[i] - b[i]));
        return most;
    }

    private static byte[] Render(SKMatrix matrix, Action<SKCanvas> draw)
    {
        using var surface = RasterFormat.Surface(Side, Side)!;
        // The white ground makes the soft shadow show up in the bytes, and gives direct and cached
        // drawings the same backdrop to blend with.
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.SetMatrix(matrix);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var pixmap = image.PeekPixels();
        // The span points into memory owned by the image, which is disposed on return, so the
        // bytes must be copied out.
        return pixmap.GetPixelSpan().ToArray();
    }

    public static TheoryData<float, float, float> Placements => new()
    {
        { 1f, 0f, 0f },
        { 1f, 20.25f, 7.5f },
        { 1.5f, 3f, 4f },
        { 0.75f, 11.6f, 0.3f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_still_drawing_is_blitted_from_its_copy_and_looks_as_drawn(float scale, float x, float y)
    {
        // The scale applies first and the translation after it: with 1.5, 3, 4 the point 10, 10
        // lands on 18, 19.
        var matrix = SKMatrix.CreateTranslation(x, y).PreConcat(SKMatrix.CreateScale(scale, scale));
        var direct = Render(matrix, c => DrawCard(c, 1f));
        using var cache = new RasterCache();
        var drew = new List<bool>();
        byte[] last = [];
        for (var frame = 0; frame < 3; frame++)
        {
            last = Render(matrix, c => cache.Draw(c, CardBounds, key: 1, alpha: 1f, null, DrawCard));
            drew.Add(cache.DrewFromCopy);
        }
        // The first frame has nothing to reuse and is drawn directly; the second and third, with
        // the same key and matrix, come from the copy.
        Assert.Equal([false, true, true], drew);
        Assert.True(MaxDifference(direct, last) <= Rounding, $"differs by {MaxDifference(direct, last)}");
    }

    [Fact]
    public void A_changed_look_or_a_moving_zoom_is_drawn_directly_until_it_holds()
    {
        using var cache = new RasterCache();
        var identity = SKMatrix.Identity;
        Render(identity, c => cache.Draw(c, CardBounds, 1, 1f, null, DrawCard));
        Render(identity, c => cache.Draw(c, CardBounds, 1, 1f, null, DrawCard));
        Assert.True(cache.DrewFromCopy);
        // A new key means a new look, so the copy held for key 1 may not be shown.
        Render(identity, c => cache.Draw(c, CardBounds, 2, 1f, null, DrawCard));
        Assert.False(cache.DrewFromCopy);
        Render(SKMatrix.CreateScale(1.1f, 1.1f), c => cache.Draw(c, CardBounds, 2, 1f, null, DrawCard));
        Assert.False(cache.DrewFromCopy);
        // The scale differs from the frame before, as during a zoom, so no copy is used; the next
        // call repeats 1.2 and can be served from one.
        Render(SKMatrix.CreateScale(1.2f, 1.2f), c => cache.Draw(c, CardBounds, 2, 1f, null, DrawCard));
        Assert.False(cache.DrewFromCopy);
        Render(SKMatrix.CreateScale(1.2f, 1.2f), c => cache.Draw(c, CardBounds, 2, 1f, null, DrawCard));
        Assert.True(cache.DrewFromCopy);
    }

    [Fact]
    public void A_copy_moved_by_whole_pixels_matches_the_drawing_at_its_new_place()
    {
        using var cache = new RasterCache();
        var at = SKMatrix.CreateTranslation(4.5f, 3.25f);
        Render(at, c => cache.Draw(c, CardBounds, 1, 1f, null, DrawCard));
        Render(at, c => cache.Draw(c, CardBounds, 1, 1f, null, DrawCard));
        // The move is exactly 20 by 10 pixels and keeps the fractions .5 and .25, so the copy's
        // pixels still fall on the grid and it serves the first frame at the new place.
        var moved = SKMatrix.CreateTranslation(24.5f, 13.25f);
        var shown = Render(moved, c => cache.Draw(c, CardBounds, 1, 1f, null, DrawCard));
        Assert.True(cache.DrewFromCopy);
        Assert.True(MaxDifference(Render(moved, c => DrawCard(c, 1f)), shown) <= Rounding);
    }

    [Fact]
    public void A_turned_canvas_is_copied_and_a_canvas_in_perspective_is_drawn_directly()
    {
        var turned = SKMatrix.CreateTranslation(60, 10).PreConcat(SKMatrix.CreateRotationDegrees(20));
        using var cache = new RasterCache();
        byte[] shown = [];
        for (var frame = 0; frame < 3; frame++)
            shown = Render(turned, c => cache.Draw(c, CardBounds, 1, 1f, null, DrawCard));
        Assert.True(cache.DrewFromCopy);
        Assert.True(MaxDifference(Render(turned, c => DrawCard(c, 1f)), shown) <= Rounding);

        // The 0.001 is the perspective term: a point at x 100 is divided by 1.1, so scale varies
        // across the drawing.
        var perspective = new SKMatrix(1, 0, 0, 0, 1, 0, 0.001f, 0, 1);
        using var other = new RasterCache();
        for (var frame = 0; frame < 3; frame++)
            Render(perspective, c => other.Draw(c, CardBounds, 1, 1f, null, DrawCard));
        Assert.False(other.DrewFromCopy);
        // Direct drawing must also leave no copy behind, not merely leave one unused.
        Assert.Equal(SKSizeI.Empty, other.CopySize);
    }
}
