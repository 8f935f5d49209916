using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>A plain panel that runs an action when tapped (press and release on it, nothing on top).</summary>
public sealed class PlainButton : PlainPanel
{
    /// <summary>Creates a button covering <paramref name="rect"/> in <paramref name="color"/> that runs <paramref name="onClick"/>.</summary>
    public PlainButton(SKRect rect, string caption, Action onClick, SKColor color)
        : base(rect, color, caption)
    {
        OnClick = onClick;
        Interactive = true;
    }

    /// <summary>What a tap does.</summary>
    public Action OnClick { get; set; }
}
