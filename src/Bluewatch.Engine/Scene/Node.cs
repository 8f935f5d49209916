using Bluewatch.Engine.Core;
using SkiaSharp;

namespace Bluewatch.Engine.Scene;

/// <summary>
/// A scene node: a <see cref="GameObject"/> with a transform, children and a draw order.
/// Children draw in ascending <see cref="DrawOrder"/>, ties in the order they were added; later draws are on top.
/// A node's hooks run while it and all its parents are active and it is attached to a scene the loop drives.
/// </summary>
public class Node : GameObject
{
    private readonly List<Node> children = new();
    private List<Node>? drawSorted;

    /// <summary>Optional name, for finding nodes and for logs.</summary>
    public string Name { get; set; } = "";

    /// <summary>Position in the parent's space.</summary>
    public SKPoint Position { get; set; }

    /// <summary>Scale in the parent's space.</summary>
    public SKPoint Scale { get; set; } = new(1, 1);

    /// <summary>Rotation in degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Draw order among siblings; higher draws later (on top).</summary>
    public int DrawOrder
    {
        get => drawOrder;
        set { if (drawOrder != value) { drawOrder = value; Parent?.InvalidateDrawOrder(); } }
    }
    private int drawOrder;

    /// <summary>Whether the node and its children draw. Independent of <see cref="GameObject.Active"/>, which also hides.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Opacity multiplied into children, 0..1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>The parent node, or null for a scene root.</summary>
    public Node? Parent { get; private set; }

    /// <summary>Children in the order they were added.</summary>
    public IReadOnlyList<Node> Children => children;

    /// <summary>True when this node and every parent are active.</summary>
    public bool ActiveInHierarchy => Active && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Adds a child (removing it from any former parent) and returns it.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Parent?.Remove(child);
        child.Parent = this;
        children.Add(child);
        drawSorted = null;
        if (Loop is { } loop) loop.Attach(child);
        return child;
    }

    /// <summary>Removes a child without destroying it.</summary>
    public void Remove(Node child)
    {
        if (child.Parent != this) return;
        children.Remove(child);
        child.Parent = null;
        drawSorted = null;
    }

    /// <summary>Removes and tears down every child.</summary>
    public void DestroyChildren()
    {
        foreach (var c in children.ToArray()) c.Destroy();
    }

    /// <summary>Detaches this node and tears it and its children down.</summary>
    public void Destroy()
    {
        Parent?.Remove(this);
        Loop?.DestroyTree(this);
    }

    internal void InvalidateDrawOrder() => drawSorted = null;

    /// <summary>Children sorted for drawing (stable by insertion).</summary>
    public IReadOnlyList<Node> ChildrenInDrawOrder() => drawSorted ??= SortForDrawing(children);

    // Kept apart from the cached path: the sort's closure would otherwise be allocated on every call.
    private static List<Node> SortForDrawing(List<Node> children)
    {
        var sorted = new List<Node>(children);
        var index = new Dictionary<Node, int>(children.Count);
        for (var i = 0; i < children.Count; i++) index[children[i]] = i;
        sorted.Sort((a, b) => a.drawOrder != b.drawOrder ? a.drawOrder.CompareTo(b.drawOrder) : index[a].CompareTo(index[b]));
        return sorted;
    }

    /// <summary>This node's transform relative to its parent.</summary>
    public SKMatrix LocalMatrix
    {
        get
        {
            var m = SKMatrix.CreateTranslation(Position.X, Position.Y);
            if (Rotation != 0) m = m.PreConcat(SKMatrix.CreateRotationDegrees(Rotation));
            if (Scale.X != 1 || Scale.Y != 1) m = m.PreConcat(SKMatrix.CreateScale(Scale.X, Scale.Y));
            return m;
        }
    }

    /// <summary>Transform from this node's space to its scene root's space.</summary>
    public SKMatrix WorldMatrix => Parent is null ? LocalMatrix : Parent.WorldMatrix.PreConcat(LocalMatrix);

    /// <summary>Converts a point in the scene root's space to this node's space.</summary>
    public SKPoint WorldToLocal(SKPoint world) =>
        WorldMatrix.TryInvert(out var inv) ? inv.MapPoint(world) : world;

    /// <summary>Local bounds used for hit testing and culling; empty when the node has none.</summary>
    public virtual SKRect Bounds => SKRect.Empty;

    /// <summary>Whether a point in local space is on this node, for hit testing.</summary>
    public virtual bool HitTest(SKPoint local) => !Bounds.IsEmpty && Bounds.Contains(local);

    /// <summary>Whether this node takes part in hit testing (buttons and panels do; decorations don't).</summary>
    public bool Interactive { get; set; }

    /// <summary>True when children are only shown (and hit) inside this node's <see cref="Bounds"/>, as in a scroll view.</summary>
    public virtual bool ClipsChildren => false;

    /// <summary>Draws this node's own content in its local space. Children are drawn by the renderer afterwards.</summary>
    public virtual void Draw(SKCanvas canvas, float alpha) { }

    /// <summary>Draws this node and its subtree. Override to clip or cache children.</summary>
    public virtual void DrawTree(SKCanvas canvas, float parentAlpha)
    {
        if (!Visible || !Active) return;
        var alpha = parentAlpha * Alpha;
        if (alpha <= 0) return;
        // Setting the matrix back is cheaper than a save/restore pair per node; Draw overrides that clip save their own.
        var saved = canvas.TotalMatrix;
        var m = LocalMatrix;
        if (!m.IsIdentity) canvas.Concat(in m);
        Draw(canvas, alpha);
        var list = ChildrenInDrawOrder();
        for (var i = 0; i < list.Count; i++) list[i].DrawTree(canvas, alpha);
        canvas.SetMatrix(in saved);
    }
}
