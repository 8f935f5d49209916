using SkiaSharp;

namespace Bluewatch.Engine.Scene;

/// <summary>
/// A 2D camera: the world point shown at the centre of the view and a zoom (logical pixels per world unit).
/// Converts between screen (logical pixels) and world coordinates.
/// </summary>
public sealed class Camera2D
{
    /// <summary>World point at the centre of the view.</summary>
    public SKPoint Center { get; set; }

    /// <summary>Logical pixels per world unit; larger is closer.</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Size of the view in logical pixels; kept up to date by the runtime.</summary>
    public SKSize ViewSize { get; set; } = new(1920, 1080);

    /// <summary>When true, input-driven pan and zoom are ignored (a screen is shown over the world).</summary>
    public bool Locked { get; set; }

    /// <summary>World to screen transform.</summary>
    public SKMatrix Matrix =>
        SKMatrix.CreateTranslation(ViewSize.Width / 2f, ViewSize.Height / 2f)
            .PreConcat(SKMatrix.CreateScale(Zoom, Zoom))
            .PreConcat(SKMatrix.CreateTranslation(-Center.X, -Center.Y));

    /// <summary>Converts a screen point (logical pixels) to world coordinates.</summary>
    public SKPoint ScreenToWorld(SKPoint screen) => new(
        (screen.X - ViewSize.Width / 2f) / Zoom + Center.X,
        (screen.Y - ViewSize.Height / 2f) / Zoom + Center.Y);

    /// <summary>Converts a world point to screen coordinates (logical pixels).</summary>
    public SKPoint WorldToScreen(SKPoint world) => new(
        (world.X - Center.X) * Zoom + ViewSize.Width / 2f,
        (world.Y - Center.Y) * Zoom + ViewSize.Height / 2f);

    /// <summary>The world rectangle currently visible.</summary>
    public SKRect VisibleWorldRect
    {
        get
        {
            var tl = ScreenToWorld(new SKPoint(0, 0));
            var br = ScreenToWorld(new SKPoint(ViewSize.Width, ViewSize.Height));
            return new SKRect(tl.X, tl.Y, br.X, br.Y);
        }
    }

    /// <summary>Sets the zoom while keeping the world point under <paramref name="screen"/> where it is on screen.</summary>
    public void ZoomAbout(SKPoint screen, float newZoom)
    {
        if (newZoom <= 0) return;
        var anchor = ScreenToWorld(screen);
        Zoom = newZoom;
        Center = new SKPoint(
            anchor.X - (screen.X - ViewSize.Width / 2f) / Zoom,
            anchor.Y - (screen.Y - ViewSize.Height / 2f) / Zoom);
    }
}
