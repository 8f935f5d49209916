/*
 * Checks how the values of ParallaxRules become drawn shapes, at 60 pixels a unit. Most tests
 * create a view, hand it a camera position through ApplyCamera or UpdateParallax, and only then
 * read Shell, Pieces or Pose, which reflect the last camera given. ApplyCamera takes units
 * relative to the room with y up, whereas UpdateParallax takes a scene camera and converts it. The
 * rest cover redrawn wall openings, the separate floor strip and extreme room sizes.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Headquarters.Interiors;
using Bluewatch.Game.Testing;
using Bluewatch.Game.Util;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Interiors;

/// <summary>The drawn box of a room: the trapezoids' shapes for camera positions and how they meet.</summary>
public sealed class RoomInteriorGeometryTests
{
    // A room as on the building: 5.82 by 1.98 units at 60 pixels a unit.
    private const float Width = 349.2f;
    private const float Height = 118.8f;
    /// <summary>
    /// In pixels; it absorbs float rounding in the corner transforms while still catching a visible
    /// gap between surfaces.
    /// </summary>
    private const float Tolerance = 0.01f;

    private static RoomDefinition Reception => TestContent.Layout(BuildingLayoutKind.Police).FindRoom(15)!;

    /// <summary>
    /// Built without icons, as these tests read only the box and its layers. The caller disposes
    /// the view.
    /// </summary>
    private static RoomInteriorView MakeView() => RoomInteriorView.Create(Reception, Width, Height, null);

    /// <summary>
    /// Shown pixels are the pose's scale times a full depth of 66 for walls and 37.2 for ceiling
    /// and floor: at the centre 0.271 × 66 = 17.886 and 0.1175 × 37.2 = 4.371. An edge scale is
    /// what the neighbouring surfaces leave of the opening: walls get (118.8 - 4.371 - 4.3803) /
    /// 118.8 = 0.92634, the ceiling (349.2 - 2 × 17.886) / 349.2 = 0.89756.
    /// </summary>
    [Theory]
    // camera x, y in units | pixels of left wall, right wall, ceiling, floor shown | back-edge scale of walls, of ceiling/floor
    [InlineData(0f, 0f, 17.886f, 17.886f, 4.371f, 4.3803f, 0.92634f, 0.89756f)]
    [InlineData(3f, 0f, 33f, 0f, 4.371f, 4.3803f, 0.92634f, 0.90550f)]
    [InlineData(0f, 5f, 17.886f, 17.886f, 0f, 18.6f, 0.84343f, 0.89756f)]
    [InlineData(-5f, -5f, 0f, 33f, 18.6f, 0f, 0.84343f, 0.90550f)]
    [InlineData(-2.71f, 0.94f, 0f, 33f, 0f, 8.7513f, 0.92634f, 0.90550f)]
    public void Surfaces_open_by_the_camera(float cx, float cy, float left, float right, float ceiling, float floor, float sideScale, float flatScale)
    {
        using var view = MakeView();
        view.ApplyCamera(new SKPoint(cx, cy));
        var shell = view.Shell;
        Assert.Equal(left, shell.WallLeft.ShownDepth, 2);
        Assert.Equal(right, shell.WallRight.ShownDepth, 2);
        Assert.Equal(ceiling, shell.Ceiling.ShownDepth, 2);
        Assert.Equal(floor, shell.Floor.ShownDepth, 2);
        Assert.Equal(sideScale, shell.WallLeft.LeftEdgeScale, 3);
        Assert.Equal(flatScale, shell.Ceiling.LeftEdgeScale, 3);
        Assert.Equal(shell.WallLeft.ShownDepth > 0, view.Pieces.Left.Visible);
        Assert.Equal(shell.Floor.ShownDepth > 0, view.Pieces.Floor.Visible);
    }

    /// <summary>
    /// The last two rows change the room's size as well, so the corners must meet in a small room
    /// and in a very wide, low one too.
    /// </summary>
    public static TheoryData<float, float, float, float> Cameras => new()
    {
        { 0f, 0f, Width, Height }, { 3f, 0f, Width, Height }, { -1.5f, 0.6f, Width, Height }, { 0.8f, -3f, Width, Height },
        { -6f, 4f, Width, Height }, { 2.2f, 0.2f, Width, Height }, { 0f, 0f, 335f, 79f }, { 1f, 0.5f, 2000f, 40f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Every_open_surface_runs_from_the_opening_to_the_back_walls_corners(float cx, float cy, float width, float height)
    {
        using var view = RoomInteriorView.Create(Reception, width, height, null);
        view.ApplyCamera(new SKPoint(cx, cy));
        var o = view.Box;
        var b = view.Shell.BackWall;
        var (left, right, ceiling, floor) = view.Pieces;
        // Corners as drawn: back edge first, front edge second.
        Check(left, [(o.Left, o.Top), (o.Left, o.Bottom)], [(b.Left, b.Top), (b.Left, b.Bottom)]);
        Check(right, [(o.Right, o.Top), (o.Right, o.Bottom)], [(b.Right, b.Top), (b.Right, b.Bottom)]);
        Check(ceiling, [(o.Left, o.Top), (o.Right, o.Top)], [(b.Left, b.Top), (b.Right, b.Top)]);
        Check(floor, [(o.Left, o.Bottom), (o.Right, o.Bottom)], [(b.Left, b.Bottom), (b.Right, b.Bottom)]);
    }

    /// <summary>
    /// Compares the drawn corners with the opening's corners (front) and the back wall's (back).
    /// Order within an edge is left open, because pieces may be turned or mirrored into place, but
    /// a front corner found on the back edge fails.
    /// </summary>
    private static void Check(SurfacePiece piece, (float, float)[] front, (float, float)[] back)
    {
        // A closed surface has no trapezoid to compare; camera x = 3, for one, shuts the right
        // wall.
        if (!piece.Visible) return;
        var drawn = piece.DrawnCorners();
        // Trapezoid corners are back-top, front-top, front-bottom, back-bottom in its own frame.
        var frontDrawn = new[] { drawn[1], drawn[2] };
        var backDrawn = new[] { drawn[0], drawn[3] };
        foreach (var (x, y) in front) Assert.Contains(frontDrawn, p => Near(p, x, y));
        foreach (var (x, y) in back) Assert.Contains(backDrawn, p => Near(p, x, y));
    }

    private static bool Near(SKPoint p, float x, float y) => MathF.Abs(p.X - x) < Tolerance && MathF.Abs(p.Y - y) < Tolerance;

    [Fact]
    public void The_camera_is_read_in_the_rooms_own_units_with_y_up()
    {
        using var view = MakeView();
        // The room sits inside a parent so that its scene position is the sum (1000, 600). The
        // camera at (1180, 540) is then 180 pixels right and 60 up, or (3, 1) in units; reading
        // only the local position would give another pose.
        var building = new Node { Position = new SKPoint(400, 900) };
        building.Add(view);
        view.Position = new SKPoint(600, -300);
        // 3 units right of the room's centre and 1 unit above it (scene y runs down).
        var camera = new Camera2D { Center = new SKPoint(400 + 600 + 180, 900 - 300 - 60) };
        view.UpdateParallax(camera);
        Assert.Equal(ParallaxRules.Compute(new SKPoint(3f, 1f), view.Depth), view.Pose);
        var back = view.BackgroundLayers[0];
        Assert.Equal(view.Pose.BackLayerShift.X * 60f, back.Position.X - back.StartPosition.X, 3);
        // The sign flips because the pose has y up and the scene y down: a camera one unit higher
        // moves the back layer up on screen.
        Assert.Equal(-view.Pose.BackLayerShift.Y * 60f, back.Position.Y - back.StartPosition.Y, 3);
        var near = view.BackgroundLayers[1];
        Assert.Equal(view.Pose.NearLayerShift.X * 60f, near.Position.X - near.StartPosition.X, 3);
    }

    [Fact]
    public void Moving_a_room_draws_new_openings_but_keeps_its_surfaces()
    {
        var looks = new GameRandom(7);
        using var view = MakeView();
        var pieces = view.Pieces;
        var seen = new HashSet<(WallDecoration, WallDecoration)>();
        // Column 0 of 4 has an outer left wall and an inner right one, so left is None or Window
        // and right None or Door. Forty draws from a fixed seed must show all 2 × 2 = 4 pairs.
        for (var i = 0; i < 40; i++)
        {
            view.OnRepositioned(new GridCoord(0, 1), 4, looks);
            seen.Add((view.LeftDecoration, view.RightDecoration));
            Assert.NotEqual(WallDecoration.Door, view.LeftDecoration);
            Assert.NotEqual(WallDecoration.Window, view.RightDecoration);
        }
        Assert.Equal(4, seen.Count);
        // Pieces fetched before the moves must still be the live ones, and a single WallLeft child
        // shows that redrawing adds no second wall.
        Assert.Same(pieces.Left, view.Pieces.Left);
        Assert.Same(pieces.Floor, view.Pieces.Floor);
        Assert.Equal(1, view.Children.Count(c => c.Name == "WallLeft"));
    }

    /// <summary>
    /// The opening is 0.125 per unit above the strip, capped at 0.5, and full depth is 37.2 pixels:
    /// 2 units give 0.25 and 9.3 pixels, while 10 units stop at 0.5 and 18.6.
    /// </summary>
    [Theory]
    // camera above the strip in units | opening, pixels shown
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, 0.25f, 9.3f)]
    [InlineData(10f, 0.5f, 18.6f)]
    public void A_floor_strip_follows_the_camera_in_its_own_units(float above, float opening, float shown)
    {
        using var textures = new SurfaceTextures();
        var strip = new FloorStripView(Width, SKColors.BurlyWood, textures) { Position = new SKPoint(300, 700) };
        strip.UpdateParallax(new Camera2D { Center = new SKPoint(300, 700 - above * 60f) });
        Assert.Equal(opening, strip.Opening, 4);
        Assert.Equal(opening > 0, strip.Piece.Visible);
        if (opening > 0)
        {
            var corners = strip.Piece.DrawnCorners();
            Assert.Equal(shown, corners.Max(c => c.Y) - corners.Min(c => c.Y), 2);
        }
    }

    /// <summary>
    /// Zero, negative, tiny and very lopsided sizes must still leave a back wall with positive
    /// width and height.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-20f, 50f)]
    [InlineData(1f, 1f)]
    [InlineData(2000f, 40f)]
    [InlineData(30f, 600f)]
    public void Odd_sizes_give_a_finite_box_and_draw(float width, float height)
    {
        using var view = RoomInteriorView.Create(Reception, width, height, null);
        view.ApplyCamera(new SKPoint(1.5f, -0.5f));
        var b = view.Shell.BackWall;
        Assert.True(float.IsFinite(b.Left) && float.IsFinite(b.Top) && float.IsFinite(b.Right) && float.IsFinite(b.Bottom));
        Assert.True(b.Width > 0 && b.Height > 0, $"back wall {b}");
        Assert.True(view.Size.Width >= 1 && view.Size.Height >= 1);
        // Pixels are not inspected here; the draw only has to finish without throwing.
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        view.DrawTree(surface.Canvas, 1f);
    }
}
