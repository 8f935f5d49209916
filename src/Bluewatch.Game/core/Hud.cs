using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.UI;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Services;
using SkiaSharp;

namespace Bluewatch.Game.Core;

/// <summary>The mode the HUD shows.</summary>
public enum HudMode
{
    /// <summary>Splash: before the game is entered, and while restarting.</summary>
    Splash,
    /// <summary>The normal HUD.</summary>
    Default,
    /// <summary>Placing a room: its name and a cancel button.</summary>
    Build,
    /// <summary>Moving a room: a cancel button.</summary>
    Move,
}

/// <summary>
/// The heads-up display and the holder of every screen. This is its plain form: the map and headquarters
/// buttons, the build/move prompt with its cancel button, the splash and its loading indicator. Counters and
/// badges come with the HUD's own work; their refresh calls are here already so callers need not change.
/// </summary>
public sealed partial class Hud : Node
{
    private const float ButtonWidth = 260f;
    private const float ButtonHeight = 100f;
    private const float Margin = 30f;

    private readonly GameController gameController;
    private readonly Node buildingGroup;
    private readonly Node mapGroup;
    private readonly PlainPanel splash;
    private readonly PlainPanel modePrompt;

    /// <summary>Creates the HUD and its screens.</summary>
    public Hud(GameController gameController)
    {
        this.gameController = gameController;
        Name = "Hud";
        var size = Viewport.DesignSize;
        var corner = new SKRect(size.Width - ButtonWidth - Margin, size.Height - ButtonHeight - Margin, size.Width - Margin, size.Height - Margin);
        buildingGroup = Add(new Node { Name = "BuildingGroup" });
        buildingGroup.Add(new PlainButton(corner, "MAP", OnMapButtonPressed));
        mapGroup = Add(new Node { Name = "MapGroup", Active = false });
        mapGroup.Add(new PlainButton(corner, "HQ", OnBuildingButtonPressed));
        modePrompt = Add(new PlainPanel(new SKRect(Margin, Margin, size.Width / 2, Margin + ButtonHeight), new SKColor(0, 0, 0, 0x90)) { Active = false });
        modePrompt.Add(new PlainButton(new SKRect(size.Width / 2 - ButtonWidth, 0, size.Width / 2 - Margin, ButtonHeight), "CANCEL", OnCancelButtonPressed, new SKColor(0xC0, 0x39, 0x2B)));
        splash = Add(new PlainPanel(new SKRect(0, 0, size.Width, size.Height), new SKColor(0x10, 0x1C, 0x33), "BLUEWATCH"));

        CreateScreens();
    }

    /// <summary>The mode shown.</summary>
    public HudMode Mode { get; private set; } = HudMode.Splash;

    /// <summary>Text of the loading indicator.</summary>
    public string LoadingText { get; private set; } = "";

    /// <summary>Whether the loading indicator shows.</summary>
    public bool LoadingShown { get; private set; }

    /// <summary>The room name shown in build mode.</summary>
    public string BuildModeRoomName { get; private set; } = "";

    /// <summary>Splash mode: only the splash shows.</summary>
    public void SwitchToSplashMode() => SetMode(HudMode.Splash);

    /// <summary>The normal HUD.</summary>
    public void SwitchToDefaultMode() => SetMode(HudMode.Default);

    /// <summary>Build mode with the room's name.</summary>
    public void SwitchToBuildMode(string roomName)
    {
        BuildModeRoomName = roomName;
        modePrompt.Caption = roomName;
        SetMode(HudMode.Build);
    }

    /// <summary>Move mode.</summary>
    public void SwitchToMoveMode()
    {
        modePrompt.Caption = "MOVE";
        SetMode(HudMode.Move);
    }

    private void SetMode(HudMode mode)
    {
        Mode = mode;
        splash.Active = mode == HudMode.Splash;
        modePrompt.Active = mode is HudMode.Build or HudMode.Move;
    }

    /// <summary>Sets the splash's loading indicator.</summary>
    public void SetLoadingIndicator(string text, bool shown)
    {
        LoadingText = text;
        LoadingShown = shown;
        splash.Caption = shown ? "BLUEWATCH  " + text : "BLUEWATCH";
    }

    /// <summary>Shows or hides the buttons of the headquarters view.</summary>
    public void ShowBuildingGroup(bool shown) => buildingGroup.Active = shown;

    /// <summary>Shows or hides the buttons of the map view.</summary>
    public void ShowMapGroup(bool shown) => mapGroup.Active = shown;

    /// <summary>Refreshes the balance counters (one currency, or all when null).</summary>
    public void RefreshCurrencies(int? currencyId, bool animated) { }

    /// <summary>Refreshes the experience bar.</summary>
    public void RefreshExperience(bool animated) { }

    /// <summary>Refreshes the staff counter.</summary>
    public void OnStaffAmountUpdated() { }

    /// <summary>Refreshes the map mission badge.</summary>
    public void OnMapMissionsAmountUpdated() { }

    /// <summary>Refreshes the daily missions badge.</summary>
    public void OnDailyMissionsAmountUpdated() { }

    /// <summary>Refreshes the buildable rooms badge.</summary>
    public void OnBuildingsAmountUpdated() { }

    /// <summary>Tells the player that the stored game could not be read (the "OOPS" dialog once the dialogs have their look).</summary>
    public void ShowSaveGameProblem(string notice) =>
        gameController.services.Log.Line("OOPS: " + notice);

    /// <summary>The map button.</summary>
    public void OnMapButtonPressed()
    {
        gameController.sfxController.PlayClick();
        gameController.SwitchToMap();
    }

    /// <summary>The headquarters button of the map view.</summary>
    public void OnBuildingButtonPressed()
    {
        gameController.sfxController.PlayClick();
        gameController.SwitchBackFromMap();
    }

    /// <summary>The cancel button of build and move mode: back to the build list.</summary>
    public void OnCancelButtonPressed()
    {
        gameController.sfxController.PlayClick();
        gameController.analyticsController.Track("BuildScreenBuildCanceled");
        gameController.SwitchToDefaultMode(true);
    }
}
