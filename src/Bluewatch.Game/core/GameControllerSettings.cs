using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Core;

/// <summary>The build settings of one game: its layout and which optional street objects the scene has.</summary>
public sealed record GameControllerSettings
{
    /// <summary>The building the game runs.</summary>
    public BuildingLayoutKind Layout { get; init; } = BuildingLayoutKind.Police;

    /// <summary>Whether the scene has pedestrians and the thief.</summary>
    public bool HasPedestrians { get; init; } = true;

    /// <summary>Whether the scene has the two car spawners.</summary>
    public bool HasCarSpawners { get; init; } = true;

    /// <summary>The settings of a layout: the street of the police and fire stations has pedestrians and cars, the ship has neither.</summary>
    public static GameControllerSettings For(BuildingLayoutKind layout) => layout == BuildingLayoutKind.Cruise
        ? new GameControllerSettings { Layout = layout, HasPedestrians = false, HasCarSpawners = false }
        : new GameControllerSettings { Layout = layout };
}
