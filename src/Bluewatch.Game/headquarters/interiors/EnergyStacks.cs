using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The energy storage room's stacks of charged cells on the floor: one stack more for every room level, so the
/// room fills up as it grows.
/// </summary>
public sealed class EnergyStacks : Node, IDisposable
{
    /// <summary>Most stacks the floor holds.</summary>
    public const int MaxStacks = 5;

    private const string Cell = "fluent-emoji-flat/battery";
    private const float FirstShare = -0.14f;
    private const float StepShare = 0.07f;
    private const float CellShare = 0.21f;
    private const float PalletShare = 0.035f;
    private readonly SKSize size;
    private readonly SvgCache? icons;
    private PictureCache? picture;

    /// <summary>Makes an empty set of stacks for a room of a size.</summary>
    public EnergyStacks(SKSize size, SvgCache? icons)
    {
        Name = "EnergyStacks";
        this.size = size;
        this.icons = icons;
    }

    /// <summary>Stacks shown.</summary>
    public int Count { get; private set; }

    /// <summary>Shows <paramref name="count"/> stacks (clamped to 0 .. <see cref="MaxStacks"/>).</summary>
    public void Show(int count)
    {
        count = Math.Clamp(count, 0, MaxStacks);
        if (count == Count && picture is not null) return;
        Count = count;
        picture?.Dispose();
        picture = null;
        if (count == 0 || icons?.Picture(Cell) is not { } cell) return;
        using var recorder = new SKPictureRecorder();
        var box = new SKRect(-size.Width / 2f, -size.Height / 2f, size.Width / 2f, size.Height / 2f);
        var c = recorder.BeginRecording(box);
        var floor = box.Bottom - size.Height * PropPainter.FloorLineShare;
        var s = size.Height * CellShare;
        var cull = cell.CullRect;
        var scale = s / Math.Max(cull.Width, cull.Height);
        var w = cull.Width * scale;
        var h = cull.Height * scale;
        using var pallet = new SKPaint { IsAntialias = true, Color = CommonProps.Wood };
        using var shade = new SKPaint { IsAntialias = true, Color = new SKColor(0x2A, 0x1A, 0x10, 0x40) };
        var palletHeight = size.Height * PalletShare;
        for (var i = 0; i < count; i++)
        {
            var x = (FirstShare + i * StepShare) * size.Width;
            c.DrawOval(new SKRect(x - w * 0.8f, floor - palletHeight * 0.6f, x + w * 0.8f, floor + palletHeight * 0.6f), shade);
            c.DrawRoundRect(new SKRect(x - w * 0.7f, floor - palletHeight, x + w * 0.7f, floor), 1.5f, 1.5f, pallet);
            var cells = 2 + i % 2;
            for (var k = 0; k < cells; k++)
            {
                var m = SKMatrix.CreateTranslation(x - w / 2f, floor - palletHeight - (k + 1) * h * 0.78f).PreConcat(SKMatrix.CreateScale(scale, scale)).PreConcat(SKMatrix.CreateTranslation(-cull.Left, -cull.Top));
                c.DrawPicture(cell, in m);
            }
        }
        picture = new PictureCache(recorder.EndRecording(), box);
    }

    /// <summary>False when the last draw stretched an old raster copy of the stacks (see <see cref="PictureCache.Settled"/>).</summary>
    public bool Settled => picture?.Settled ?? true;

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha) => picture?.Draw(canvas, alpha, PictureCache.Budget(Loop));

    /// <inheritdoc />
    public void Dispose()
    {
        picture?.Dispose();
        picture = null;
    }
}
