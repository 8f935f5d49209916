using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Core;

/// <summary>The build settings of one game: its layout and which optional street objects the scene has.</summary>
public sealed record GameControllerSettings
{
    /// <summary>The building the game runs.</summary>
    public BuildingLayoutKind Layout { get; init; } = BuildingLayoutKind.Police;

    /// <summary>
    /// The variant id the build gives the hub's <c>GameId</c>: the tutorial tells the police station ("bluewatch") and
    /// the fire station ("redwatch") by it and takes the ship's branches for any other id.
    /// </summary>
    public string GameId { get; init; } = PoliceGameId;

    /// <summary>Variant id of the police station.</summary>
    public const string PoliceGameId = "bluewatch";

    /// <summary>Variant id of the fire station.</summary>
    public const string FireGameId = "redwatch";

    /// <summary>Variant id of the cruise ship.</summary>
    public const string CruiseGameId = "seawatch";

    /// <summary>Whether the scene has pedestrians and the thief.</summary>
    public bool HasPedestrians { get; init; } = true;

    /// <summary>Whether the scene has the two car spawners.</summary>
    public bool HasCarSpawners { get; init; } = true;

    /// <summary>The settings of a layout: the police and fire stations' street has walkers and cars; the ship has passengers and no road.</summary>
    public static GameControllerSettings For(BuildingLayoutKind layout) => layout switch
    {
        BuildingLayoutKind.Cruise => new GameControllerSettings
            { Layout = layout, GameId = CruiseGameId, HasCarSpawners = false },
        BuildingLayoutKind.Fire => new GameControllerSettings { Layout = layout, GameId = FireGameId },
        _ => new GameControllerSettings { Layout = layout },
    };
}
