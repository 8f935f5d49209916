using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>
/// A node with a size. Its box spans <see cref="Size"/> with <see cref="Pivot"/> (0..1 of the size) sitting at
/// <see cref="Node.Position"/>; the box is the hit box (grown by <see cref="HitPadding"/>) and the culling bounds.
/// </summary>
public class Widget : Node
{
    /// <summary>Width and height in local units (logical pixels on interface layers).</summary>
    public SKSize Size { get; set; }

    /// <summary>Which point of the box sits at the position: (0,0) top-left, (0.5,0.5) centre.</summary>
    public SKPoint Pivot { get; set; }

    /// <summary>Extra margin around the box that still counts as a hit, for small targets.</summary>
    public float HitPadding { get; set; }

    /// <summary>The box in local space.</summary>
    public override SKRect Bounds => SKRect.Create(-Pivot.X * Size.Width, -Pivot.Y * Size.Height, Size.Width, Size.Height);

    /// <inheritdoc />
    public override bool HitTest(SKPoint local)
    {
        var box = Bounds;
        if (box.IsEmpty) return false;
        if (HitPadding != 0) box.Inflate(HitPadding, HitPadding);
        return box.Contains(local);
    }
}
