using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// Where the map camera looks when the map opens: at every live pin when they fit between the HUD's bands, else at
/// the pin that most wants the player (the newest waiting one). Pure arithmetic on world and screen rectangles.
/// </summary>
public static class MapFraming
{
    /// <summary>A camera placement: the world point at the view's centre and the zoom.</summary>
    public readonly record struct Shot(SKPoint Center, float Zoom);

    /// <summary>
    /// The part of a view of <paramref name="viewSize"/> logical pixels that the interface leaves free, given the
    /// insets it covers at each edge.
    /// </summary>
    public static SKRect FreeArea(SKSize viewSize, SKRect insets) =>
        new(insets.Left, insets.Top, viewSize.Width - insets.Right, viewSize.Height - insets.Bottom);

    /// <summary>
    /// True when every area (world rectangles) lies inside the free part of the view of a camera at
    /// <paramref name="center"/> and <paramref name="zoom"/>.
    /// </summary>
    public static bool AllInView(IReadOnlyList<SKRect> areas, SKPoint center, float zoom, SKSize viewSize, SKRect insets)
    {
        var free = FreeArea(viewSize, insets);
        foreach (var area in areas)
        {
            var left = (area.Left - center.X) * zoom + viewSize.Width / 2f;
            var top = (area.Top - center.Y) * zoom + viewSize.Height / 2f;
            var right = (area.Right - center.X) * zoom + viewSize.Width / 2f;
            var bottom = (area.Bottom - center.Y) * zoom + viewSize.Height / 2f;
            if (left < free.Left || top < free.Top || right > free.Right || bottom > free.Bottom) return false;
        }
        return true;
    }

    /// <summary>
    /// The placement that shows every area in the free part of the view, zooming out (never in) from
    /// <paramref name="zoom"/> down to <paramref name="minZoom"/> when needed. When they do not fit even then, the
    /// camera keeps its zoom and centres the free part on <paramref name="focus"/>.
    /// </summary>
    public static Shot Fit(IReadOnlyList<SKRect> areas, SKRect focus, float zoom, float minZoom, SKSize viewSize, SKRect insets)
    {
        var free = FreeArea(viewSize, insets);
        var all = areas[0];
        foreach (var area in areas) all = SKRect.Union(all, area);
        var fitZoom = Math.Min(zoom, Math.Min(free.Width / Math.Max(all.Width, float.Epsilon), free.Height / Math.Max(all.Height, float.Epsilon)));
        if (fitZoom >= minZoom) return new Shot(CenterFor(all, fitZoom, free, viewSize), fitZoom);
        return new Shot(CenterFor(focus, zoom, free, viewSize), zoom);
    }

    // The camera centre that puts the middle of a world rectangle at the middle of the free area.
    private static SKPoint CenterFor(SKRect world, float zoom, SKRect free, SKSize viewSize) => new(
        world.MidX - (free.MidX - viewSize.Width / 2f) / zoom,
        world.MidY - (free.MidY - viewSize.Height / 2f) / zoom);
}
