using System.Numerics;
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Util;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Core;

/// <summary>
/// The hub of the game; there is exactly one per running game. It holds every controller, the HUD and the two scene
/// roots, runs the start-up sequence, loads the save document into every controller in a fixed order, saves the
/// whole document after every lasting change, turns taps on the headquarters into actions on rooms and owns the
/// view and mode switches and the back key's quit dialog. Screens and tests reach the controllers
/// through it; the controllers never do: each is handed its own narrow world.
/// </summary>
public partial class GameController : Engine.Core.GameObject
{
    /// <summary>Preference key of the stored document.</summary>
    public const string SaveGameKey = "savegame";

    /// <summary>Frame rate the game asks the platform for.</summary>
    public const int TargetFrameRate = 60;

    /// <summary>Value of <see cref="state"/> before the game was entered.</summary>
    public const int StateNotStarted = 0;

    /// <summary>Value of <see cref="state"/> once <see cref="ContinueToGame"/> ran.</summary>
    public const int StateRunning = 1;

    /// <summary>Distribution platform of the build: "google", "amazon", "samsung" or "ios".</summary>
    public string Platform = "google";

    /// <summary>Identifier of the game variant; the tutorial and the cross-promotion list compare it.</summary>
    public string GameId = "police";

    /// <summary>The runtime the game lives in (loop, input, viewport, restart and quit requests).</summary>
    public readonly GameRuntime runtime;

    /// <summary>Everything the game reaches the machine through.</summary>
    public readonly PlatformServices services;

    /// <summary>The build settings: layout and optional street objects.</summary>
    public readonly GameControllerSettings settings;

    /// <summary>The authored content of the layout.</summary>
    public readonly GameContent content;

    /// <summary>The headquarters building with its rooms.</summary>
    public readonly SceneRoot buildingNode;

    /// <summary>The city map.</summary>
    public readonly SceneRoot mapNode;

    /// <summary>The fonts and icons every interface piece is drawn with.</summary>
    public readonly UiKit kit;

    /// <summary>The game clock every timer reads.</summary>
    public readonly GameClock clock;

    /// <summary>The generator of the game's rules: every draw that decides an outcome.</summary>
    public readonly GameRandom random;

    /// <summary>The generator of looks only (furnishing, wall openings, pin tints); never decides an outcome.</summary>
    public readonly GameRandom looks;

    /// <summary>Delivers the pointer to the interface widgets; it runs first in every frame.</summary>
    public readonly UiDispatcher uiDispatcher;

    /// <summary>The interface layer: HUD and screens.</summary>
    public readonly InterfaceLayer interfaceNode;

    /// <summary>Camera of the headquarters view; pan and zoom are switched off while a screen is shown.</summary>
    public readonly Camera2D mainCamera;

    /// <summary>The heads-up display, whose buttons open the screens.</summary>
    public readonly Hud hudVC;

    /// <summary>0 until the game was entered, 1 afterwards.</summary>
    public int state = StateNotStarted;

    /// <summary>The room being placed while build mode is on.</summary>
    public Room? buildModeRoom;

    /// <summary>The room being moved while move mode is on.</summary>
    public Room? moveModeRoom;

    /// <summary>Screen position (pixels) of the last pointer press.</summary>
    public Vector3 mouseDownPos;

    /// <summary>Date text of the last save.</summary>
    public string lastSaveDate = "";

    /// <summary>Version of the stored game state.</summary>
    public int gameStateVersion = 1;

    /// <summary>The backend account is linked to the social network.</summary>
    public bool facebookLinked;

    /// <summary>The backend account is linked to the Android game services.</summary>
    public bool googlePlayGamesLinked;

    /// <summary>The backend account is linked to the iOS game services.</summary>
    public bool gameCenterLinked;
}
