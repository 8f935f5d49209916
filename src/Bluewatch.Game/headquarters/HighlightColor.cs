namespace Bluewatch.Game.Headquarters;

/// <summary>Tint of a slot's highlight overlay in build and move mode.</summary>
/// <param name="r">Red, 0 to 1.</param>
/// <param name="g">Green, 0 to 1.</param>
/// <param name="b">Blue, 0 to 1.</param>
/// <param name="a">Opacity, 0 to 1.</param>
public readonly record struct HighlightColor(float r, float g, float b, float a)
{
    /// <summary>A valid target: a free slot to build into, or another room to swap with.</summary>
    public static readonly HighlightColor Red = new(1, 0, 0, 1);

    /// <summary>The room being moved.</summary>
    public static readonly HighlightColor Green = new(0, 1, 0, 1);
}
