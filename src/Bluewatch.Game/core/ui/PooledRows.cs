using Bluewatch.Engine.Pooling;
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// Rows of one kind stacked down a scroll view with a gap between them. Rows come from a pool as the list is filled
/// and go back to it when the list is cleared, so a screen that rebuilds its list on every opening makes no new rows;
/// the scroll view's extent follows the rows.
/// </summary>
public sealed class PooledRows<TRow> where TRow : Widget
{
    private readonly ScrollView scroll;
    private readonly ObjectPool<TRow> pool;
    private readonly List<TRow> rows = [];
    private readonly float rowStep;
    private readonly float gap;
    private float nextTop;

    /// <summary>Rows of <paramref name="rowHeight"/>, <paramref name="gap"/> apart, made by <paramref name="create"/> when the pool is empty.</summary>
    public PooledRows(ScrollView scroll, Func<TRow> create, float rowHeight, float gap)
    {
        this.scroll = scroll;
        pool = new ObjectPool<TRow>(create);
        rowStep = rowHeight + gap;
        this.gap = gap;
    }

    /// <summary>The rows shown, top to bottom.</summary>
    public IReadOnlyList<TRow> Rows => rows;

    /// <summary>Takes a row from the pool and puts it under the last one; the caller fills it.</summary>
    public TRow Add()
    {
        var row = pool.Take();
        row.Position = new SKPoint(0, nextTop);
        scroll.Content.Add(row);
        rows.Add(row);
        nextTop += rowStep;
        FitContent();
        return row;
    }

    /// <summary>Gives the last row back to the pool (a row that turned out to have nothing to show).</summary>
    public void RemoveLast()
    {
        if (rows.Count == 0) return;
        var row = rows[^1];
        rows.RemoveAt(rows.Count - 1);
        scroll.Content.Remove(row);
        pool.Return(row);
        nextTop -= rowStep;
        FitContent();
    }

    /// <summary>Gives every row back to the pool.</summary>
    public void Clear()
    {
        foreach (var row in rows)
        {
            scroll.Content.Remove(row);
            pool.Return(row);
        }
        rows.Clear();
        nextTop = 0;
        FitContent();
    }

    private void FitContent() => scroll.Content.Size = new SKSize(scroll.Size.Width, Math.Max(0, nextTop - gap));
}
