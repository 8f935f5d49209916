using Bluewatch.Engine.Art;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The pictures mapped onto a room's trapezoid surfaces, drawn once per colour, opening and size and shared by every
/// room of a building (the view context holds one): side walls with their skirting and door or window, a planked or
/// concrete floor, a panelled ceiling. Each picture is laid out in its piece's own frame: depth runs from the back
/// edge (left) to the opening (right). Disposing it releases the pictures.
/// </summary>
public sealed class SurfaceTextures : IDisposable
{
    /// <summary>Pixels of texture per pixel of the piece, so zooming in stays crisp.</summary>
    public const float Oversample = 2f;

    private readonly Dictionary<(SKColor, WallDecoration, int, int), SKImage> walls = new();
    private readonly Dictionary<(SKColor, bool, int, int), SKImage> floors = new();
    private readonly Dictionary<(SKColor, int, int), SKImage> ceilings = new();
    private readonly Lock gate = new();
    private static readonly SKColor DoorColor = new(0x9A, 0x6B, 0x45);
    private static readonly SKColor GlassColor = new(0xBF, 0xE4, 0xFF);
    private static readonly SKColor FrameColor = new(0xF4, 0xEE, 0xE4);

    /// <summary>A side wall's picture, <paramref name="depth"/> by <paramref name="edge"/> piece pixels.</summary>
    public SKImage Wall(SKColor color, WallDecoration decoration, float depth, float edge)
    {
        var key = (color, decoration, Px(depth), Px(edge));
        lock (gate)
        {
            if (walls.TryGetValue(key, out var image)) return image;
            image = Render(key.Item3, key.Item4, (c, w, h) => PaintWall(c, w, h, color, decoration));
            walls[key] = image;
            return image;
        }
    }

    /// <summary>The floor's picture; planks run from the opening to the back wall.</summary>
    public SKImage Floor(SKColor color, bool concrete, float depth, float edge)
    {
        var key = (color, concrete, Px(depth), Px(edge));
        lock (gate)
        {
            if (floors.TryGetValue(key, out var image)) return image;
            image = Render(key.Item3, key.Item4, (c, w, h) => PaintFloor(c, w, h, color, concrete));
            floors[key] = image;
            return image;
        }
    }

    /// <summary>The ceiling's picture: panels with a lamp strip.</summary>
    public SKImage Ceiling(SKColor color, float depth, float edge)
    {
        var key = (color, Px(depth), Px(edge));
        lock (gate)
        {
            if (ceilings.TryGetValue(key, out var image)) return image;
            image = Render(key.Item2, key.Item3, (c, w, h) => PaintCeiling(c, w, h, color));
            ceilings[key] = image;
            return image;
        }
    }

    /// <summary>Releases every picture drawn; the rooms that showed them must be gone.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            foreach (var image in walls.Values) image.Dispose();
            foreach (var image in floors.Values) image.Dispose();
            foreach (var image in ceilings.Values) image.Dispose();
            walls.Clear();
            floors.Clear();
            ceilings.Clear();
        }
    }

    private static int Px(float pieceSize) => Math.Max(2, (int)MathF.Ceiling(pieceSize * Oversample));

    private static SKImage Render(int width, int height, Action<SKCanvas, float, float> paint)
    {
        using var surface = SKSurface.Create(RasterFormat.Info(width, height));
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas, width, height);
        return surface.Snapshot();
    }

    // Wall frame: x 0 at the back edge, w at the opening; y 0 at the top. The wall is darker near the opening,
    // where the room's lamps reach least.
    private static void PaintWall(SKCanvas c, float w, float h, SKColor color, WallDecoration decoration)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [Brush.Mix(color, SKColors.White, 0.12f), StateColors.Darker(color, 0.88f)], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            c.DrawRect(0, 0, w, h, paint);
        }
        paint.Shader = null;
        var skirting = h * 0.07f;
        paint.Color = StateColors.Darker(color, 0.62f);
        c.DrawRect(0, h - skirting, w, skirting, paint);
        paint.Color = StateColors.Darker(color, 0.8f);
        c.DrawRect(0, h * 0.6f, w, h * 0.018f, paint);
        switch (decoration)
        {
            case WallDecoration.Door:
                PaintDoor(c, paint, w, h, skirting);
                break;
            case WallDecoration.Window:
                PaintWindow(c, paint, w, h);
                break;
        }
    }

    private static void PaintDoor(SKCanvas c, SKPaint paint, float w, float h, float skirting)
    {
        var door = new SKRect(w * 0.2f, h * 0.3f, w * 0.68f, h - skirting * 0.5f);
        var frame = door;
        frame.Inflate(w * 0.05f, h * 0.02f);
        frame.Bottom = door.Bottom;
        paint.Color = FrameColor;
        c.DrawRoundRect(frame, 2, 2, paint);
        paint.Color = DoorColor;
        c.DrawRoundRect(door, 2, 2, paint);
        paint.Color = StateColors.Darker(DoorColor, 0.8f);
        var panel = new SKRect(door.Left + door.Width * 0.2f, door.Top + door.Height * 0.08f, door.Right - door.Width * 0.2f, door.Top + door.Height * 0.42f);
        c.DrawRoundRect(panel, 2, 2, paint);
        c.DrawRoundRect(new SKRect(panel.Left, door.Top + door.Height * 0.52f, panel.Right, door.Bottom - door.Height * 0.08f), 2, 2, paint);
        paint.Color = new SKColor(0xF6, 0xC3, 0x43);
        c.DrawCircle(door.Right - door.Width * 0.14f, door.Top + door.Height * 0.52f, Math.Max(1.5f, w * 0.035f), paint);
    }

    private static void PaintWindow(SKCanvas c, SKPaint paint, float w, float h)
    {
        var glass = new SKRect(w * 0.18f, h * 0.22f, w * 0.72f, h * 0.62f);
        var frame = glass;
        frame.Inflate(w * 0.05f, h * 0.025f);
        paint.Color = FrameColor;
        c.DrawRoundRect(frame, 3, 3, paint);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, glass.Top), new SKPoint(0, glass.Bottom), [GlassColor, new SKColor(0x7F, 0xB8, 0xEA)], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            c.DrawRect(glass, paint);
        }
        paint.Shader = null;
        paint.Color = FrameColor;
        c.DrawRect(glass.MidX - w * 0.015f, glass.Top, w * 0.03f, glass.Height, paint);
        c.DrawRect(glass.Left, glass.MidY - h * 0.008f, glass.Width, h * 0.016f, paint);
        paint.Color = SKColors.White.WithAlpha(0x70);
        c.DrawRect(glass.Left + glass.Width * 0.1f, glass.Top + glass.Height * 0.08f, glass.Width * 0.12f, glass.Height * 0.3f, paint);
    }

    // Floor frame: x 0 at the back edge, w at the opening; y runs along the opening.
    private static void PaintFloor(SKCanvas c, float w, float h, SKColor color, bool concrete)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [StateColors.Darker(color, 0.8f), Brush.Mix(color, SKColors.White, 0.1f)], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            c.DrawRect(0, 0, w, h, paint);
        }
        paint.Shader = null;
        paint.Color = StateColors.Darker(color, 0.78f).WithAlpha(0xA0);
        var lanes = concrete ? 6 : 14;
        var line = Math.Max(1f, h * (concrete ? 0.004f : 0.0035f));
        for (var i = 1; i < lanes; i++) c.DrawRect(0, i * h / lanes - line / 2f, w, line, paint);
        if (!concrete) return;
        paint.Color = new SKColor(0xF6, 0xC3, 0x43, 0xC0);
        for (var i = 0; i < 5; i++) c.DrawRect(w * 0.25f, h * (0.12f + i * 0.19f), w * 0.5f, h * 0.05f, paint);
    }

    // Ceiling frame: x 0 at the back edge, w at the opening; y runs along the opening.
    private static void PaintCeiling(SKCanvas c, float w, float h, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0), [Brush.Mix(color, SKColors.White, 0.2f), StateColors.Darker(color, 0.85f)], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            c.DrawRect(0, 0, w, h, paint);
        }
        paint.Shader = null;
        paint.Color = StateColors.Darker(color, 0.85f);
        const int panels = 6;
        for (var i = 1; i < panels; i++) c.DrawRect(0, i * h / panels - 1, w, 2, paint);
        paint.Color = new SKColor(0xFF, 0xFB, 0xE8);
        for (var i = 0; i < panels; i++)
            c.DrawRoundRect(new SKRect(w * 0.3f, (i + 0.3f) * h / panels, w * 0.7f, (i + 0.7f) * h / panels), 2, 2, paint);
    }
}
