using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Core;

/// <summary>A placeholder ground for a world view until its own art is drawn: a large tinted field with its name.</summary>
public sealed class SceneBackdrop : Node
{
    private const float HalfWidth = 960f;
    private const float HalfHeight = 540f;
    private const float LabelHeight = 120f;

    /// <summary>Creates the backdrop centred on the world origin.</summary>
    public SceneBackdrop(Ui.UiKit kit, string caption, SKColor color)
    {
        Name = caption;
        Add(new PlainPanel(new SKRect(-HalfWidth, -HalfHeight, HalfWidth, HalfHeight), color));
        Add(new PlainPanel(new SKRect(-HalfWidth, -LabelHeight / 2, HalfWidth, LabelHeight / 2), SKColors.Transparent, caption) { Fonts = kit.Fonts });
    }
}
