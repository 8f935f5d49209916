using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>Fill colours per state for the kit's buttons; hover lightens, press darkens, disabled is grey.</summary>
public static class ButtonStyles
{
    /// <summary>The main action of a screen (the building's main colour).</summary>
    public static StateColors Primary(PaletteAccent accent) => Of(accent.Blue);

    /// <summary>Confirming and buying (green).</summary>
    public static StateColors Success => Of(Palette.Success);

    /// <summary>Highlighted offers (gold, navy text).</summary>
    public static StateColors Gold => Of(Palette.Coins);

    /// <summary>Destructive or closing actions (red).</summary>
    public static StateColors Danger => Of(Palette.Danger);

    /// <summary>The second choice beside a primary one (white, navy text), tinted by the building.</summary>
    public static StateColors Secondary(PaletteAccent accent) => new(SKColors.White, accent.SecondaryHover, accent.SecondaryPressed, Palette.Disabled);

    /// <summary>States derived from one base colour.</summary>
    public static StateColors Of(SKColor normal) =>
        new(normal, Palette.Lighter(normal, 0.14f), Palette.Darker(normal, 0.84f), Palette.Disabled);
}
