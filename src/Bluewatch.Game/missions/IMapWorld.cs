using Bluewatch.Engine.Core;
using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Missions;

/// <summary>
/// The rest of the game as the city map sees it: its scene layer, the kit its pins are drawn with, the pointer, the
/// missions its pins show, the rooms' vehicle pictures, the click sound, the way back to the headquarters, and
/// how much of the screen the HUD covers.
/// </summary>
public interface IMapWorld
{
    /// <summary>The map's scene layer, with its camera.</summary>
    SceneRoot MapScene { get; }

    /// <summary>The game clock the pins read their timers from.</summary>
    GameClock Clock { get; }

    /// <summary>The rules generator: which free place a new mission takes.</summary>
    GameRandom Rules { get; }

    /// <summary>The looks generator: the pins' colour offsets.</summary>
    GameRandom Looks { get; }

    /// <summary>The fonts and icons the pins are drawn with.</summary>
    UiKit Kit { get; }

    /// <summary>This frame's pointer and keys.</summary>
    InputState Input { get; }

    /// <summary>Runs a system (the map camera) in every frame after the scenes.</summary>
    T AddSystem<T>(T system) where T : ISystem;

    /// <summary>The city missions whose pins the map shows; null while the game is still being built.</summary>
    MissionController? Missions { get; }

    /// <summary>The vehicle picture of the first room with this id; empty when there is none.</summary>
    string GetRoomVehicleIcon(int roomId);

    /// <summary>Plays the click effect of every button.</summary>
    void PlayClick();

    /// <summary>Returns from the map to the headquarters.</summary>
    void SwitchBackFromMap();

    /// <summary>True when this frame's pointer is over the interface or a screen is shown, so the map ignores it.</summary>
    bool PointerTakenByInterface { get; }

    /// <summary>The player's interface size factor.</summary>
    float InterfaceScale { get; }

    /// <summary>True when the HUD is packed for a narrow interface.</summary>
    bool CompactHud { get; }

    /// <summary>True while the HUD shows its live-event button.</summary>
    bool LiveEventButtonShown { get; }
}
