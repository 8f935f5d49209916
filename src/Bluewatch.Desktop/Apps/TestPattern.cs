using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Hosting;
using SkiaSharp;

namespace Bluewatch.Desktop.Apps;

/// <summary>
/// A scene of flat coloured rectangles at known design positions, used to check that frames reach the window
/// with the right colours in the right places.
/// </summary>
public sealed class TestPatternApp : IGameApp
{
    /// <summary>Background colour of the pattern.</summary>
    public static readonly SKColor Background = new(0x10, 0x18, 0x30);

    /// <summary>The pattern's rectangles in design pixels, each with its colour.</summary>
    public static readonly IReadOnlyList<(SKRect Rect, SKColor Color)> Blocks =
    [
        (SKRect.Create(160, 140, 640, 360), new SKColor(0xE0, 0x30, 0x30)),
        (SKRect.Create(1120, 140, 640, 360), new SKColor(0x30, 0xC0, 0x40)),
        (SKRect.Create(160, 580, 640, 360), new SKColor(0x30, 0x60, 0xE0)),
        (SKRect.Create(1120, 580, 640, 360), new SKColor(0xF0, 0xC0, 0x20)),
    ];

    /// <inheritdoc />
    public void Create(GameRuntime runtime, PlatformServices services)
    {
        runtime.ClearColor = Background;
        var root = runtime.Loop.AddScene(new Node { Name = "test-pattern" });
        foreach (var (rect, color) in Blocks) root.Add(new FlatRect(rect, color));
        root.Add(new Spinner(new SKPoint(960, 540), 60, SKColors.White));
    }

    /// <inheritdoc />
    public void SaveGame() { }

    private sealed class FlatRect(SKRect rect, SKColor color) : Node
    {
        public override SKRect Bounds => rect;

        public override void Draw(SKCanvas canvas, float alpha)
        {
            using var paint = new SKPaint { Color = color.WithAlpha((byte)(color.Alpha * alpha)) };
            canvas.DrawRect(rect, paint);
        }
    }

    /// <summary>A turning square in the middle, so a live window shows that frames keep coming.</summary>
    private sealed class Spinner : Node
    {
        private const float DegreesPerSecond = 90f;
        private readonly float halfSize;
        private readonly SKColor color;

        public Spinner(SKPoint centre, float halfSize, SKColor color)
        {
            Position = centre;
            this.halfSize = halfSize;
            this.color = color;
        }

        protected override void Update() => Rotation = (float)(Loop!.Time.Time * DegreesPerSecond % 360);

        public override void Draw(SKCanvas canvas, float alpha)
        {
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawRect(-halfSize, -halfSize, halfSize * 2, halfSize * 2, paint);
        }
    }
}
