using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Tutorial;

/// <summary>
/// A light veil over the game with a round hole over the tutorial's target. It only draws: taps go through it, so
/// the player can always use the whole game while a dialog is shown.
/// </summary>
public sealed class TutorialDim : Node
{
    private static readonly SKColor Veil = new(0, 0, 0, 0x66);

    /// <summary>The area it covers, in the overlay's space.</summary>
    public SKRect Area { get; set; }

    /// <summary>Centre of the hole.</summary>
    public SKPoint Hole { get; set; }

    /// <summary>Radius of the hole.</summary>
    public float HoleRadius { get; set; }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        using var builder = new SKPathBuilder();
        builder.FillType = SKPathFillType.EvenOdd;
        builder.AddRect(Area);
        builder.AddCircle(Hole.X, Hole.Y, HoleRadius);
        using var path = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true, Color = Veil.WithAlpha((byte)(Veil.Alpha * alpha)) };
        canvas.DrawPath(path, paint);
    }
}
