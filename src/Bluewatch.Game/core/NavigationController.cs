using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Core;

/// <summary>
/// The one stack of screens and dialogs. The top screen is shown, every other one hidden; the grey layer dims the
/// game from the first present until the stack is empty again. While it holds any screen the headquarters and map
/// cameras stay still and taps on rooms are ignored: the hub hears when it becomes empty or stops being empty.
/// Every screen that comes to the top is reported as a screen view under its name, and "Main" when none is left.
/// </summary>
public sealed class NavigationController
{
    /// <summary>Screen view reported when no screen is shown.</summary>
    public const string MainScreenName = "Main";

    /// <summary>Analytics event of a screen view.</summary>
    public const string ScreenViewEvent = "ScreenView";

    /// <summary>Parameter of <see cref="ScreenViewEvent"/> naming the screen.</summary>
    public const string ScreenNameParameter = "ScreenName";

    private readonly List<ViewController> vcStack = new();
    private SKSize space = Engine.Hosting.Viewport.DesignSize;
    private readonly Node screenLayer;
    private readonly INavigationWorld world;
    private bool started;

    /// <summary>Creates the stack; presented screens are drawn under <paramref name="screenLayer"/>, above the grey layer.</summary>
    public NavigationController(INavigationWorld world, Node screenLayer)
    {
        this.world = world;
        this.screenLayer = screenLayer;
        grayBackground = screenLayer.Add(new ScreenDimmer { DrawOrder = -1 });
    }

    /// <summary>The dimming layer under the shown screen.</summary>
    public readonly ScreenDimmer grayBackground;

    /// <summary>Whether no screen is shown.</summary>
    public bool IsEmpty => vcStack.Count == 0;

    /// <summary>The screens from bottom to top.</summary>
    public IReadOnlyList<ViewController> Stack => vcStack;

    /// <summary>The top screen, or null.</summary>
    public ViewController? TopMost => vcStack.Count > 0 ? vcStack[^1] : null;

    /// <summary>Every screen view reported, oldest first (what analytics was told).</summary>
    public IReadOnlyList<string> ScreenViews => screenViews;

    private readonly List<string> screenViews = new();
    private const int MaxKeptScreenViews = 64;

    /// <summary>Number of screens on the stack.</summary>
    public int GetStackCount() => vcStack.Count;

    /// <summary>Frame step: on the first frame the game's main view is reported, under any screen start-up presented.</summary>
    public void Step()
    {
        if (started) return;
        started = true;
        TrackScreenView(MainScreenName);
    }

    /// <summary>
    /// Pushes a screen: the one below is hidden, the grey layer shown, the new one shown (growing in when
    /// <paramref name="animated"/>). A screen already on the stack is pushed a second time.
    /// </summary>
    public void PresentViewController(ViewController viewController, bool animated = true)
    {
        if (TopMost is { } below) below.Hide(false);
        else world.OnNavigationStackUpdated(false);
        grayBackground.Active = true;
        Push(viewController);
        viewController.Show(animated, true);
        TrackScreenView(viewController.Name);
    }

    /// <summary>Removes the top screen and shows the one below again (animated); with none left the game is back.</summary>
    public void PopTopMostViewController()
    {
        if (TopMost is { } top)
        {
            top.Hide(false);
            vcStack.RemoveAt(vcStack.Count - 1);
            Forget(top);
        }
        if (vcStack.Count == 0)
        {
            BackToGame();
            return;
        }
        var shown = vcStack[^1];
        shown.Show(true, false);
        TrackScreenView(shown.Name);
    }

    /// <summary>Removes every screen.</summary>
    public void PopAllViewController()
    {
        var removed = vcStack.ToArray();
        vcStack.Clear();
        foreach (var screen in removed)
        {
            screen.Hide(false);
            Forget(screen);
        }
        BackToGame();
    }

    /// <summary>Swaps the top screen for another (shown animated); the grey layer is left as it is.</summary>
    public void ReplaceTopViewController(ViewController viewController)
    {
        if (TopMost is { } top)
        {
            top.Hide(false);
            vcStack.RemoveAt(vcStack.Count - 1);
            Forget(top);
        }
        else world.OnNavigationStackUpdated(false);
        Push(viewController);
        viewController.Show(true, true);
        TrackScreenView(viewController.Name);
    }

    /// <summary>
    /// Removes a screen wherever it stands: the top one as <see cref="PopTopMostViewController"/> does, one further
    /// down (hidden) quietly. Nothing when it is not on the stack.
    /// </summary>
    public void Dismiss(ViewController screen)
    {
        if (ReferenceEquals(TopMost, screen))
        {
            PopTopMostViewController();
            return;
        }
        var index = vcStack.LastIndexOf(screen);
        if (index < 0) return;
        vcStack.RemoveAt(index);
        Forget(screen);
    }

    /// <summary>The back key: the top screen answers it as its close button would; false when nothing took it.</summary>
    public bool OnBackKey() => TopMost?.OnBackKey() ?? false;

    /// <summary>Lays every screen and the grey layer out for a new interface space.</summary>
    public void SetSpace(SKSize space)
    {
        this.space = space;
        grayBackground.SetSpace(space);
        foreach (var child in screenLayer.Children)
            if (child is ViewController screen) screen.SetSpace(space);
    }

    private void Push(ViewController viewController)
    {
        if (viewController.Parent is null) screenLayer.Add(viewController);
        else if (!ReferenceEquals(viewController.Parent, screenLayer))
        {
            viewController.Parent.Remove(viewController);
            screenLayer.Add(viewController);
        }
        vcStack.Add(viewController);
        viewController.IsShown = true;
        viewController.SetSpace(space);
    }

    private void Forget(ViewController screen)
    {
        if (vcStack.Contains(screen)) return;
        screen.IsShown = false;
        screen.OnDismissed();
    }

    private void BackToGame()
    {
        grayBackground.Active = false;
        TrackScreenView(MainScreenName);
        world.OnNavigationStackUpdated(true);
    }

    private void TrackScreenView(string screenName)
    {
        // Only the latest views are kept for inspection; analytics has them all.
        if (screenViews.Count >= MaxKeptScreenViews) screenViews.RemoveAt(0);
        screenViews.Add(screenName);
        world.Track(ScreenViewEvent,
            new Dictionary<string, object> { [ScreenNameParameter] = screenName });
    }
}
