/*
 * Compares RoomInteriorView's two ways of drawing, byte by byte. Draw paints a view on a new
 * canvas and returns its pixels; the first draw of a state goes part by part, and an unchanged
 * second one comes from the copy. DrewStillFromCopy tells which way the latest draw took, so it is
 * read before the next Draw.
 */
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.Interiors;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Interiors;

/// <summary>A room held still is shown from its raster copies, which must look exactly as the room drawn part by part.</summary>
public sealed class RoomInteriorStillCopyTests
{
    private const int CanvasWidth = 420;
    private const int CanvasHeight = 180;
    private const float Width = 349.2f;
    private const float Height = 118.8f;

    private static RoomDefinition Room(int id) => TestContent.Layout(BuildingLayoutKind.Police).FindRoom(id)!;

    /// <summary>
    /// Fractional offsets and scales other than 1 are included because a copy placed on whole
    /// pixels or resampled would differ from the direct drawing there.
    /// </summary>
    [Theory]
    // room id | camera x, y in units | canvas offset x, y | canvas scale
    [InlineData(15, 0f, 0f, 210f, 90f, 1f)]
    [InlineData(15, 2.5f, -1f, 210.4f, 89.6f, 1f)]
    [InlineData(3, -4f, 3f, 205.5f, 92.5f, 0.9f)]
    [InlineData(11, 1f, 0.5f, 211.25f, 88.75f, 1.13f)]
    public void The_copy_shows_the_room_as_drawn_part_by_part(int roomId, float cx, float cy, float ox, float oy, float scale)
    {
        using var view = RoomInteriorView.Create(Room(roomId), Width, Height, null);
        view.SetDecorations(WallDecoration.Window, WallDecoration.Door);
        view.ApplyCamera(new SKPoint(cx, cy));
        var direct = Draw(view, ox, oy, scale);
        Assert.False(view.DrewStillFromCopy);
        var copied = Draw(view, ox, oy, scale);
        Assert.True(view.DrewStillFromCopy);
        AssertAlike(direct, copied);
    }

    [Fact]
    public void A_changed_wall_opening_is_drawn_anew()
    {
        using var view = RoomInteriorView.Create(Room(15), Width, Height, null);
        view.SetDecorations(WallDecoration.None, WallDecoration.None);
        view.ApplyCamera(new SKPoint(2f, 0f));
        Draw(view, 210f, 90f, 1f);
        // The second draw makes sure a copy is in use, so the change below has something to
        // invalidate.
        Draw(view, 210f, 90f, 1f);
        view.SetDecorations(WallDecoration.Door, WallDecoration.Window);
        var changed = Draw(view, 210f, 90f, 1f);
        Assert.False(view.DrewStillFromCopy);
        // A new view given the same state has no earlier copy to fall back on, which makes it the
        // reference.
        using var fresh = RoomInteriorView.Create(Room(15), Width, Height, null);
        fresh.SetDecorations(WallDecoration.Door, WallDecoration.Window);
        fresh.ApplyCamera(new SKPoint(2f, 0f));
        AssertAlike(Draw(fresh, 210f, 90f, 1f), changed);
    }

    // Blending a copy made on a clear background rounds translucent edges by a few levels; a shifted or stale
    // part differs by far more.
    private const int RoundingLevels = 8;

    /// <summary>
    /// Judges the single worst channel difference, as an average would hide a small stale part.
    /// </summary>
    private static void AssertAlike(byte[] expected, byte[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        var worst = 0;
        for (var i = 0; i < expected.Length; i++) worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
        Assert.InRange(worst, 0, RoundingLevels);
    }

    private static byte[] Draw(RoomInteriorView view, float ox, float oy, float scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo(CanvasWidth, CanvasHeight, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var canvas = surface.Canvas;
        // An opaque, vivid background makes wrongly transparent parts of a copy show up as
        // differences.
        canvas.Clear(SKColors.Magenta);
        // Translating before scaling keeps the offset in canvas pixels, whatever the scale.
        canvas.Translate(ox, oy);
        canvas.Scale(scale);
        view.DrawTree(canvas, 1f);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The span points into the image's memory, so the bytes are copied out before the image is
        // disposed.
        return pixels.GetPixelSpan().ToArray();
    }
}
