using Bluewatch.Engine.Scene;

namespace Bluewatch.Game.Core;

/// <summary>
/// The one stack of screens and dialogs. While it holds any screen the headquarters and map cameras stay still and
/// taps on rooms are ignored; the hub hears when it becomes empty or stops being empty.
/// </summary>
public sealed class NavigationController : Controller
{
    private readonly List<ViewController> stack = new();
    private readonly Node screenLayer;

    /// <summary>Creates the stack; presented screens are drawn under <paramref name="screenLayer"/>.</summary>
    public NavigationController(GameController gameController, Node screenLayer) : base(gameController) =>
        this.screenLayer = screenLayer;

    /// <summary>Whether no screen is shown.</summary>
    public bool IsEmpty => stack.Count == 0;

    /// <summary>The screens from bottom to top.</summary>
    public IReadOnlyList<ViewController> Stack => stack;

    /// <summary>The top screen, or null.</summary>
    public ViewController? TopMost => stack.Count > 0 ? stack[^1] : null;

    /// <summary>Shows a screen on top of the stack. A screen already shown is left where it is.</summary>
    public void PresentViewController(ViewController screen, bool animated = true)
    {
        if (stack.Contains(screen)) return;
        stack.Add(screen);
        screen.IsShown = true;
        screenLayer.Add(screen);
        screen.OnPresented();
        if (stack.Count == 1) gameController.OnNavigationStackUpdated(false);
    }

    /// <summary>Removes the top screen, if any.</summary>
    public void PopTopMostViewController()
    {
        if (TopMost is { } top) Dismiss(top);
    }

    /// <summary>Removes a screen wherever it stands in the stack; nothing when it is not shown.</summary>
    public void Dismiss(ViewController screen)
    {
        if (!stack.Remove(screen)) return;
        screen.IsShown = false;
        screenLayer.Remove(screen);
        screen.OnDismissed();
        if (stack.Count == 0) gameController.OnNavigationStackUpdated(true);
    }
}
