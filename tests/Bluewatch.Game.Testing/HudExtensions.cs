using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Ui;

namespace Bluewatch.Game.Testing;

/// <summary>Finds the buttons a player would tap, by caption.</summary>
public static class HudExtensions
{
    /// <summary>The first shown button below <paramref name="node"/> with this caption or name (plain or kit button).</summary>
    public static Node Descendant(this Node node, string caption)
    {
        foreach (var child in node.Children)
        {
            if (!child.Active) continue;
            if (child is PlainButton b && b.Caption == caption) return b;
            if (child is Button k && (k.Name == caption || k.Label?.Text == caption)) return k;
            try { return child.Descendant(caption); } catch (InvalidOperationException) { }
        }
        throw new InvalidOperationException("No button " + caption);
    }
}
