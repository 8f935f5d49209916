/*
 * Checks the geometry and timing helpers that move vehicles along a path on the map. Most cases
 * aim at input that could cause a division by zero or a jump: repeated points, distances past the
 * end, trips shorter than the fades and angles across the 180 degree seam. Coordinates follow the
 * screen, with y growing downwards, which decides what right and a positive heading mean.
 */
using Bluewatch.Game.Missions.Map;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Missions;

public sealed class VehiclePathTests
{
    /// <summary>
    /// Legs of 4 and 3 give a length of 7. The doubled points add legs of zero length.
    /// </summary>
    private static readonly SKPoint[] Corner = [new(0, 0), new(0, 0), new(4, 0), new(4, 0), new(4, 3)];

    /// <summary>
    /// The last two columns are the end of the leg being driven. At 0 that is already (4, 0), past
    /// the doubled start, and at exactly 4 the first leg still counts. A distance of 9 stops at the
    /// final point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 4f, 0f)]
    [InlineData(2f, 2f, 0f, 4f, 0f)]
    [InlineData(4f, 4f, 0f, 4f, 0f)]
    [InlineData(5.5f, 4f, 1.5f, 4f, 3f)]
    [InlineData(7f, 4f, 3f, 4f, 3f)]
    [InlineData(9f, 4f, 3f, 4f, 3f)]
    public void Repeated_points_are_skipped_and_the_position_is_always_a_number(float f, float x, float y, float ex, float ey)
    {
        var (p, end) = VehiclePath.PointAt(Corner, f);
        Assert.Equal((x, y), (p.X, p.Y));
        Assert.Equal((ex, ey), (end.X, end.Y));
        Assert.Equal(7f, VehiclePath.TotalLength(Corner));
    }

    /// <summary>
    /// Trimming 3 removes the last leg and leaves both copies of (4, 0). Trimming 4 also eats the
    /// zero-length leg and one unit of the first, ending at (3, 0) with 3 points. Too large a
    /// distance leaves the start point alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 5, 4f, 3f)]
    [InlineData(1f, 5, 4f, 2f)]
    [InlineData(3f, 4, 4f, 0f)]
    [InlineData(4f, 3, 3f, 0f)]
    [InlineData(100f, 1, 0f, 0f)]
    public void Trimming_shortens_from_the_end(float distance, int points, float x, float y)
    {
        // TrimEnd changes the list it is given, so the shared Corner array is copied first.
        var path = Corner.ToList();
        VehiclePath.TrimEnd(path, distance);
        Assert.Equal(points, path.Count);
        Assert.Equal(new SKPoint(x, y), path[^1]);
    }

    [Fact]
    public void Lanes_keep_right_of_the_centre_line_and_mitre_the_corners()
    {
        var lane = new List<SKPoint>();
        // East, then south: the right-hand side is south of the first leg and west of the second.
        VehiclePath.OffsetRight([new(0, 0), new(4, 0), new(4, 3)], 0.5f, lane);
        SKPoint[] expected = [new(0, 0.5f), new(3.5f, 0.5f), new(3.5f, 3)];
        Assert.Equal(expected.Length, lane.Count);
        for (var i = 0; i < expected.Length; i++) Assert.True(SKPoint.Distance(expected[i], lane[i]) < 1e-4f, $"{i}: {lane[i]}");
        // The same list is passed again and must hold just the new points. A path without
        // direction has no right-hand side, so its points stay where they are.
        VehiclePath.OffsetRight([new(2, 2), new(2, 2)], 0.5f, lane);
        Assert.Equal([new SKPoint(2, 2), new SKPoint(2, 2)], lane);
    }

    [Fact]
    public void A_path_of_one_repeated_point_gives_that_point()
    {
        var (p, _) = VehiclePath.PointAt([new(2, 3), new(2, 3)], 0f);
        Assert.Equal(new SKPoint(2, 3), p);
        Assert.Equal(0f, VehiclePath.DriveTime(VehiclePath.TotalLength([new(2, 3), new(2, 3)])));
    }

    /// <summary>
    /// Fading in is e / 0.5 and fading out is (t - e) / 0.5, both capped at 1. At 9.75 of 10
    /// seconds 0.25 is left, which gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0f, 1f)]
    [InlineData(0.25f, 10f, 0.5f, 1f)]
    [InlineData(5f, 10f, 1f, 1f)]
    [InlineData(9.75f, 10f, 1f, 0.5f)]
    [InlineData(0.1f, 0.2f, 0.2f, 0.2f)]
    public void Fades_in_over_half_a_second_on_the_way_out_and_out_on_the_way_back(float e, float t, float outbound, float back)
    {
        Assert.Equal(outbound, VehiclePath.FadeInOpacity(e), 4);
        Assert.Equal(back, VehiclePath.FadeOutOpacity(e, t), 4);
    }

    /// <summary>
    /// From 170 to -170 the short way is +20 degrees, so half of it ends at 180 and not at 0.
    /// </summary>
    [Theory]
    [InlineData(170f, -170f, 0.5f, 180f)]
    [InlineData(0f, 90f, 0.2f, 18f)]
    [InlineData(10f, -10f, 0.5f, 0f)]
    public void Turning_takes_the_short_way_round(float from, float to, float k, float expected) =>
        Assert.Equal(expected, VehiclePath.Turn(from, to, k), 3);

    [Fact]
    public void Headings_follow_the_screen_axes()
    {
        Assert.Equal(0f, VehiclePath.HeadingTowards(new(0, 0), new(3, 0), 45f));
        Assert.Equal(90f, VehiclePath.HeadingTowards(new(0, 0), new(0, 3), 45f));
        // Two equal points have no direction, so the heading passed as the third argument is
        // returned.
        Assert.Equal(45f, VehiclePath.HeadingTowards(new(1, 1), new(1, 1), 45f));
    }
}
