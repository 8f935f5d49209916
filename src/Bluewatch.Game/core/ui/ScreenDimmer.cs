using Bluewatch.Engine.Art;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The grey layer under the shown screen: 55% black over the whole visible area. It takes every tap that no
/// screen element takes, so nothing reaches the HUD or the world while a screen is up.
/// </summary>
public sealed class ScreenDimmer : Sprite
{
    private const float Bleed = 4f;

    /// <summary>Makes a hidden dimmer.</summary>
    public ScreenDimmer()
    {
        Name = "grayBackground";
        Color = Palette.Overlay;
        Interactive = true;
        Active = false;
    }

    /// <summary>Covers the interface space (design pixels at the current interface scale).</summary>
    public void SetSpace(SKSize space)
    {
        Position = new SKPoint(-Bleed, -Bleed);
        Size = new SKSize(space.Width + 2 * Bleed, space.Height + 2 * Bleed);
    }
}
