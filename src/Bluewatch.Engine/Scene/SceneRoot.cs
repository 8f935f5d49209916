using SkiaSharp;

namespace Bluewatch.Engine.Scene;

/// <summary>
/// The root of one drawn layer. A world layer has a <see cref="Camera"/>; an interface layer has none and is laid
/// out in logical screen pixels. Layers draw in the order they were added to the loop; hit testing goes the other way.
/// </summary>
public class SceneRoot : Node
{
    /// <summary>The camera of a world layer, or null for an interface layer.</summary>
    public Camera2D? Camera { get; init; }

    /// <summary>Transform from this layer's space to logical screen pixels.</summary>
    public SKMatrix ViewMatrix => Camera?.Matrix ?? SKMatrix.Identity;

    /// <summary>Converts a logical screen point to this layer's space.</summary>
    public SKPoint ScreenToLayer(SKPoint screen) => Camera?.ScreenToWorld(screen) ?? screen;
}
