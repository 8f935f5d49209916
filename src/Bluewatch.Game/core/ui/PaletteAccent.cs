using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The building's own tint of the interface: the dark frame colours, the main button colour, the light accent,
/// body text, HUD pills and the white second-choice button's hover and press tints. Every building keeps white
/// text on its dark and main colours at 4.5:1 or better.
/// </summary>
public sealed record PaletteAccent(
    SKColor Navy, SKColor NavyLight, SKColor Blue, SKColor LightBlue, SKColor Text, SKColor Pill, SKColor SecondaryHover, SKColor SecondaryPressed)
{
    /// <summary>The police station's blues.</summary>
    public static readonly PaletteAccent Police = new(
        Navy: new(0x1B, 0x2A, 0x4A), NavyLight: new(0x2A, 0x40, 0x6E), Blue: new(0x2F, 0x6B, 0xD8),
        LightBlue: new(0x8E, 0xC5, 0xFF), Text: new(0x1B, 0x2A, 0x4A), Pill: new(0x10, 0x1A, 0x30, 0xE6),
        SecondaryHover: new(0xE4, 0xEE, 0xFC), SecondaryPressed: new(0xCF, 0xD8, 0xE6));

    /// <summary>The fire station's embers: deep maroon frames, a red-orange main colour, a peach accent.</summary>
    public static readonly PaletteAccent Fire = new(
        Navy: new(0x5A, 0x1E, 0x16), NavyLight: new(0x8A, 0x32, 0x22), Blue: new(0xC2, 0x46, 0x1A),
        LightBlue: new(0xFF, 0xB3, 0x8A), Text: new(0x3A, 0x1A, 0x12), Pill: new(0x2A, 0x10, 0x0C, 0xE6),
        SecondaryHover: new(0xFC, 0xEA, 0xE2), SecondaryPressed: new(0xEB, 0xD5, 0xCC));

    /// <summary>The cruise ship's sea: deep teal frames, a sea-green main colour, an aqua accent.</summary>
    public static readonly PaletteAccent Cruise = new(
        Navy: new(0x0F, 0x3B, 0x47), NavyLight: new(0x1A, 0x5E, 0x6B), Blue: new(0x0F, 0x7C, 0x86),
        LightBlue: new(0x8F, 0xE3, 0xE6), Text: new(0x0E, 0x34, 0x40), Pill: new(0x08, 0x22, 0x2A, 0xE6),
        SecondaryHover: new(0xE1, 0xF4, 0xF4), SecondaryPressed: new(0xCB, 0xE0, 0xE1));

    /// <summary>The tint of the <paramref name="layout"/> building.</summary>
    public static PaletteAccent For(BuildingLayoutKind layout) => layout switch
    {
        BuildingLayoutKind.Fire => Fire,
        BuildingLayoutKind.Cruise => Cruise,
        _ => Police,
    };
}
