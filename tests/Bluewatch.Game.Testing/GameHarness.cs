using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Persistence;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Fakes;
using Bluewatch.Platform.Hosting;
using SkiaSharp;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Persistence.Json;

namespace Bluewatch.Game.Testing;

/// <summary>A headless game on fakes: memory store, manual clock that only moves when told, seeded random, temp data folder.</summary>
public sealed class GameHarness
{
    public GameHarness(string? storedDocument = null, BuildingLayoutKind layout = BuildingLayoutKind.Police,
        MemoryPreferenceStore? store = null, string? dataDirectory = null, Action<string>? prepareDataDirectory = null,
        int seed = FakePlatform.DefaultSeed)
    {
        Store = store ?? new MemoryPreferenceStore();
        if (storedDocument is not null)
        {
            Store.SetString(GameController.SaveGameKey, storedDocument);
            Store.Flush();
        }
        Services = FakePlatform.Create(seed: seed, clock: Clock, preferences: Store, log: Log, dataDirectory: dataDirectory);
        prepareDataDirectory?.Invoke(Services.DataDirectory);
        App = new BluewatchApp(layout);
        Host = new HeadlessHost(App, Services) { WallClockFollowsFrames = false };
    }

    public ManualClock Clock { get; } = new();
    public ListLog Log { get; } = new();
    public MemoryPreferenceStore Store { get; }
    public PlatformServices Services { get; }
    public BluewatchApp App { get; }
    public HeadlessHost Host { get; }
    public GameController Hub => App.GameController!;

    public string? SavedDocument => Store.FlushedString(GameController.SaveGameKey);

    public SaveGameData SavedRecords => SaveGameCodec.Parse(SavedDocument)!;

    /// <summary>Taps the centre of a plain button.</summary>
    public void Tap(Game.Core.Ui.PlainButton button)
    {
        SettleScreens();
        var centre = button.WorldMatrix.MapPoint(new SKPoint(button.Size.Width / 2, button.Size.Height / 2));
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>Taps the centre of an interface widget (kit button).</summary>
    public void Tap(Engine.Widgets.Widget widget)
    {
        SettleScreens();
        var box = widget.Bounds;
        var centre = Engine.Scene.HitTesting.LocalToScreen(widget).MapPoint(new SKPoint(box.MidX, box.MidY));
        Host.Tap(centre.X, centre.Y);
    }

    /// <summary>Taps a plain or kit button found in the scene.</summary>
    public void Tap(Engine.Scene.Node node)
    {
        if (node is Game.Core.Ui.PlainButton plain) Tap(plain);
        else Tap((Engine.Widgets.Widget)node);
    }

    /// <summary>Taps the button of a screen with this caption (plain or kit button).</summary>
    public void Tap(ViewController screen, string caption)
    {
        if (KitButtons(screen).SingleOrDefault(b => b.Label?.Text == caption) is { } button)
        {
            Tap(button);
            return;
        }
        Tap(screen.Buttons.Single(b => b.Caption == caption));
    }

    /// <summary>Runs frames until the shown screen has finished growing in, as a player waits to see it before tapping.</summary>
    public void SettleScreens()
    {
        for (var i = 0; i < 60 && Hub.navigationController.TopMost is { IsAppearing: true }; i++) Host.Step();
    }

    private static IEnumerable<Engine.Widgets.Button> KitButtons(Engine.Scene.Node node)
    {
        foreach (var child in node.Children)
        {
            if (!child.Active) continue;
            if (child is Engine.Widgets.Button b) yield return b;
            foreach (var inner in KitButtons(child)) yield return inner;
        }
    }

    /// <summary>Plays the first run through the privacy and new-game screens.</summary>
    public void StartNewGame()
    {
        Tap(Hub.hudVC.privacyVC, "CONTINUE");
        Tap(Hub.hudVC.newGameVC, "START NEW GAME");
    }

    /// <summary>The screen point where a building point (building units, y up) is drawn.</summary>
    public SKPoint ScreenOf(System.Numerics.Vector3 buildingPoint) =>
        Hub.mainCamera.WorldToScreen(new SKPoint(buildingPoint.X, -buildingPoint.Y));
}
