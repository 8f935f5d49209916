/*
 * A small screen for tests that need a ViewController without the behaviour of a real one. It logs
 * each appearance callback with its newlyPresented flag in Calls, in order, and counts close
 * requests in Closed.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using SkiaSharp;

namespace Bluewatch.Game.Tests.Ui;

/// <summary>A kit screen that records what the stack told it.</summary>
internal sealed class TestScreen : ViewController
{
    public TestScreen(GameController gameController, string name, bool closable = true) : base(gameController, name)
    {
        var panel = AddPanel(new SKSize(800, 500));
        var bar = panel.AddTitleBar(gameController.kit, name, withCloseButton: closable);
        // A screen that isn't closable leaves here, with neither a close button handler nor a
        // CloseAction. For a closable one both routes lead to the same method, so Closed counts
        // either.
        if (!closable) return;
        bar.CloseButton!.Clicked += OnCloseButtonPressed;
        CloseAction = OnCloseButtonPressed;
    }

    public List<string> Calls { get; } = new();

    public int Closed { get; private set; }

    public void OnCloseButtonPressed()
    {
        Closed++;
        Dismiss();
    }

    public override void OnWillAppear(bool newlyPresented) => Calls.Add("will:" + newlyPresented);

    public override void OnAppeared(bool newlyPresented) => Calls.Add("appeared:" + newlyPresented);
}
