using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// One furniture layer of a room: its props recorded once into a picture and drawn from it. The layer drifts with the
/// camera by its parallax factor around its resting place.
/// </summary>
public sealed class PropLayer : Node, IDisposable
{
    private PictureCache? picture;

    /// <summary>Makes a layer from a recorded picture covering <paramref name="bounds"/> (null: an empty layer); an opaque one fills all of them.</summary>
    public PropLayer(string name, SKPicture? picture, SKRect bounds, float parallaxFactor, bool opaque = false)
    {
        Name = name;
        this.picture = picture is null ? null : new PictureCache(picture, bounds, opaque);
        ParallaxFactor = parallaxFactor;
    }

    /// <summary>How strongly the layer follows the camera (the room's depth for the back layer, 0.5 for the others).</summary>
    public float ParallaxFactor { get; }

    /// <summary>Local position at rest, taken when the layer was made.</summary>
    public SKPoint StartPosition { get; init; }

    /// <summary>False when the last draw stretched an old raster copy of the props (see <see cref="PictureCache.Settled"/>).</summary>
    public bool Settled => picture?.Settled ?? true;

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        picture?.Draw(canvas, alpha, PictureCache.Budget(Loop));
    }

    /// <inheritdoc />
    public void Dispose()
    {
        picture?.Dispose();
        picture = null;
    }
}
