using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The box of a room for one pose, in the room's pixels (y down, origin at the centre): the back wall's rectangle and
/// the four surfaces that join it to the room's opening. The surfaces meet exactly at the back wall's corners.
/// </summary>
public readonly record struct ShellGeometry(SKRect BackWall, SurfaceShape WallLeft, SurfaceShape WallRight, SurfaceShape Ceiling, SurfaceShape Floor)
{
    /// <summary>The box of a room <paramref name="size"/> pixels large in a pose.</summary>
    public static ShellGeometry For(ParallaxPose pose, SKSize size)
    {
        var unit = PixelsPerUnit(size.Width);
        var hw = size.Width / 2f;
        var hh = size.Height / 2f;
        var wallDepth = InteriorUnits.WallPieceWidth * unit;
        var flatDepth = InteriorUnits.FlatPieceDepth * unit;
        var left = pose.WallLeftScaleX * wallDepth;
        var right = -pose.WallRightScaleX * wallDepth;
        var top = pose.CeilingScaleY * flatDepth;
        var bottom = pose.FloorScaleY * flatDepth;
        // In a very flat or very narrow box the surfaces could meet; they give way so the back wall always shows.
        FitWithin(ref left, ref right, size.Width * MaxSurfaceShare);
        FitWithin(ref top, ref bottom, size.Height * MaxSurfaceShare);
        var back = new SKRect(-hw + left, -hh + top, hw - right, hh - bottom);
        var sideScale = size.Height > 0 ? back.Height / size.Height : 1f;
        var flatScale = size.Width > 0 ? back.Width / size.Width : 1f;
        return new ShellGeometry(
            back,
            new SurfaceShape(pose.WallLeftScaleX, left, sideScale, back.MidY),
            new SurfaceShape(pose.WallRightScaleX, right, sideScale, back.MidY),
            new SurfaceShape(pose.CeilingScaleY, top, flatScale, back.MidX),
            new SurfaceShape(pose.FloorScaleY, bottom, flatScale, back.MidX));
    }

    /// <summary>Most of a box's width (or height) that two facing surfaces may take together.</summary>
    public const float MaxSurfaceShare = 0.6f;

    private static void FitWithin(ref float a, ref float b, float limit)
    {
        var sum = a + b;
        if (sum <= limit || sum <= 0) return;
        var k = limit / sum;
        a *= k;
        b *= k;
    }

    /// <summary>Pixels per building unit for a room drawn <paramref name="width"/> pixels wide.</summary>
    public static float PixelsPerUnit(float width) => width / InteriorUnits.RoomWidth;
}
