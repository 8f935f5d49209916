using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Content;

/// <summary>The validated authored content of one layout: its rooms in list order and its currency templates.</summary>
public sealed class LayoutContent
{
    /// <summary>Makes the content of a layout.</summary>
    public LayoutContent(BuildingLayoutKind layout, IReadOnlyList<RoomDefinition> rooms, IReadOnlyList<CurrencyDefinition> currencies)
    {
        Layout = layout;
        Rooms = rooms;
        Currencies = currencies;
    }

    /// <summary>The layout this content belongs to.</summary>
    public BuildingLayoutKind Layout { get; }

    /// <summary>Every room of the layout, in the fixed list order (also the save order).</summary>
    public IReadOnlyList<RoomDefinition> Rooms { get; }

    /// <summary>Currency templates, in template order.</summary>
    public IReadOnlyList<CurrencyDefinition> Currencies { get; }

    /// <summary>First room with this id, or null.</summary>
    public RoomDefinition? FindRoom(int id)
    {
        foreach (var room in Rooms) if (room.id == id) return room;
        return null;
    }
}
