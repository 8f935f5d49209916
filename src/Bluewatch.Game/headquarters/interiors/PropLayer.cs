using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// One furniture layer of a room: its props recorded once into a picture and drawn from it. The layer drifts with the
/// camera by its parallax factor around its resting place.
/// </summary>
public sealed class PropLayer : Node, IDisposable
{
    private readonly SKPaint fade = new();
    private SKPicture? picture;

    /// <summary>Makes a layer from a recorded picture (null: an empty layer).</summary>
    public PropLayer(string name, SKPicture? picture, float parallaxFactor)
    {
        Name = name;
        this.picture = picture;
        ParallaxFactor = parallaxFactor;
    }

    /// <summary>How strongly the layer follows the camera (the room's depth for the back layer, 0.5 for the others).</summary>
    public float ParallaxFactor { get; }

    /// <summary>Local position at rest, taken when the layer was made.</summary>
    public SKPoint StartPosition { get; init; }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        if (picture is null) return;
        if (alpha >= 1f)
        {
            canvas.DrawPicture(picture);
            return;
        }
        fade.Color = SKColors.White.WithAlpha((byte)(255 * alpha));
        canvas.DrawPicture(picture, fade);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        picture?.Dispose();
        fade.Dispose();
        picture = null;
    }
}
