/*
 * Shared colour constants for the demo, read by the world layer, the interface panels and the
 * roster rows so that they match. Rich-text strings elsewhere can't read these fields and repeat
 * some values as hex text, for example #FFE678 for Highlight, #2F6BD8 for Blue and #3CB371 for
 * Success, so a change here needs the same change in those tags.
 */
using SkiaSharp;

namespace Bluewatch.Engine.Samples.Demo;

/// <summary>The colours of the engine demo, from the game's art direction.</summary>
internal static class DemoPalette
{
    public static readonly SKColor Navy = new(0x1B, 0x2A, 0x4A);
    public static readonly SKColor Blue = new(0x2F, 0x6B, 0xD8);
    public static readonly SKColor LightBlue = new(0x8E, 0xC5, 0xFF);
    public static readonly SKColor Highlight = new(0xFF, 0xE6, 0x78);
    public static readonly SKColor Coin = new(0xF6, 0xC3, 0x43);
    public static readonly SKColor Gem = new(0x3F, 0xD0, 0xE0);
    public static readonly SKColor Energy = new(0x5B, 0xD1, 0x6B);
    public static readonly SKColor Warning = new(0xE5, 0x48, 0x4D);
    public static readonly SKColor Success = new(0x3C, 0xB3, 0x71);
    public static readonly SKColor Panel = new(0xF7, 0xF4, 0xEE);
    /// <summary>
    /// The fourth argument is alpha: 0x38 is 56 of 255, so this black is about 22% opaque.
    /// </summary>
    public static readonly SKColor Shadow = new(0, 0, 0, 0x38);
    public static readonly SKColor SkyTop = new(0x6F, 0xB4, 0xF2);
    public static readonly SKColor SkyBottom = new(0xCF, 0xE8, 0xFF);
    public static readonly SKColor Street = new(0x5A, 0x63, 0x74);
    public static readonly SKColor Grass = new(0x7C, 0xC5, 0x6B);
    public static readonly SKColor WallWarm = new(0xFF, 0xE9, 0xC7);
    public static readonly SKColor WallSide = new(0xF2, 0xCF, 0x9C);
    public static readonly SKColor Floor = new(0xB9, 0x84, 0x5A);
    public static readonly SKColor Brick = new(0x9D, 0xB4, 0xD6);
}
