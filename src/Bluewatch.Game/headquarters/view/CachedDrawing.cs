using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// A drawing recorded once into a picture and replayed every frame until its key changes, so the static parts of
/// the building cost one picture replay a frame and allocate nothing.
/// </summary>
public sealed class CachedDrawing : IDisposable
{
    private SKPicture? picture;
    private long key = long.MinValue;

    /// <summary>Replays the drawing, recording it first through <paramref name="record"/> when <paramref name="newKey"/> changed.</summary>
    public void Draw(SKCanvas canvas, SKRect cull, long newKey, Action<SKCanvas> record)
    {
        if (picture is null || newKey != key)
        {
            picture?.Dispose();
            using var recorder = new SKPictureRecorder();
            var recording = recorder.BeginRecording(cull);
            record(recording);
            picture = recorder.EndRecording();
            key = newKey;
        }
        canvas.DrawPicture(picture);
    }

    /// <summary>Forgets the recording; the next draw records anew.</summary>
    public void Invalidate() => key = long.MinValue;

    /// <inheritdoc />
    public void Dispose()
    {
        picture?.Dispose();
        picture = null;
    }
}
