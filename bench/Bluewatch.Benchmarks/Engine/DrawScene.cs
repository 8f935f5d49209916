using Bluewatch.Engine.Art;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Benchmarks.Engine;

/// <summary>
/// 2,000 rounded sprites and 200 two-colour labels at 1920x1080, built twice: as engine nodes in a runtime, and as
/// the same primitives (rectangles, colours, the very same text blobs) drawn with bare SkiaSharp calls.
/// </summary>
public sealed class DrawScene : IDisposable
{
    public const int SpriteCount = 2000;
    public const int LabelCount = 200;
    private const float CornerRadius = 6f;
    private static readonly SKColor[] Colours =
    [
        new(0x2F, 0x6B, 0xD8), new(0x8E, 0xC5, 0xFF), new(0xF6, 0xC3, 0x43), new(0x3F, 0xD0, 0xE0),
        new(0x5B, 0xD1, 0x6B), new(0xE5, 0x48, 0x4D), new(0x3C, 0xB3, 0x71), new(0xF7, 0xF4, 0xEE),
    ];

    private readonly (SKRect Rect, SKColor Colour)[] rects = new (SKRect, SKColor)[SpriteCount];
    private readonly List<(SKTextBlob Blob, SKPoint At, SKColor Colour)> texts = new();
    private readonly SKPaint barePaint = new() { IsAntialias = true };
    private readonly SKSurface surface;

    public DrawScene()
    {
        Runtime = new GameRuntime { ClearColor = SKColors.Black };
        var root = Runtime.Loop.AddScene(new SceneRoot());
        var random = new Random(42);
        for (var i = 0; i < SpriteCount; i++)
        {
            var size = new SKSize(random.Next(20, 90), random.Next(16, 60));
            var at = new SKPoint(random.Next(0, 1920 - (int)size.Width), random.Next(0, 1080 - (int)size.Height));
            var colour = Colours[i % Colours.Length];
            root.Add(new Sprite(size, colour, CornerRadius) { Position = at });
            rects[i] = (SKRect.Create(at, size), colour);
        }
        for (var i = 0; i < LabelCount; i++)
        {
            var at = new SKPoint(random.Next(0, 1700), random.Next(0, 1040));
            var label = root.Add(new Label(BenchAssets.Fonts, $"Unit #{i:000} <color=#FFE678>{i * 37 % 1000}</color>")
            {
                Position = at, Size = new SKSize(220, 40), FontSize = 24, Color = SKColors.White,
            });
            // The bare version draws the same shaped blobs at the same place, so only the engine's overhead differs.
            var layout = label.Layout;
            var top = at.Y + label.Size.Height / 2f - layout.Height / 2f;
            foreach (var run in layout.Runs) texts.Add((run.Blob, new SKPoint(at.X, top), run.Color ?? label.Color));
        }
        Runtime.Tick(1 / 60.0);
        surface = SKSurface.Create(Bluewatch.Engine.Art.RasterFormat.Info(1920, 1080));
    }

    /// <summary>The engine runtime holding the scene.</summary>
    public GameRuntime Runtime { get; }

    /// <summary>Draws one frame through the engine.</summary>
    public void DrawEngine()
    {
        Runtime.Render(surface.Canvas);
        surface.Flush();
    }

    /// <summary>Draws one frame of the same primitives with bare SkiaSharp calls.</summary>
    public void DrawBare()
    {
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        for (var i = 0; i < rects.Length; i++)
        {
            barePaint.Color = rects[i].Colour;
            canvas.DrawRoundRect(rects[i].Rect, CornerRadius, CornerRadius, barePaint);
        }
        foreach (var (blob, at, colour) in texts)
        {
            barePaint.Color = colour;
            canvas.DrawText(blob, at.X, at.Y, barePaint);
        }
        surface.Flush();
    }

    public void Dispose()
    {
        surface.Dispose();
        barePaint.Dispose();
    }
}
