using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The warm, lamp-lit colours of one room's inside, tinted by the room's own frame colour so every room of every
/// building reads as its own place in the one style.
/// </summary>
public sealed class InteriorPalette
{
    private static readonly SKColor WarmLight = new(0xFF, 0xF1, 0xD6);
    private static readonly SKColor WarmShade = new(0xE9, 0xD3, 0xB4);
    private static readonly SKColor Wood = new(0xC4, 0x8F, 0x5E);
    private static readonly SKColor Concrete = new(0xA9, 0xAE, 0xB5);
    private const float WallTint = 0.14f;
    private const float WainscotTint = 0.55f;
    private const float SideShade = 0.86f;
    private const float CeilingShade = 0.93f;

    private InteriorPalette(SKColor accent, bool concreteFloor)
    {
        Accent = accent;
        AccentDark = StateColors.Darker(accent);
        AccentLight = Brush.Mix(accent, SKColors.White, 0.45f);
        BackWallTop = Brush.Mix(WarmLight, accent, WallTint);
        BackWallBottom = Brush.Mix(WarmShade, accent, WallTint);
        Wainscot = Brush.Mix(accent, WarmShade, WainscotTint);
        SideWall = StateColors.Darker(BackWallBottom, SideShade);
        Ceiling = StateColors.Darker(WarmLight, CeilingShade);
        Floor = concreteFloor ? Concrete : Wood;
        Outline = StateColors.Darker(accent, 0.5f);
    }

    /// <summary>The room's frame colour.</summary>
    public SKColor Accent { get; }
    /// <summary>One step darker than the accent (outlines of accent props).</summary>
    public SKColor AccentDark { get; }
    /// <summary>A pale accent (screens, glass, cushions).</summary>
    public SKColor AccentLight { get; }
    /// <summary>Back wall at the top, nearest the lamps.</summary>
    public SKColor BackWallTop { get; }
    /// <summary>Back wall at the floor.</summary>
    public SKColor BackWallBottom { get; }
    /// <summary>The lower band of the back wall.</summary>
    public SKColor Wainscot { get; }
    /// <summary>Side walls, a shade darker than the back wall.</summary>
    public SKColor SideWall { get; }
    /// <summary>The ceiling.</summary>
    public SKColor Ceiling { get; }
    /// <summary>The floor: wood in rooms, concrete in vehicle bays and plant rooms.</summary>
    public SKColor Floor { get; }
    /// <summary>Dark outline of the room's own shapes.</summary>
    public SKColor Outline { get; }

    /// <summary>The palette of a room.</summary>
    public static InteriorPalette For(RoomDefinition def, bool concreteFloor) =>
        new(TryParse(def.frameColor) ?? new SKColor(0x2F, 0x6B, 0xD8), concreteFloor);

    private static SKColor? TryParse(string text) => SKColor.TryParse(text, out var c) ? c : null;
}
