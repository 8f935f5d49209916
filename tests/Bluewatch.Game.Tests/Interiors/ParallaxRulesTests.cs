using Bluewatch.Game.Headquarters.Interiors;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Interiors;

/// <summary>The per-frame values of a room's inside for camera positions around it (building units, y up).</summary>
public sealed class ParallaxRulesTests
{
    private const int Precision = 5;

    [Theory]
    // camera x, camera y, depth | left wall, right wall, ceiling, floor | back layer dx, dy | near layer dx, dy
    [InlineData(0f, 0f, 1f, 0.271f, -0.271f, 0.1175f, 0.11775f, 0f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 1f, 0.5f, 0f, 0.1175f, 0.11775f, 0.1875f, 0f, 0.09375f, 0f)]
    [InlineData(-2.71f, 0f, 1f, 0f, -0.5f, 0.1175f, 0.11775f, -0.169375f, 0f, -0.0846875f, 0f)]
    [InlineData(2.71f, 0f, 1f, 0.5f, 0f, 0.1175f, 0.11775f, 0.169375f, 0f, 0.0846875f, 0f)]
    [InlineData(1f, 0f, 1f, 0.371f, -0.171f, 0.1175f, 0.11775f, 0.0625f, 0f, 0.03125f, 0f)]
    // Level with the ceiling piece it is closed; level with the floor piece the floor is closed.
    [InlineData(0f, 0.94f, 1f, 0.271f, -0.271f, 0f, 0.23525f, 0f, 0.05875f, 0f, 0.029375f)]
    [InlineData(0f, -0.942f, 1f, 0.271f, -0.271f, 0.23525f, 0f, 0f, -0.058875f, 0f, -0.0294375f)]
    // Far above: the floor stays at half, the ceiling shut, the layers at their limit.
    [InlineData(0f, 12f, 1f, 0.271f, -0.271f, 0f, 0.5f, 0f, 0.2f, 0f, 0.2f)]
    [InlineData(-40f, -40f, 1f, 0f, -0.5f, 0.5f, 0f, -0.2f, -0.2f, -0.2f, -0.2f)]
    // A deeper room opens faster and its back layer drifts more; the nearer layers keep their factor.
    [InlineData(1f, 0f, 2f, 0.5f, -0.342f, 0.235f, 0.2355f, 0.125f, 0f, 0.03125f, 0f)]
    // A flat room keeps its box shut but its nearer layers still drift.
    [InlineData(2f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0.0625f, 0.03125f)]
    public void Camera_positions_give_the_box_and_layer_values(float cx, float cy, float depth,
        float left, float right, float ceiling, float floor, float backX, float backY, float nearX, float nearY)
    {
        var pose = ParallaxRules.Compute(new SKPoint(cx, cy), depth);
        Assert.Equal(left, pose.WallLeftScaleX, Precision);
        Assert.Equal(right, pose.WallRightScaleX, Precision);
        Assert.Equal(ceiling, pose.CeilingScaleY, Precision);
        Assert.Equal(floor, pose.FloorScaleY, Precision);
        Assert.Equal(backX, pose.BackLayerShift.X, Precision);
        Assert.Equal(backY, pose.BackLayerShift.Y, Precision);
        Assert.Equal(nearX, pose.NearLayerShift.X, Precision);
        Assert.Equal(nearY, pose.NearLayerShift.Y, Precision);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.3f, 1f, 1f, -0.3625f)]
    [InlineData(-0.1f, 10f, 1f, -0.1f)]
    public void Ceiling_and_floor_move_against_the_back_layer(float startX, float cameraX, float depth, float expected)
    {
        var pose = ParallaxRules.Compute(new SKPoint(cameraX, 0f), depth, new SKPoint(startX, 0f));
        Assert.Equal(expected, pose.FlatPieceX, Precision);
    }

    [Theory]
    // roll, column, slots per floor | left, right
    [InlineData(0, 0, 4, WallDecoration.None, WallDecoration.None)]
    [InlineData(1, 0, 4, WallDecoration.Window, WallDecoration.Door)]
    [InlineData(1, 1, 4, WallDecoration.Door, WallDecoration.Door)]
    [InlineData(1, 3, 4, WallDecoration.Door, WallDecoration.Window)]
    [InlineData(1, 4, 5, WallDecoration.Door, WallDecoration.Window)]
    [InlineData(1, -1, 4, WallDecoration.Door, WallDecoration.Door)]
    [InlineData(1, 0, 1, WallDecoration.Window, WallDecoration.Window)]
    public void An_opening_is_a_window_on_the_outer_wall_and_a_door_inside(int roll, int column, int slots, WallDecoration left, WallDecoration right)
    {
        Assert.Equal(left, WallDecorationRules.Left(roll, column));
        Assert.Equal(right, WallDecorationRules.Right(roll, column, slots));
    }

    [Theory]
    // camera y, strip y | opening
    [InlineData(0f, 0f, 0f)]
    [InlineData(-3f, 0f, 0f)]
    [InlineData(1f, 0f, 0.125f)]
    [InlineData(2.5f, 0.5f, 0.25f)]
    [InlineData(4f, 0f, 0.5f)]
    [InlineData(40f, 0f, 0.5f)]
    public void A_floor_strip_opens_as_the_camera_rises_above_it(float cameraY, float stripY, float expected)
    {
        Assert.Equal(expected, ParallaxRules.FloorStripScaleY(cameraY, stripY), Precision);
    }
}
