using Bluewatch.Engine.Art;
using Bluewatch.Engine.Core;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// A drawing recorded once into a picture until its key changes, and shown from a raster copy at the scale it is
/// seen at (replayed from the picture while the zoom moves), so the static parts of the building cost one blit a
/// frame and allocate nothing.
/// </summary>
public sealed class CachedDrawing : IDisposable
{
    private readonly RasterCache copy = new();
    private SKPicture? picture;
    private long key = long.MinValue;
    private Action<SKCanvas, float>? replay;

    /// <summary>
    /// Shows the drawing, recording it first through <paramref name="record"/> when <paramref name="newKey"/> changed;
    /// <paramref name="budget"/> is the loop's copy budget (<see cref="RasterCache.Budget"/>), null for no limit.
    /// </summary>
    public void Draw(SKCanvas canvas, SKRect cull, long newKey, Action<SKCanvas> record, FrameBudget? budget = null)
    {
        if (picture is null || newKey != key)
        {
            picture?.Dispose();
            using var recorder = new SKPictureRecorder();
            var recording = recorder.BeginRecording(cull);
            record(recording);
            picture = recorder.EndRecording();
            key = newKey;
            copy.Invalidate();
        }
        copy.Draw(canvas, cull, key, 1f, budget, replay ??= Replay);
    }

    private void Replay(SKCanvas canvas, float alpha) => canvas.DrawPicture(picture);

    /// <summary>Forgets the recording; the next draw records anew.</summary>
    public void Invalidate() => key = long.MinValue;

    /// <inheritdoc />
    public void Dispose()
    {
        picture?.Dispose();
        picture = null;
        copy.Dispose();
    }
}
