using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Core.Events;

/// <summary>A room was placed into a free slot and its construction timer started (the price is paid).</summary>
public readonly record struct RoomBuildStarted(Room Room);

/// <summary>A room's construction finished: its timer ran out, or the player paid to rush it.</summary>
public readonly record struct RoomBuilt(Room Room, bool Rushed);

/// <summary>A paid upgrade of a built room started; its staff slots were emptied.</summary>
public readonly record struct RoomUpgradeStarted(Room Room);

/// <summary>A room's upgrade finished (the room is one level higher): its timer ran out, or the player rushed it.</summary>
public readonly record struct RoomUpgraded(Room Room, bool Rushed);

/// <summary>A floor room was bought: the building has one floor more, with free slots on it.</summary>
public readonly record struct FloorAdded(Room FloorRoom);
