using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The room's still parts drawn from raster copies: everything behind the staff (back wall, surfaces, furniture) as
/// one copy and everything in front of them (front props, edges) as another, so a room costs three draws rather than
/// a dozen while the camera holds still. The staff are always drawn live between the two, as they move.
/// </summary>
public sealed partial class RoomInteriorView
{
    private readonly RasterCache behindStaff = new() { Opaque = true };
    private readonly RasterCache beforeStaff = new();
    private Action<SKCanvas, float>? drawBehind;
    private Action<SKCanvas, float>? drawBefore;
    private IReadOnlyList<Node> drawList = [];
    private int staffIndex;
    // Counts changes to the still parts that the pose does not show (wall openings, energy stacks).
    private int stillVersion;

    /// <summary>True when the last draw showed the parts behind the staff from the raster copy.</summary>
    public bool DrewStillFromCopy => behindStaff.DrewFromCopy;

    private void DrawChildren(SKCanvas canvas, float alpha)
    {
        drawList = ChildrenInDrawOrder();
        staffIndex = IndexOfStaff(drawList);
        // A fading room is drawn part by part, as a copy shown faded would blend its overlapping parts differently.
        if (alpha < 1f || staffIndex < 0)
        {
            for (var i = 0; i < drawList.Count; i++) drawList[i].DrawTree(canvas, alpha);
            return;
        }
        // The copy is only reused where the room sits at the same fraction of a pixel, so it lands exactly where a
        // direct drawing would (a far room's pose holds while the camera glides past it).
        var m = canvas.TotalMatrix;
        var key = HashCode.Combine(Pose, Shell, stillVersion, Fraction(m.TransX), Fraction(m.TransY));
        var budget = RasterCache.Budget(Loop);
        behindStaff.Draw(canvas, Box, key, alpha, budget, drawBehind ??= DrawBehindStaff);
        drawList[staffIndex].DrawTree(canvas, alpha);
        if (staffIndex + 1 < drawList.Count) beforeStaff.Draw(canvas, Box, key, alpha, budget, drawBefore ??= DrawBeforeStaff);
        if (Settled()) return;
        // A layer stood in with a stretched copy (the zoom just moved): that look must not be kept, so the copies
        // wait until every layer is drawn sharp again.
        stillVersion++;
        behindStaff.Invalidate();
        beforeStaff.Invalidate();
    }

    private bool Settled()
    {
        for (var i = 0; i < layers.Count; i++) if (!layers[i].Settled) return false;
        return energyStacks?.Settled ?? true;
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    private int IndexOfStaff(IReadOnlyList<Node> list)
    {
        for (var i = 0; i < list.Count; i++) if (ReferenceEquals(list[i], staffLayer)) return i;
        return -1;
    }

    private void DrawBehindStaff(SKCanvas canvas, float alpha) => DrawRange(canvas, alpha, 0, staffIndex);

    private void DrawBeforeStaff(SKCanvas canvas, float alpha) => DrawRange(canvas, alpha, staffIndex + 1, drawList.Count);

    private void DrawRange(SKCanvas canvas, float alpha, int from, int to)
    {
        canvas.Save();
        canvas.ClipRect(Box, SKClipOperation.Intersect, false);
        for (var i = from; i < to; i++) drawList[i].DrawTree(canvas, alpha);
        canvas.Restore();
    }

    private void DisposeStillCopies()
    {
        behindStaff.Dispose();
        beforeStaff.Dispose();
    }
}
