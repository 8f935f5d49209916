using SkiaSharp;

namespace Bluewatch.Game.Core.Ui;

/// <summary>
/// A kit screen in one centred panel under a title bar with the round close button: the button and the back key
/// (Esc) both close it, and it reports "&lt;event&gt;Opened" when pushed and "&lt;event&gt;Closed" when closed.
/// </summary>
public abstract class PanelScreen : ViewController
{
    private readonly string openedEvent;
    private readonly string closedEvent;

    /// <summary>
    /// Creates the screen (hidden until presented) with its panel of <paramref name="panelSize"/> and a title bar
    /// showing <paramref name="title"/>; <paramref name="eventName"/> starts the names of its analytics events.
    /// </summary>
    protected PanelScreen(GameController gameController, string screenName, string eventName, SKSize panelSize, string title = "")
        : base(gameController, screenName)
    {
        openedEvent = eventName + "Opened";
        closedEvent = eventName + "Closed";
        ScreenPanel = AddPanel(panelSize);
        ScreenTitleBar = ScreenPanel.AddTitleBar(gameController.kit, title, withCloseButton: true);
        ScreenTitleBar.CloseButton!.Clicked += OnCloseButtonPressed;
        CloseAction = OnCloseButtonPressed;
    }

    /// <summary>The screen's panel.</summary>
    protected Panel ScreenPanel { get; }

    /// <summary>The title bar along the top of the panel.</summary>
    protected TitleBar ScreenTitleBar { get; }

    /// <summary>The panel's area below the title bar, inside its padding.</summary>
    protected SKRect ContentArea => ScreenPanel.ContentRect;

    /// <inheritdoc />
    public override void OnAppeared(bool newlyPresented)
    {
        if (newlyPresented) gameController.analyticsController.Track(openedEvent);
    }

    /// <summary>Close button (and back key): reports the closing, clicks and leaves the screen.</summary>
    public void OnCloseButtonPressed()
    {
        gameController.analyticsController.Track(closedEvent);
        gameController.sfxController.PlayClick();
        Dismiss();
    }
}
