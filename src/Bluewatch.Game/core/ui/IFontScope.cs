using Bluewatch.Engine.Text;

namespace Bluewatch.Game.Core.Ui;

/// <summary>A part of the scene whose plain panels draw their captions with these fonts unless they name their own.</summary>
public interface IFontScope
{
    /// <summary>The fonts for captions under this node, or null for the built-in face.</summary>
    FontLibrary? Fonts { get; }
}
