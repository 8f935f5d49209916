using System.Numerics;
using Bluewatch.Game.Core.Events;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// The grid of slots: placeholders in free slots, building into a slot, swapping two slots, adding a floor, and the
/// highlights of valid targets in build and move mode.
/// </summary>
public sealed partial class RoomsController
{
    /// <summary>Placeholders of the free slots.</summary>
    public readonly List<EmptySlotRoom> emptySlots = [];

    /// <summary>Raised when a placeholder is created (the view adds it).</summary>
    public event Action<EmptySlotRoom>? EmptySlotSpawned;

    /// <summary>Raised when a placeholder is destroyed (the view removes it).</summary>
    public event Action<EmptySlotRoom>? EmptySlotRemoved;

    /// <summary>Floors of the building: 1 + built floor rooms. The row above the top floor is the roof row.</summary>
    public int GetNumFloorsUnlocked()
    {
        var floors = 1;
        foreach (var r in rooms) if (r.type == RoomType.AddsExtraFloor && r.state == Room.StateBuildId) floors++;
        return floors;
    }

    /// <summary>The first room of the list at a slot (placeholders are not searched), or null.</summary>
    public Room? GetRoom(int gridX, int gridY) => GetRoom(new GridCoord(gridX, gridY));

    /// <summary>The first room of the list at a slot (placeholders are not searched), or null.</summary>
    public Room? GetRoom(GridCoord gridCoord)
    {
        if (gridCoord.IsUnassigned) return null;
        foreach (var r in rooms) if (r.gridCoord == gridCoord) return r;
        return null;
    }

    /// <summary>The first placeholder at a slot, or null.</summary>
    public EmptySlotRoom? GetEmptyRoom(int gridX, int gridY)
    {
        var coord = new GridCoord(gridX, gridY);
        foreach (var e in emptySlots) if (e.gridCoord == coord) return e;
        return null;
    }

    /// <summary>Every slot of the building now.</summary>
    public List<GridCoord> GetAvailableSlotPositions() => layout.GetAvailableSlotPositions(GetNumFloorsUnlocked());

    /// <summary>Where a room may stand; with <paramref name="filterOutFilledSlots"/> only slots no room holds.</summary>
    public List<GridCoord> GetValidBuildPositions(Room room, bool filterOutFilledSlots)
    {
        var positions = layout.GetValidBuildPositions(room.id, GetNumFloorsUnlocked());
        if (filterOutFilledSlots) positions.RemoveAll(p => GetRoom(p) is not null);
        return positions;
    }

    /// <summary>Where a slot is drawn; the building's origin for a room without a slot.</summary>
    public Vector3 GetSlotPosition(GridCoord gridCoord) =>
        gridCoord.IsUnassigned ? Vector3.Zero : layout.GetSlotPosition(gridCoord, GetNumFloorsUnlocked());

    /// <summary>Creates a placeholder in a slot, with the slot's kind and a furnishing drawn at random from the looks generator.</summary>
    public EmptySlotRoom SpawnEmptySlot(GridCoord gridCoord)
    {
        var slot = new EmptySlotRoom(world.Looks.Range(0, EmptySlotRoom.LayoutCount)) { world = world };
        slot.SetType(layout.GetEmptySlotType(gridCoord, GetNumFloorsUnlocked()));
        slot.gridCoord = gridCoord;
        slot.position = GetSlotPosition(gridCoord);
        emptySlots.Add(slot);
        EmptySlotSpawned?.Invoke(slot);
        slot.OnRepositioned();
        return slot;
    }

    /// <summary>
    /// Puts an unbuilt room into a placeholder's slot and starts its construction (level 0, timers now); the
    /// placeholder goes. Tells the HUD and raises <see cref="RoomBuildStarted"/>. The caller pays and saves. False (nothing
    /// changes) when the room is built already, is a floor room, or the placeholder is not one of this building's.
    /// </summary>
    public bool BuildRoom(Room room, EmptySlotRoom emptySlot)
    {
        if (room.state != Room.StateNotBuildId || room.IsFloorRoom() || !emptySlots.Contains(emptySlot)) return false;
        var now = world.Now;
        room.state = Room.StateBuildingId;
        room.gridCoord = emptySlot.gridCoord;
        room.stateStartTime = now;
        room.regenStartTime = now;
        room.level = 0;
        room.active = true;
        room.position = GetSlotPosition(room.gridCoord);
        emptySlots.Remove(emptySlot);
        EmptySlotRemoved?.Invoke(emptySlot);
        world.Events.RoomBuildStarted.Raise(new RoomBuildStarted(room));
        world.OnBuildingsAmountUpdated();
        room.OnRepositioned();
        return true;
    }

    /// <summary>
    /// Completes a floor room at once: it takes no slot (its coordinate stays unassigned, it stands at the origin),
    /// the old roof row moves up one row and the new top floor fills with placeholders. The caller resizes the
    /// building and saves. Raises <see cref="FloorAdded"/>. False when the room is not an unbuilt floor room.
    /// </summary>
    public bool BuildFloorRoom(Room floorRoom)
    {
        if (!floorRoom.IsFloorRoom() || floorRoom.state != Room.StateNotBuildId) return false;
        world.PlaySuccess();
        floorRoom.gridCoord = GridCoord.Unassigned();
        floorRoom.state = Room.StateBuildId;
        floorRoom.stateStartTime = world.Now;
        floorRoom.level = 0;
        floorRoom.active = true;
        floorRoom.position = Vector3.Zero;
        var floors = GetNumFloorsUnlocked();
        var oldRoofRow = floors - 1;
        foreach (var r in rooms)
            if (r.state > Room.StateNotBuildId && !r.gridCoord.IsUnassigned && r.gridCoord.y >= oldRoofRow) MoveUp(r);
        foreach (var e in emptySlots)
            if (e.gridCoord.y >= oldRoofRow) MoveUp(e);
        for (var x = 0; x < layout.HorizontalSlots; x++) SpawnEmptySlot(new GridCoord(x, floors - 1));
        world.Events.FloorAdded.Raise(new FloorAdded(floorRoom));
        world.OnBuildingsAmountUpdated();
        return true;
    }

    private void MoveUp(Room occupant)
    {
        occupant.gridCoord = new GridCoord(occupant.gridCoord.x, occupant.gridCoord.y + 1);
        occupant.position = GetSlotPosition(occupant.gridCoord);
        occupant.OnRepositioned();
    }

    /// <summary>Swaps the slots of two occupants (a room and a placeholder or another room). Moving a room onto itself changes nothing.</summary>
    public void MoveRoom(Room room, Room newPos)
    {
        if (ReferenceEquals(room, newPos)) return;
        (room.gridCoord, newPos.gridCoord) = (newPos.gridCoord, room.gridCoord);
        room.position = GetSlotPosition(room.gridCoord);
        newPos.position = GetSlotPosition(newPos.gridCoord);
        room.OnRepositioned();
        newPos.OnRepositioned();
    }

    /// <summary>Build mode: highlights, in red, every placeholder at a free valid position of the room.</summary>
    public void SwitchToBuildMode(Room room)
    {
        SwitchToDefaultMode();
        var positions = GetValidBuildPositions(room, true);
        foreach (var e in emptySlots)
            if (positions.Contains(e.gridCoord)) e.Highlight(HighlightColor.Red);
    }

    /// <summary>
    /// Move mode: highlights every placeholder and every room at a valid position of the room, the moving room
    /// itself green and the others red.
    /// </summary>
    public void SwitchToMoveMode(Room roomToSwitch)
    {
        SwitchToDefaultMode();
        var positions = GetValidBuildPositions(roomToSwitch, false);
        foreach (var e in emptySlots)
            if (positions.Contains(e.gridCoord)) e.Highlight(HighlightColor.Red);
        foreach (var r in rooms)
        {
            if (r.state == Room.StateNotBuildId || !positions.Contains(r.gridCoord)) continue;
            r.Highlight(ReferenceEquals(r, roomToSwitch) ? HighlightColor.Green : HighlightColor.Red);
        }
    }

    /// <summary>Removes every highlight.</summary>
    public void SwitchToDefaultMode()
    {
        foreach (var e in emptySlots) e.UnHighlight();
        foreach (var r in rooms) r.UnHighlight();
    }

    /// <summary>The slot occupant (room or placeholder) whose slot contains a point in building units, or null.</summary>
    public Room? GetOccupantAt(Vector2 point)
    {
        foreach (var r in rooms)
            if (r.active && !r.IsFloorRoom() && SlotContains(r.position, point)) return r;
        foreach (var e in emptySlots)
            if (SlotContains(e.position, point)) return e;
        return null;
    }

    /// <summary>Half the width of a slot's tap area in building units.</summary>
    public const float SlotHalfWidth = 3f;

    /// <summary>Half the height of a slot's tap area in building units.</summary>
    public const float SlotHalfHeight = 1.16f;

    private static bool SlotContains(Vector3 centre, Vector2 point) =>
        MathF.Abs(point.X - centre.X) <= SlotHalfWidth && MathF.Abs(point.Y - centre.Y) <= SlotHalfHeight;
}
