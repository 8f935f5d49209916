/*
 * Walks the node tree depth first to find a button for a test, and throws when no node below the
 * start has the caption.
 */
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.UI;

namespace Bluewatch.Game.Tests.Core;

internal static class HudExtensions
{
    /// <summary>The first plain button below <paramref name="node"/> with this caption.</summary>
    public static PlainButton Descendant(this Node node, string caption)
    {
        foreach (var child in node.Children)
        {
            if (child is PlainButton b && b.Caption == caption) return b;
            // The throw from a branch without the caption is swallowed so that the next sibling is
            // searched.
            try { return child.Descendant(caption); } catch (InvalidOperationException) { }
        }
        throw new InvalidOperationException("No button " + caption);
    }
}
