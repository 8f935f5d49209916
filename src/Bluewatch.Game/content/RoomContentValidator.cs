/*
 * Checks a layout's rooms in three passes and throws at the first broken rule. The first pass
 * tests each room by itself and collects the ids, the second looks for the rooms that the layout
 * cannot do without, and the third follows the dependencies between rooms. The order matters,
 * because the later passes look rooms up by id and so need the ids to be unique and completely
 * collected.
 */
using System.Globalization;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Content;

/// <summary>Checks a layout's room list: every rule the room code relies on, with the room named in the error.</summary>
public static class RoomContentValidator
{
    /// <summary>Staff slots a room can have (a room's staff list has three entries).</summary>
    public const int MaxStaffSlots = 3;

    /// <summary>Highest skill id.</summary>
    public const int MaxSkillId = 9;

    /// <summary>Highest currency id.</summary>
    public const int MaxCurrencyId = 2;

    /// <summary>Lowest unlock level of a room that is locked at the start (rewards go to the level before it).</summary>
    public const int MinLockedUnlockLevel = 2;

    /// <summary>The ids the game code refers to, which the layout must author.</summary>
    public static IReadOnlyList<int> RequiredIds(BuildingLayoutKind layout) => layout switch
    {
        BuildingLayoutKind.Fire => [6, 62, 68, 69],
        BuildingLayoutKind.Cruise => [6, 15, 30],
        _ => [6, 12, 13, 15, 30, 31, 32],
    };

    /// <summary>Throws <see cref="ContentValidationException"/> on the first broken rule.</summary>
    public static void Validate(string file, BuildingLayoutKind layout, IReadOnlyList<RoomDefinition> rooms)
    {
        if (rooms.Count == 0) throw new ContentValidationException(file, "rooms", "the list is empty");
        // Filled during the first pass and then handed to ValidateDependencies, which uses it to
        // tell whether a named room exists.
        var ids = new HashSet<int>();
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            var entry = Entry(room, i);
            if (!ids.Add(room.id)) throw new ContentValidationException(file, entry, "id is used by an earlier room");
            ValidateRoom(file, entry, room);
        }
        // Ids are known to be unique here, so the first match is the only one, and null means that
        // the layout lacks the room.
        foreach (var id in RequiredIds(layout))
        {
            var room = rooms.FirstOrDefault(r => r.id == id);
            if (room is null) throw new ContentValidationException(file, "rooms", $"room id {id} is required in the {layout.ToName()} layout");
            // RoomDefinition does not define its own equality, so IndexOf compares references and
            // finds this very entry. The list is copied because IReadOnlyList has no IndexOf.
            if (room.type == RoomType.AddsExtraFloor)
                throw new ContentValidationException(file, Entry(room, rooms.ToList().IndexOf(room)), "this id stands in a slot and cannot be a floor room");
        }
        if (!rooms.Any(r => r.type == RoomType.MoreAndBetterStaffMembers))
            throw new ContentValidationException(file, "rooms", "the layout needs a room of type MoreAndBetterStaffMembers");
        // Needs a pass of its own because a room may depend on one that stands later in the list,
        // whose id is not yet in the set while the first loop runs.
        for (var i = 0; i < rooms.Count; i++) ValidateDependencies(file, rooms, i, ids);
    }

    private static string Entry(RoomDefinition room, int index) =>
        string.Create(CultureInfo.InvariantCulture, $"rooms[{index}] (room {room.id} \"{room.name}\")");

    private static void ValidateRoom(string file, string entry, RoomDefinition room)
    {
        // Captures the file and entry so that the rules below state just the problem. It throws,
        // so a rule can build on those above it.
        void Fail(string problem) => throw new ContentValidationException(file, entry, problem);

        if (room.id < 0) Fail("id must not be negative");
        // An enum variable can hold any integer, including numbers without a named member, so the
        // value has to be tested. The cast prints the number itself.
        if (!Enum.IsDefined(room.type)) Fail($"type {(int)room.type} is not a room type");
        if (!Enum.IsDefined(room.missionStaffType)) Fail($"missionStaffType {(int)room.missionStaffType} is not a mission staff type");
        if (string.IsNullOrWhiteSpace(room.name)) Fail("name is empty");
        if (string.IsNullOrWhiteSpace(room.employerTitle)) Fail("employerTitle is empty");
        if (string.IsNullOrWhiteSpace(room.buildDescription)) Fail("buildDescription is empty");
        if (string.IsNullOrWhiteSpace(room.previewImage)) Fail("previewImage is empty");
        if (!IsColour(room.frameColor)) Fail($"frameColor \"{room.frameColor}\" is not a colour of the form #RRGGBB");
        if (room.maxLevel < 1) Fail("maxLevel must be at least 1");
        // A room with maxLevel 1 has no upgrades, so its levelsBetweenUpgrades is not looked at
        // and may be 0.
        if (room.maxLevel > 1 && room.levelsBetweenUpgrades < 1) Fail("levelsBetweenUpgrades must be at least 1 for a room with upgrades");
        if (room.unlockLevel < 1) Fail("unlockLevel must be at least 1");
        // A room open from the start may have unlockLevel 1. A locked one may not, as there is no
        // level before 1 to carry its reward.
        if (!room.unlocked && room.unlockLevel < MinLockedUnlockLevel) Fail($"a room locked at the start needs unlockLevel {MinLockedUnlockLevel} or more");
        if (room.buildPrice < 1) Fail("buildPrice must be at least 1");
        if (room.buildCurrencyId is < 0 or > MaxCurrencyId) Fail($"buildCurrencyId {room.buildCurrencyId} is not a currency");
        // The list is indexed by room level, which starts at 0: maxLevel 3 needs entries for
        // levels 0, 1 and 2, such as [1, 2, 3].
        if (room.staffSlotsPerLevel.Count != room.maxLevel) Fail($"staffSlotsPerLevel needs one entry per level ({room.maxLevel}), has {room.staffSlotsPerLevel.Count}");
        // Floor rooms and EnergyForCoins rooms are exempt from the staff rules: they may have 0
        // slots and an empty skill list. A new room type counts as using staff unless it is added
        // here.
        var usesStaff = room.type is not (RoomType.AddsExtraFloor or RoomType.EnergyForCoins);
        // Slots may stay level or grow, so an upgrade does not take a place away: 1, 2, 2 passes
        // and 2, 1 fails.
        var previous = 0;
        foreach (var slots in room.staffSlotsPerLevel)
        {
            if (slots is < 0 or > MaxStaffSlots) Fail($"staffSlotsPerLevel entries must be 0 to {MaxStaffSlots}");
            if (usesStaff && slots < 1) Fail("staffSlotsPerLevel needs at least one slot at every level (the staff multiplier divides by it)");
            if (slots < previous) Fail("staffSlotsPerLevel must not shrink from one level to the next");
            previous = slots;
        }
        if (usesStaff && room.importantStatIds.Count == 0) Fail("importantStatIds needs at least the skill this room uses");
        foreach (var skill in room.importantStatIds)
            if (skill is < 0 or > MaxSkillId) Fail($"importantStatIds entry {skill} is not a skill id");
        // The amount is tied to the type in both directions: a generator must pay at least 1, and
        // other rooms must leave it at 0, so a stray value on the wrong type is reported.
        var generator = room.type is RoomType.GeneratesCoins or RoomType.GeneratesEnergy;
        if (generator && room.generateAmount < 1) Fail("a generating room needs generateAmount of at least 1");
        if (!generator && room.generateAmount != 0) Fail("generateAmount is only for generating rooms");
        if (room.type == RoomType.StaffForMissions && room.missionStaffType == MissionStaffType.None)
            Fail("a StaffForMissions room needs a missionStaffType");
        if (room.type == RoomType.StaffForMissions && string.IsNullOrWhiteSpace(room.vehicleIcon))
            Fail("a StaffForMissions room needs a vehicleIcon for its map pin");
        if (room.type == RoomType.AddsExtraFloor && room.buildCurrencyId != 1)
            Fail("a floor room is priced in gems (buildCurrencyId 1)");
    }

    private static void ValidateDependencies(string file, IReadOnlyList<RoomDefinition> rooms, int index, HashSet<int> ids)
    {
        var room = rooms[index];
        // The direct dependencies are tested first, which gives a self-reference or an unknown id
        // a clearer message than the cycle search would.
        foreach (var dep in room.dependsOnBuildingIds)
        {
            if (dep == room.id) throw new ContentValidationException(file, Entry(room, index), "dependsOnBuildingIds names the room itself");
            if (!ids.Contains(dep)) throw new ContentValidationException(file, Entry(room, index), $"dependsOnBuildingIds names room {dep}, which does not exist");
        }
        // A cycle would keep every room in it off the build list for ever.
        var seen = new HashSet<int>();
        // Walks everything this room depends on, directly or through others, with a stack instead
        // of recursion. If room 6 needs 12, 12 needs 15 and 15 needs 6, the walk from 6 pops 12,
        // then 15, then 6 itself, and throws.
        var stack = new Stack<int>(room.dependsOnBuildingIds);
        while (stack.Count > 0)
        {
            var id = stack.Pop();
            if (id == room.id) throw new ContentValidationException(file, Entry(room, index), "dependsOnBuildingIds leads back to the room itself");
            // Skips rooms already expanded. Without this, a cycle that does not include the
            // starting room would keep the loop running for ever: if A needs B while B and C need
            // each other, the walk from A ends here, and the cycle is reported when B or C is the
            // starting room.
            if (!seen.Add(id)) continue;
            foreach (var next in rooms.First(r => r.id == id).dependsOnBuildingIds) stack.Push(next);
        }
    }

    /// <summary>
    /// The length is tested first, so an empty text fails before text[0] is read. Digits may be in
    /// either case: "#1a2B3C" passes, "#FFF" is too short.
    /// </summary>
    private static bool IsColour(string text) =>
        text.Length == 7 && text[0] == '#' && text.Skip(1).All(Uri.IsHexDigit);
}
