using Bluewatch.Game.Content;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// The placeholder of a free slot: a kind of room that is never in the rooms list and never leaves state 0.
/// Interior slots (type 0) show a background and one of several furnishings; outside slots (type 1: side and roof)
/// show neither.
/// </summary>
public sealed class EmptySlotRoom : Room
{
    /// <summary>Number of alternative furnishings of an empty interior slot.</summary>
    public const int LayoutCount = 3;

    // Each placeholder gets a definition of its own: definitions are plain mutable records, never shared state.
    private static RoomDefinition PlaceholderDefinition() => new()
    {
        id = -1,
        type = RoomType.EnergyForCoins,
        unlocked = false,
        name = "",
        employerTitle = "",
        buildDescription = "",
        previewImage = "",
        unlockLevel = 1,
        maxLevel = 1,
        levelsBetweenUpgrades = 1,
        buildPrice = 1,
        buildCurrencyId = 0,
        staffSlotsPerLevel = [],
        importantStatIds = [],
        frameColor = "#000000",
    };

    /// <summary>Makes a placeholder; <paramref name="layoutIndex"/> picks its furnishing.</summary>
    public EmptySlotRoom(int layoutIndex) : base(PlaceholderDefinition())
    {
        this.layoutIndex = layoutIndex;
        active = true;
    }

    /// <summary>Slot kind: 0 interior, 1 outside (side or roof).</summary>
    public new int type;

    /// <summary>Index of the furnishing drawn in an empty interior slot.</summary>
    public readonly int layoutIndex;

    /// <summary>Whether the interior background shows (interior slots only).</summary>
    public bool bgShown => type == 0;

    /// <summary>Applies the slot kind.</summary>
    public void SetType(int slotType) => type = slotType;
}
