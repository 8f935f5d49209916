using System.Numerics;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Rules;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// A room of the headquarters: its authored definition plus its live state (state, level, timers, staff, slot).
/// Every room of a layout exists from the start; unbuilt rooms are inactive. Timers are wall-clock, so a room
/// finishes while the game is closed and completes on the first frame after start.
/// </summary>
public partial class Room : IStaffRoom
{
    /// <summary>Not built.</summary>
    public const int StateNotBuildId = RoomStates.StateNotBuildId;
    /// <summary>Built and idle.</summary>
    public const int StateBuildId = RoomStates.StateBuildId;
    /// <summary>Construction timer running.</summary>
    public const int StateBuildingId = RoomStates.StateBuildingId;
    /// <summary>Upgrade timer running.</summary>
    public const int StateUpgradingId = RoomStates.StateUpgradingId;
    /// <summary>Roof-slot room.</summary>
    public const int HelipadId = RoomIds.HelipadId;
    /// <summary>Left patrol twin.</summary>
    public const int PatrolLeftId = RoomIds.PatrolLeftId;
    /// <summary>Right patrol twin.</summary>
    public const int PatrolRightId = RoomIds.PatrolRightId;
    /// <summary>Police tutorial's first room.</summary>
    public const int ReceptionId = RoomIds.ReceptionId;
    /// <summary>Left scooter twin.</summary>
    public const int ScooterLeftId = RoomIds.ScooterLeftId;
    /// <summary>Right scooter twin.</summary>
    public const int ScooterRightId = RoomIds.ScooterRightId;
    /// <summary>Police roof-slot room.</summary>
    public const int DronesId = RoomIds.DronesId;
    /// <summary>Fire tutorial's first room.</summary>
    public const int CallCenterId = RoomIds.CallCenterId;
    /// <summary>First fire truck twin.</summary>
    public const int FireTruck0Id = RoomIds.FireTruck0Id;
    /// <summary>Second fire truck twin.</summary>
    public const int FireTruck1Id = RoomIds.FireTruck1Id;

    /// <summary>Staff slots in a room's list (free slots hold −1).</summary>
    public const int StaffListLength = 3;

    /// <summary>A free staff slot.</summary>
    public const int NoStaff = -1;

    /// <summary>Makes the live room of a definition, unbuilt.</summary>
    public Room(RoomDefinition definition)
    {
        this.definition = definition;
        unlocked = definition.unlocked;
        maxStaffAmount = definition.staffSlotsPerLevel.Count == 0 ? 0 : definition.staffSlotsPerLevel[^1];
    }

    /// <summary>The authored definition.</summary>
    public readonly RoomDefinition definition;

    /// <summary>The rest of the game; set by the rooms controller.</summary>
    public IRoomsWorld? world;

    /// <summary>Most staff the room ever holds (the last entry of the slots per level).</summary>
    public readonly int maxStaffAmount;

    /// <summary>Whether the room may be bought; the only authored value the game writes.</summary>
    public bool unlocked;

    /// <summary>0 not built, 1 built, 2 building, 3 upgrading.</summary>
    public int state;

    /// <summary>Current level, 0-based once built (an unbuilt room holds 1).</summary>
    public int level = 1;

    /// <summary>Unix seconds: start of the running timer.</summary>
    public long stateStartTime;

    /// <summary>Unix seconds: start of the current generation interval.</summary>
    public long regenStartTime;

    /// <summary>Staff id per slot, −1 for a free slot.</summary>
    public List<int> staff = [NoStaff, NoStaff, NoStaff];

    /// <summary>The room's slot; unassigned while it has none (and always for a floor room).</summary>
    public GridCoord gridCoord = GridCoord.Unassigned();

    /// <summary>Highest level the room may be upgraded to now.</summary>
    public int maxLevelUnlocked = 1;

    /// <summary>Whether the room's per-frame work runs and it is shown.</summary>
    public bool active;

    /// <summary>Where the room stands in the building (slot position; the origin for a floor room).</summary>
    public Vector3 position;

    /// <summary>True while the room is a valid target in build or move mode.</summary>
    public bool highlighted;

    /// <summary>Tint of the highlight while <see cref="highlighted"/>.</summary>
    public HighlightColor highlightColor;

    /// <summary>Amount of the last automatic payout.</summary>
    public int lastRegenerateAmount;

    /// <summary>Raised when the room moved to a new slot (the view and the interior follow).</summary>
    public event Action<Room>? Repositioned;

    /// <summary>Room id.</summary>
    public int id => definition.id;
    /// <summary>The room's effect.</summary>
    public RoomType type => definition.type;
    /// <summary>Vehicle or team kind for missions.</summary>
    public MissionStaffType missionStaffType => definition.missionStaffType;
    /// <summary>Units per generation interval.</summary>
    public int generateAmount => definition.generateAmount;
    /// <summary>Rooms that must be under way or built first.</summary>
    public IReadOnlyList<int> dependsOnBuildingIds => definition.dependsOnBuildingIds;
    /// <summary>Display name.</summary>
    public string name => definition.name;
    /// <summary>Title of the staff working here.</summary>
    public string employerTitle => definition.employerTitle;
    /// <summary>Text of the build screen.</summary>
    public string buildDescription => definition.buildDescription;
    /// <summary>Icon name of the build screen picture.</summary>
    public string previewImage => definition.previewImage;
    /// <summary>Icon name of the map pin.</summary>
    public string vehicleIcon => definition.vehicleIcon;
    /// <summary>Level at which the room becomes available.</summary>
    public int unlockLevel => definition.unlockLevel;
    /// <summary>Number of levels.</summary>
    public int maxLevel => definition.maxLevel;
    /// <summary>Player levels between two room-level unlocks.</summary>
    public int levelsBetweenUpgrades => definition.levelsBetweenUpgrades;
    /// <summary>Construction price (gems for a floor room).</summary>
    public int buildPrice => definition.buildPrice;
    /// <summary>Currency whose icon shows beside the price.</summary>
    public int buildCurrencyId => definition.buildCurrencyId;
    /// <summary>Usable staff slots per level.</summary>
    public IReadOnlyList<int> staffSlotsPerLevel => definition.staffSlotsPerLevel;
    /// <summary>Skills that matter here; the first is trained here.</summary>
    public IReadOnlyList<int> importantStatIds => definition.importantStatIds;

    int IStaffRoom.id => id;
    RoomType IStaffRoom.type => type;
    int IStaffRoom.level => level;
    int IStaffRoom.state => state;
    List<int> IStaffRoom.staff => staff;
    IReadOnlyList<int> IStaffRoom.importantStatIds => importantStatIds;

    /// <summary>Usable staff slots at the current level.</summary>
    public int unlockedSlots => RoomPricing.UnlockedSlots(staffSlotsPerLevel, level);

    /// <summary>True once construction started (state above 0).</summary>
    public bool IsBuild() => state > StateNotBuildId;

    /// <summary>True for a floor room, which adds a floor instead of standing in a slot.</summary>
    public bool IsFloorRoom() => type == RoomType.AddsExtraFloor;

    /// <summary>The twin of a side-slot room, or −1.</summary>
    public int GetEqualRoomId() => RoomIds.GetEqualRoomId(id);

    /// <summary>Shows the highlight overlay tinted with the colour.</summary>
    public void Highlight(HighlightColor color)
    {
        highlighted = true;
        highlightColor = color;
    }

    /// <summary>Hides the highlight overlay.</summary>
    public void UnHighlight() => highlighted = false;

    /// <summary>Tells the view and the interior that the room moved.</summary>
    public void OnRepositioned() => Repositioned?.Invoke(this);
}
