using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The per-frame rules of a room's pseudo-3D inside: furniture layers drift towards the camera, a side wall opens as
/// the camera moves away from it into the room (up to half its width), the ceiling shows while the camera is below
/// it and the floor while the camera is above it. Pure; every value is 32-bit and every clamp includes its bounds.
/// </summary>
public static class ParallaxRules
{
    /// <summary>
    /// The pose for a camera at <paramref name="camera"/>, given relative to the room's origin in building units
    /// (y up), for a room of strength <paramref name="depth"/> whose back layer rests at <paramref name="backLayerStart"/>.
    /// </summary>
    public static ParallaxPose Compute(SKPoint camera, float depth, SKPoint backLayerStart = default)
    {
        var back = LayerShift(camera, depth);
        var near = LayerShift(camera, InteriorUnits.NearLayerFactor);
        return new ParallaxPose(
            back,
            near,
            WallLeftScaleX(camera.X, depth),
            WallRightScaleX(camera.X, depth),
            CeilingScaleY(camera.Y, depth),
            FloorScaleY(camera.Y, depth),
            -(backLayerStart.X + back.X));
    }

    /// <summary>Drift of a furniture layer with parallax factor <paramref name="factor"/>, clamped each way.</summary>
    public static SKPoint LayerShift(SKPoint camera, float factor)
    {
        var c = factor * InteriorUnits.LayerShiftFactor;
        return new SKPoint(
            Math.Clamp(c * camera.X, -InteriorUnits.MaxLayerShift, InteriorUnits.MaxLayerShift),
            Math.Clamp(c * camera.Y, -InteriorUnits.MaxLayerShift, InteriorUnits.MaxLayerShift));
    }

    /// <summary>X scale of the left wall: grows as the camera moves right of it.</summary>
    public static float WallLeftScaleX(float cameraX, float depth) =>
        Opening((cameraX - -InteriorUnits.WallX) * depth * InteriorUnits.WallOpeningFactor);

    /// <summary>X scale of the mirrored right wall (negative): grows as the camera moves left of it.</summary>
    public static float WallRightScaleX(float cameraX, float depth) =>
        -Opening((InteriorUnits.WallX - cameraX) * depth * InteriorUnits.WallOpeningFactor);

    /// <summary>Y scale of the ceiling: grows as the camera moves below it.</summary>
    public static float CeilingScaleY(float cameraY, float depth) =>
        Opening((InteriorUnits.CeilingY - cameraY) * depth * InteriorUnits.FlatOpeningFactor);

    /// <summary>Y scale of the floor: grows as the camera moves above it.</summary>
    public static float FloorScaleY(float cameraY, float depth) =>
        Opening((cameraY - InteriorUnits.FloorY) * depth * InteriorUnits.FlatOpeningFactor);

    /// <summary>
    /// Y scale of a lone floor strip (an empty slot's floor): opens as the camera rises above the strip's
    /// <paramref name="stripY"/>, at most to half.
    /// </summary>
    public static float FloorStripScaleY(float cameraY, float stripY) =>
        Math.Clamp(MathF.Max((cameraY - stripY) * InteriorUnits.FlatOpeningFactor, 0f), InteriorUnits.Closed, InteriorUnits.MaxOpening);

    private static float Opening(float value) => Math.Clamp(value, InteriorUnits.Closed, InteriorUnits.MaxOpening);
}
