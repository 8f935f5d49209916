using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Content;

/// <summary>
/// One authored room of a layout, read from the layout's rooms file and never written.
/// Field names are the ones the rooms file uses.
/// </summary>
public sealed class RoomDefinition
{
    /// <summary>Unique room id within the layout.</summary>
    public required int id { get; init; }

    /// <summary>The room's effect.</summary>
    public required RoomType type { get; init; }

    /// <summary>Vehicle or team kind the room provides for missions.</summary>
    public MissionStaffType missionStaffType { get; init; }

    /// <summary>Units paid out per generation interval (generator rooms only).</summary>
    public int generateAmount { get; init; }

    /// <summary>Rooms that must be built (or under way) before this one is offered.</summary>
    public IReadOnlyList<int> dependsOnBuildingIds { get; init; } = [];

    /// <summary>Whether the room is available from the start.</summary>
    public required bool unlocked { get; init; }

    /// <summary>Display name.</summary>
    public required string name { get; init; }

    /// <summary>Title of the staff working here.</summary>
    public required string employerTitle { get; init; }

    /// <summary>Text of the build screen.</summary>
    public required string buildDescription { get; init; }

    /// <summary>Icon name (assets/icons) for the build screen picture and the room's sign.</summary>
    public required string previewImage { get; init; }

    /// <summary>Icon name of the map pin for rooms that send vehicles or teams; empty otherwise.</summary>
    public string vehicleIcon { get; init; } = "";

    /// <summary>Player level at which the room becomes available (granted on reaching it).</summary>
    public required int unlockLevel { get; init; }

    /// <summary>Number of room levels (levels run from 0 to maxLevel − 1).</summary>
    public required int maxLevel { get; init; }

    /// <summary>Player levels between two room-level unlocks.</summary>
    public required int levelsBetweenUpgrades { get; init; }

    /// <summary>Construction price in coins (gems for a floor room); the base of the upgrade price.</summary>
    public required int buildPrice { get; init; }

    /// <summary>Currency whose icon the build screen shows beside the price.</summary>
    public required int buildCurrencyId { get; init; }

    /// <summary>Usable staff slots at each room level, indexed by level.</summary>
    public required IReadOnlyList<int> staffSlotsPerLevel { get; init; }

    /// <summary>Skills that matter here; the first is trained here and counted by the staff multiplier.</summary>
    public required IReadOnlyList<int> importantStatIds { get; init; }

    /// <summary>Colour of the room's frame on the building, as "#RRGGBB".</summary>
    public required string frameColor { get; init; }
}
