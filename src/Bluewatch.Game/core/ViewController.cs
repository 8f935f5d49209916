using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.UI;
using SkiaSharp;

namespace Bluewatch.Game.Core;

/// <summary>
/// A screen the navigation stack presents and dismisses. Until a screen's own look is built it is a plain
/// full-screen panel with a title and buttons, which is enough to play through it.
/// </summary>
public abstract class ViewController : Node
{
    private const float ButtonWidth = 420f;
    private const float ButtonHeight = 110f;
    private const float ButtonGap = 40f;
    private const float ButtonRowY = 700f;
    private const float TitleY = 200f;
    private const float TitleHeight = 140f;

    /// <summary>The hub.</summary>
    public readonly GameController gameController;

    private readonly PlainPanel backdrop;
    private readonly List<PlainButton> buttons = new();

    /// <summary>Creates a screen with a full-screen backdrop and a title.</summary>
    protected ViewController(GameController gameController, string title, SKColor backdropColor)
    {
        this.gameController = gameController;
        Name = GetType().Name;
        var size = Viewport.DesignSize;
        backdrop = Add(new PlainPanel(new SKRect(0, 0, size.Width, size.Height), backdropColor) { Interactive = true });
        TitlePanel = Add(new PlainPanel(new SKRect(0, TitleY, size.Width, TitleY + TitleHeight), SKColors.Transparent, title));
    }

    /// <summary>The title line.</summary>
    protected PlainPanel TitlePanel { get; }

    /// <summary>The buttons in the order they were added.</summary>
    public IReadOnlyList<PlainButton> Buttons => buttons;

    /// <summary>Whether the screen is on the navigation stack.</summary>
    public bool IsShown { get; internal set; }

    /// <summary>Adds a button to the screen's row of buttons (centred, left to right).</summary>
    protected PlainButton AddButton(string caption, Action onClick)
    {
        var button = Add(new PlainButton(SKRect.Empty, caption, onClick));
        buttons.Add(button);
        var total = buttons.Count * ButtonWidth + (buttons.Count - 1) * ButtonGap;
        var left = (Viewport.DesignSize.Width - total) / 2;
        for (var i = 0; i < buttons.Count; i++)
        {
            buttons[i].Position = new SKPoint(left + i * (ButtonWidth + ButtonGap), ButtonRowY);
            buttons[i].Size = new SKSize(ButtonWidth, ButtonHeight);
        }
        return button;
    }

    /// <summary>Called when the stack presents this screen.</summary>
    public virtual void OnPresented() { }

    /// <summary>Called when the stack removes this screen.</summary>
    public virtual void OnDismissed() { }

    /// <summary>Removes this screen from the stack.</summary>
    protected void Dismiss() => gameController.navigationController.Dismiss(this);

    /// <summary>The backdrop, so a screen can recolour it.</summary>
    protected PlainPanel Backdrop => backdrop;
}
