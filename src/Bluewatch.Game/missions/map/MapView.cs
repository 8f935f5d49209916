using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Text;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// The drawn city (or sea) under the pins and vehicles: the still art replayed from a recorded picture, landmark
/// pictures on round plinths, and the names of districts, landmarks and the headquarters.
/// </summary>
public sealed class MapView : Node
{
    /// <summary>Design pixels per world unit of the map's names.</summary>
    public const float TextPixelsPerUnit = 40f;

    private const float DistrictFontSize = 34f;
    private const float LandmarkFontSize = 20f;
    private const string HeadquartersName = "总部";

    private readonly MapContent content;
    private readonly MapPalette palette;
    private readonly SKPicture picture;
    private readonly Engine.Art.SvgCache? icons;
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint image = new() { IsAntialias = true };

    /// <summary>Largest side, in pixels, of the still art's cached copy; closer zooms replay the vector art.</summary>
    public const int MaxCacheSide = 4096;

    /// <summary>Seconds the zoom must stay put before the still art is cached at the new size.</summary>
    public const float CacheSettleSeconds = 0.25f;

    private SKImage? cached;
    private float cachedScale;
    private float lastScale;
    private float steadyFor;

    /// <summary>Makes the view of a map's content; names are written with the kit's fonts.</summary>
    public MapView(MapContent content, UiKit? kit)
    {
        this.content = content;
        Name = "MapView";
        palette = MapPalette.For(content.Art);
        picture = MapPainter.Record(content, palette);
        icons = kit?.Icons;
        if (kit is null) return;
        foreach (var district in content.Art.districts)
            AddName(kit, district.name, district.position, DistrictFontSize, palette.Label, 8f);
        foreach (var landmark in content.Art.landmarks)
            if (landmark.name.Length > 0)
                AddName(kit, landmark.name, new SKPoint(landmark.position.X, landmark.position.Y + landmark.size * 0.5f + 0.45f), LandmarkFontSize, palette.Label, 5f);
        AddName(kit, HeadquartersName, new SKPoint(content.Headquarters.X + 1.4f, content.Headquarters.Y), DistrictFontSize * 0.85f, SKColors.White, 4f);
    }

    /// <summary>The colours this map is drawn with.</summary>
    public MapPalette Palette => palette;

    private void AddName(UiKit kit, string text, SKPoint centre, float fontSize, SKColor color, float widthUnits)
    {
        var size = new SKSize(widthUnits * TextPixelsPerUnit, fontSize * 1.6f);
        Add(new Label(kit.Fonts, text)
        {
            Scale = new SKPoint(1f / TextPixelsPerUnit, 1f / TextPixelsPerUnit),
            Position = new SKPoint(centre.X - size.Width / 2 / TextPixelsPerUnit, centre.Y - size.Height / 2 / TextPixelsPerUnit),
            Size = size,
            FontSize = fontSize,
            Bold = true,
            Color = color,
            Align = TextAlign.Center,
            AutoShrink = true,
            MinFontSize = fontSize * 0.5f,
        });
    }

    /// <summary>True when the last frame drew the still art from its cached copy.</summary>
    public bool DrewFromCache { get; private set; }

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = Loop?.Time.DeltaTime ?? 0f;
        steadyFor += dt;
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        if (DrawStill(canvas)) return;
        foreach (var landmark in content.Art.landmarks) DrawLandmark(canvas, landmark);
    }

    // The still art is thousands of shapes: replaying them every frame is slow when drawing on the processor, so
    // once the zoom settles it is drawn once into an image of the screen's pixel size and that image is shown.
    // True when the cached copy (which holds the landmarks too) was drawn.
    private bool DrawStill(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        var scale = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        if (MathF.Abs(scale - lastScale) > lastScale * 0.001f)
        {
            lastScale = scale;
            steadyFor = 0f;
        }
        var bounds = content.Bounds;
        var width = (int)MathF.Ceiling(bounds.Width * scale);
        var height = (int)MathF.Ceiling(bounds.Height * scale);
        var fits = width <= MaxCacheSide && height <= MaxCacheSide && width > 0 && height > 0;
        if (fits && (cached is null || cachedScale != scale) && steadyFor >= CacheSettleSeconds)
        {
            cached?.Dispose();
            cached = Rasterise(width, height, scale);
            cachedScale = scale;
        }
        DrewFromCache = fits && cached is not null && MathF.Abs(cachedScale - scale) <= scale * 0.001f;
        if (DrewFromCache) DrawCached(canvas, m, bounds);
        else canvas.DrawPicture(picture);
        return DrewFromCache;
    }

    // At the scale the copy was made, it is blitted pixel for pixel (a scaled, filtered draw of a screen-sized
    // image costs several times more on the processor); otherwise it is stretched to the map's bounds.
    private void DrawCached(SKCanvas canvas, SKMatrix m, SKRect bounds)
    {
        var plain = m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1;
        if (!plain || m.ScaleX != cachedScale || m.ScaleY != cachedScale)
        {
            canvas.DrawImage(cached!, bounds, new SKSamplingOptions(SKFilterMode.Linear), image);
            return;
        }
        var at = m.MapPoint(bounds.Left, bounds.Top);
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(at.X), MathF.Round(at.Y)));
        canvas.DrawImage(cached!, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), image);
        canvas.Restore();
    }

    private SKImage? Rasterise(int width, int height, float scale)
    {
        using var surface = RasterFormat.Surface(width, height);
        if (surface is null) return null;
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-content.Bounds.Left, -content.Bounds.Top);
        surface.Canvas.DrawPicture(picture);
        foreach (var landmark in content.Art.landmarks) DrawLandmark(surface.Canvas, landmark);
        return surface.Snapshot();
    }

    private void DrawLandmark(SKCanvas canvas, MapLandmark landmark)
    {
        var p = landmark.position;
        var r = landmark.size * 0.56f;
        fill.Color = new SKColor(0, 0, 0, 45);
        canvas.DrawCircle(p.X + 0.2f, p.Y + 0.28f, r, fill);
        fill.Color = new SKColor(0xF7, 0xF4, 0xEE);
        canvas.DrawCircle(p, r, fill);
        fill.Color = MapPainter.Darker(palette.Pavement, 0.9f);
        canvas.DrawCircle(p, r * 0.86f, fill);
        if (icons is null) return;
        var m = canvas.TotalMatrix;
        var px = (int)MathF.Ceiling(landmark.size * MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY));
        // Sizes are stepped so zooming does not rasterise every in-between size.
        px = Math.Clamp((px + 7) / 8 * 8, 8, 512);
        if (icons.Image(landmark.icon, px, px) is not { } bitmap) return;
        var half = landmark.size / 2;
        canvas.DrawImage(bitmap, new SKRect(p.X - half, p.Y - half, p.X + half, p.Y + half), new SKSamplingOptions(SKFilterMode.Linear), image);
    }
}
