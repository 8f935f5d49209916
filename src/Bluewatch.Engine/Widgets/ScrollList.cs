using Bluewatch.Engine.Pooling;
using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>
/// A vertical list of many equal rows where only the rows in view exist: rows are taken from a pool as they
/// scroll in, filled by the bind callback, and given back as they scroll out.
/// </summary>
public sealed class ScrollList<TCell> : ScrollView where TCell : Widget
{
    private readonly ObjectPool<TCell> pool;
    private readonly Action<TCell, int> bind;
    private readonly Dictionary<int, TCell> shown = new();
    private readonly List<int> leaving = new();
    private int itemCount;

    /// <summary>Creates a list of a window size whose rows come from <paramref name="pool"/> and are filled by <paramref name="bind"/>(cell, index).</summary>
    public ScrollList(SKSize size, float rowHeight, ObjectPool<TCell> pool, Action<TCell, int> bind) : base(size)
    {
        RowHeight = rowHeight;
        this.pool = pool;
        this.bind = bind;
    }

    /// <summary>Height of one row.</summary>
    public float RowHeight { get; }

    /// <summary>Gap between rows.</summary>
    public float Spacing { get; set; } = 8f;

    /// <summary>The pool rows come from.</summary>
    public ObjectPool<TCell> Pool => pool;

    /// <summary>Number of rows in the list.</summary>
    public int ItemCount
    {
        get => itemCount;
        set
        {
            itemCount = Math.Max(0, value);
            Content.Size = new SKSize(Size.Width, itemCount == 0 ? 0 : itemCount * (RowHeight + Spacing) - Spacing);
            ScrollOffset = ScrollOffset;
            Refresh();
        }
    }

    /// <summary>Rows currently shown, by index.</summary>
    public IReadOnlyDictionary<int, TCell> ShownCells => shown;

    /// <summary>Fills every shown row again (after the data behind them changed).</summary>
    public void Refresh()
    {
        foreach (var (index, cell) in shown)
        {
            if (index < itemCount) bind(cell, index);
        }
        SyncRows();
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        base.Update();
        SyncRows();
    }

    private void SyncRows()
    {
        var stride = RowHeight + Spacing;
        var first = Math.Max(0, (int)(ScrollOffset.Y / stride));
        var last = Math.Min(itemCount - 1, (int)((ScrollOffset.Y + Size.Height) / stride));
        leaving.Clear();
        foreach (var index in shown.Keys)
            if (index < first || index > last) leaving.Add(index);
        foreach (var index in leaving)
        {
            var cell = shown[index];
            shown.Remove(index);
            Content.Remove(cell);
            pool.Return(cell);
        }
        for (var index = first; index <= last; index++)
        {
            if (shown.ContainsKey(index)) continue;
            var cell = pool.Take();
            cell.Position = new SKPoint(0, index * stride);
            Content.Add(cell);
            bind(cell, index);
            shown[index] = cell;
        }
    }
}
