using Bluewatch.Engine.Files;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Content;

/// <summary>
/// Reads a layout's authored files (content/&lt;layout&gt;/rooms.json and currencies.json) and validates them.
/// Any problem throws <see cref="ContentValidationException"/> naming the file and the entry, so a broken file
/// stops the game at start-up with a clear message instead of misbehaving later.
/// </summary>
public static class ContentLoader
{
    /// <summary>File name of a layout's room list.</summary>
    public const string RoomsFileName = "rooms.json";

    /// <summary>File name of a layout's currency templates.</summary>
    public const string CurrenciesFileName = "currencies.json";

    private sealed class RoomsFile
    {
        public required List<RoomDefinition> rooms { get; init; }
    }

    private sealed class CurrenciesFile
    {
        public required List<CurrencyDefinition> currencies { get; init; }
    }

    /// <summary>Loads and validates the content of a layout from a content folder.</summary>
    public static LayoutContent Load(IAssetFiles content, BuildingLayoutKind layout) =>
        Parse(layout, ContentJson.ReadLayoutText(content, layout, RoomsFileName),
            ContentJson.ReadLayoutText(content, layout, CurrenciesFileName));

    /// <summary>Parses and validates a layout's two content texts (tests and tools); errors name the layout's file names.</summary>
    public static LayoutContent Parse(BuildingLayoutKind layout, string roomsJson, string currenciesJson)
    {
        var roomsName = ContentJson.LayoutFileName(layout, RoomsFileName);
        var currenciesName = ContentJson.LayoutFileName(layout, CurrenciesFileName);
        var rooms = ContentJson.ParseText<RoomsFile>(roomsJson, roomsName, ContentJson.WithEnumNames).rooms;
        var currencies = ContentJson.ParseText<CurrenciesFile>(currenciesJson, currenciesName, ContentJson.WithEnumNames).currencies;
        RoomContentValidator.Validate(roomsName, layout, rooms);
        CurrencyContentValidator.Validate(currenciesName, currencies);
        return new LayoutContent(layout, rooms, currencies);
    }

}
