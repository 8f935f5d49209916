using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The interface's fixed colours, the same for every building: gold highlight, currency colours, panels, muted
/// text, overlays. The building's own accent (frames, main buttons, body text, pills) is the kit's
/// <see cref="UiKit.Accent"/>, so each game carries its own.
/// </summary>
public static class Palette
{
    /// <summary>The game's own highlight for numbers and names inside texts (the colour tag value).</summary>
    public static readonly SKColor Highlight = new(0xFF, 0xE6, 0x78);

    /// <summary>The highlight as a colour tag opening, for building rich texts.</summary>
    public const string HighlightTag = "<color=#FFE678>";

    /// <summary>The highlight as drawn on light panels: a deep amber that keeps 4.5:1 contrast where gold would vanish.</summary>
    public const string HighlightOnLightTag = "<color=#9A6000>";

    /// <summary>
    /// A text with gold highlights made readable on a light panel: each highlight tag is drawn in the deep amber.
    /// The text itself (what callers and tests read) stays as given.
    /// </summary>
    public static string ForLightPanel(string text) =>
        text.Replace(HighlightTag, HighlightOnLightTag, StringComparison.OrdinalIgnoreCase);

    /// <summary>Closes a colour tag.</summary>
    public const string EndTag = "</color>";

    /// <summary>Coins gold.</summary>
    public static readonly SKColor Coins = new(0xF6, 0xC3, 0x43);

    /// <summary>Gems cyan.</summary>
    public static readonly SKColor Gems = new(0x3F, 0xD0, 0xE0);

    /// <summary>Energy green.</summary>
    public static readonly SKColor Energy = new(0x5B, 0xD1, 0x6B);

    /// <summary>Warnings, injuries, badges.</summary>
    public static readonly SKColor Danger = new(0xE5, 0x48, 0x4D);

    /// <summary>Success and confirmation.</summary>
    public static readonly SKColor Success = new(0x3C, 0xB3, 0x71);

    /// <summary>Panel background (off-white).</summary>
    public static readonly SKColor Panel = new(0xF7, 0xF4, 0xEE);

    /// <summary>Inset areas and rows on a panel.</summary>
    public static readonly SKColor PanelInset = new(0xEA, 0xE4, 0xD8);

    /// <summary>White rows on a panel.</summary>
    public static readonly SKColor Row = new(0xFF, 0xFF, 0xFF);

    /// <summary>Secondary text on light panels (still above 4.5:1 contrast on the panel colour).</summary>
    public static readonly SKColor TextMuted = new(0x4E, 0x57, 0x68);

    /// <summary>The dimming layer behind screens: 55% black.</summary>
    public static readonly SKColor Overlay = new(0, 0, 0, 0x8C);

    /// <summary>Soft drop shadows.</summary>
    public static readonly SKColor Shadow = new(0, 0, 0, 0x48);

    /// <summary>Disabled fills.</summary>
    public static readonly SKColor Disabled = new(0xA7, 0xAF, 0xBD);

    /// <summary>A colour one step darker, for outlines.</summary>
    public static SKColor Darker(SKColor c, float factor = 0.72f) =>
        new((byte)(c.Red * factor), (byte)(c.Green * factor), (byte)(c.Blue * factor), c.Alpha);

    /// <summary>A colour mixed toward white by <paramref name="amount"/> (0..1), for hover looks.</summary>
    public static SKColor Lighter(SKColor c, float amount = 0.12f) => new(
        (byte)(c.Red + (255 - c.Red) * amount), (byte)(c.Green + (255 - c.Green) * amount),
        (byte)(c.Blue + (255 - c.Blue) * amount), c.Alpha);
}
