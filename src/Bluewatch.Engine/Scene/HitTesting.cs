using SkiaSharp;

namespace Bluewatch.Engine.Scene;

/// <summary>
/// Finds the interactive node under a point, honouring draw order: layers from the last drawn to the first,
/// siblings from the top (last drawn) down, children before their parent. Hidden, inactive and fully transparent
/// subtrees are skipped, and so are children outside a clipping parent.
/// </summary>
public static class HitTesting
{
    /// <summary>The topmost interactive node at a logical screen point across <paramref name="scenes"/>, or null.</summary>
    public static Node? FindTopmost(IReadOnlyList<Node> scenes, SKPoint screen)
    {
        for (var i = scenes.Count - 1; i >= 0; i--)
        {
            var root = scenes[i];
            var layerPoint = root is SceneRoot sr ? sr.ScreenToLayer(screen) : screen;
            var hit = FindTopmost(root, layerPoint);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The topmost interactive node in <paramref name="node"/>'s subtree at a point in its parent's space, or null.</summary>
    public static Node? FindTopmost(Node node, SKPoint parentPoint)
    {
        if (!node.Active || !node.Visible || node.Alpha <= 0 || node.IsDestroyed) return null;
        if (!node.LocalMatrix.TryInvert(out var inverse)) return null;
        var local = inverse.MapPoint(parentPoint);
        if (!node.ClipsChildren || node.Bounds.Contains(local))
        {
            var children = node.ChildrenInDrawOrder();
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var hit = FindTopmost(children[i], local);
                if (hit is not null) return hit;
            }
        }
        return node.Interactive && node.HitTest(local) ? node : null;
    }

    /// <summary>The scene root a node hangs under.</summary>
    public static Node RootOf(Node node)
    {
        var n = node;
        while (n.Parent is not null) n = n.Parent;
        return n;
    }

    /// <summary>True when the node sits on an interface layer (a root without a camera).</summary>
    public static bool IsOnInterfaceLayer(Node node) => RootOf(node) is not SceneRoot { Camera: not null };

    /// <summary>The transform from a node's local space to logical screen pixels.</summary>
    public static SKMatrix LocalToScreen(Node node)
    {
        var world = node.WorldMatrix;
        return RootOf(node) is SceneRoot root ? root.ViewMatrix.PreConcat(world) : world;
    }

    /// <summary>Converts a logical screen point to a node's local space.</summary>
    public static SKPoint ScreenToLocal(Node node, SKPoint screen) =>
        LocalToScreen(node).TryInvert(out var inverse) ? inverse.MapPoint(screen) : screen;

    /// <summary>Converts a movement in logical screen pixels to a node's local space.</summary>
    public static SKPoint ScreenVectorToLocal(Node node, SKPoint delta) =>
        LocalToScreen(node).TryInvert(out var inverse) ? inverse.MapVector(delta) : delta;
}
