using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// The interface layer over both world views: the HUD and every screen. It answers whether a screen point is over
/// an interface element (for the mouse as for touch) and delivers taps to the topmost plain button.
/// </summary>
public sealed class InterfaceLayer : SceneRoot, IFontScope
{
    private readonly InputState input;
    private PlainButton? pressedButton;

    /// <summary>Creates the layer reading <paramref name="input"/>.</summary>
    public InterfaceLayer(InputState input)
    {
        this.input = input;
        Name = "Interface";
    }

    /// <summary>Fonts of the plain captions of the HUD and screens.</summary>
    public Bluewatch.Engine.Text.FontLibrary? Fonts { get; init; }

    /// <summary>Whether an interactive interface element is under the screen point.</summary>
    public bool IsOverInterface(SKPoint screen) => TopmostAt(screen) is not null;

    /// <summary>The topmost interactive node drawn at the screen point, or null.</summary>
    public Node? TopmostAt(SKPoint screen) => TopmostAt(this, screen);

    private static Node? TopmostAt(Node node, SKPoint screen)
    {
        if (!node.Active || !node.Visible) return null;
        var children = node.ChildrenInDrawOrder();
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = TopmostAt(children[i], screen);
            if (hit is not null) return hit;
        }
        return node.Interactive && node.HitTest(node.WorldToLocal(screen)) ? node : null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (input.PointerPressed) pressedButton = TopmostAt(input.PressPosition) as PlainButton;
        if (!input.PointerReleased) return;
        var released = TopmostAt(input.PointerPosition) as PlainButton;
        var button = pressedButton;
        pressedButton = null;
        if (button is not null && ReferenceEquals(button, released)) button.OnClick();
    }
}
