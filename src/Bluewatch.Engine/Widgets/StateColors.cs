using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>The fill of a widget in each of its states.</summary>
public readonly record struct StateColors(SKColor Normal, SKColor Hover, SKColor Pressed, SKColor Disabled)
{
    /// <summary>The game's primary blue button.</summary>
    public static StateColors Primary => new(new SKColor(0x2F, 0x6B, 0xD8), new SKColor(0x44, 0x7F, 0xE6), new SKColor(0x25, 0x58, 0xB5), new SKColor(0xA7, 0xAF, 0xBD));

    /// <summary>A confirming green button.</summary>
    public static StateColors Success => new(new SKColor(0x3C, 0xB3, 0x71), new SKColor(0x4C, 0xC4, 0x81), new SKColor(0x31, 0x96, 0x5E), new SKColor(0xA7, 0xAF, 0xBD));

    /// <summary>A highlighted gold button.</summary>
    public static StateColors Gold => new(new SKColor(0xF6, 0xC3, 0x43), new SKColor(0xFF, 0xD0, 0x5A), new SKColor(0xD9, 0xA8, 0x2F), new SKColor(0xA7, 0xAF, 0xBD));

    /// <summary>The colour for a state.</summary>
    public SKColor For(bool enabled, bool pressed, bool hovered) =>
        !enabled ? Disabled : pressed ? Pressed : hovered ? Hover : Normal;

    /// <summary>A colour one step darker, for outlines.</summary>
    public static SKColor Darker(SKColor c, float factor = 0.72f) =>
        new((byte)(c.Red * factor), (byte)(c.Green * factor), (byte)(c.Blue * factor), c.Alpha);
}
