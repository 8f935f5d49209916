/*
 * Checks the arithmetic that places shapes and maps points: a trapezoid's corners, the matrix that
 * carries a box onto those corners, and a camera's conversion between screen and world. Each test
 * builds its own sprite or camera, so no state passes between them. Where floats go through a
 * matrix and back, results are compared with a tolerance, either by decimal places or through the
 * comparer at the end of the class.
 */
using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Tests;

public sealed class GeometryTests
{
    [Theory]
    [InlineData(1f, 0f, 100f)]
    [InlineData(0.5f, 25f, 75f)]
    [InlineData(0f, 50f, 50f)]
    [InlineData(0.8f, 10f, 90f)]
    public void TrapezoidScalesTheLeftEdgeAboutItsCentreAndKeepsTheRightEdge(float scale, float leftTop, float leftBottom)
    {
        // Corners are in the sprite's own space, so the position of 500, 500 must not show up in
        // them. With scale 0.5 the left edge is 50 long about its centre at y 50, hence 25 to 75.
        var wall = new TrapezoidSprite { Size = new SKSize(40, 100), Position = new SKPoint(500, 500), LeftEdgeScale = scale };
        var c = wall.Corners;
        Assert.Equal(new SKPoint(0, leftTop), c[0]);
        Assert.Equal(new SKPoint(40, 0), c[1]);
        Assert.Equal(new SKPoint(40, 100), c[2]);
        Assert.Equal(new SKPoint(0, leftBottom), c[3]);
    }

    [Fact]
    public void TrapezoidImageMappingSendsTheBoxCornersToTheTrapezoid()
    {
        var box = SKRect.Create(10, 20, 40, 100);
        var quad = TrapezoidSprite.CornersOf(box, 0.5f);
        var map = QuadMapping.RectToQuad(box, quad);
        // The corners go clockwise from the top left, the order CornersOf uses, because the loop
        // pairs them by index.
        SKPoint[] corners = [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right, box.Bottom), new(box.Left, box.Bottom)];
        for (var i = 0; i < 4; i++)
        {
            var p = map.MapPoint(corners[i]);
            Assert.Equal(quad[i].X, p.X, 3);
            Assert.Equal(quad[i].Y, p.Y, 3);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2f, 300f, -120f)]
    [InlineData(0.5f, -40f, 900f)]
    public void CameraScreenWorldRoundTrip(float zoom, float cx, float cy)
    {
        var camera = new Camera2D { Zoom = zoom, Center = new SKPoint(cx, cy), ViewSize = new SKSize(1920, 1080) };
        foreach (var screen in new[] { new SKPoint(0, 0), new SKPoint(960, 540), new SKPoint(1700, 77) })
        {
            var back = camera.WorldToScreen(camera.ScreenToWorld(screen));
            Assert.Equal(screen.X, back.X, 2);
            Assert.Equal(screen.Y, back.Y, 2);
            // The matrix used for drawing must agree with WorldToScreen, otherwise things would be
            // drawn in one place and hit in another.
            Assert.Equal(screen, camera.Matrix.MapPoint(camera.ScreenToWorld(screen)), new PointComparer());
        }
    }

    [Theory]
    [InlineData(100f, 100f, 2f)]
    [InlineData(1800f, 1000f, 0.6f)]
    [InlineData(960f, 540f, 1.7f)]
    public void ZoomAboutThePointerKeepsTheWorldPointUnderIt(float x, float y, float zoom)
    {
        var camera = new Camera2D { Center = new SKPoint(250, 80), ViewSize = new SKSize(1920, 1080) };
        var pointer = new SKPoint(x, y);
        // The world point has to be read before the zoom, since ZoomAbout may shift the centre to
        // hold it under the pointer.
        var before = camera.ScreenToWorld(pointer);
        camera.ZoomAbout(pointer, zoom);
        Assert.Equal(zoom, camera.Zoom);
        Assert.Equal(before, camera.ScreenToWorld(pointer), new PointComparer());
    }

    private sealed class PointComparer : IEqualityComparer<SKPoint>
    {
        public bool Equals(SKPoint a, SKPoint b) => MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f;
        /// <summary>
        /// Points that count as equal may differ slightly in their bits, so a constant hash keeps
        /// the contract that equal points share a hash.
        /// </summary>
        public int GetHashCode(SKPoint p) => 0;
    }
}
