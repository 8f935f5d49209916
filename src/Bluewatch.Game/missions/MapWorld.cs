using Bluewatch.Game.Util;
using Bluewatch.Engine.Core;
using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;

namespace Bluewatch.Game.Missions;

/// <summary>The rest of the game as the city map sees it, answered through the hub's scene, controllers and HUD.</summary>
public sealed class MapWorld(GameController gameController) : IMapWorld
{
    private GameController gc => gameController;

    /// <inheritdoc />
    public SceneRoot MapScene => gc.mapNode;

    /// <inheritdoc />
    public GameClock Clock => gc.clock;

    /// <inheritdoc />
    public GameRandom Rules => gc.random;

    /// <inheritdoc />
    public GameRandom Looks => gc.looks;

    /// <inheritdoc />
    public UiKit Kit => gc.kit;

    /// <inheritdoc />
    public InputState Input => gc.runtime.Input;

    /// <inheritdoc />
    public T AddSystem<T>(T system) where T : ISystem => gc.runtime.Loop.AddSystem(system);

    /// <inheritdoc />
    public MissionController? Missions => gc.missionController;

    /// <inheritdoc />
    public string GetRoomVehicleIcon(int roomId) => gc.roomsController.GetRoom(roomId)?.vehicleIcon ?? "";

    /// <inheritdoc />
    public void PlayClick() => gc.sfxController.PlayClick();

    /// <inheritdoc />
    public void SwitchBackFromMap() => gc.SwitchBackFromMap();

    /// <inheritdoc />
    public bool PointerTakenByInterface => gc.InputOnUI() || gc.IsAnyScreenShown();

    /// <inheritdoc />
    public float InterfaceScale => gc.hudVC.InterfaceScale;

    /// <inheritdoc />
    public bool CompactHud => gc.hudVC.Compact;

    /// <inheritdoc />
    public bool LiveEventButtonShown => gc.hudVC.liveEventButton.ActiveInHierarchy;
}
