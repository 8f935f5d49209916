using System.Text.Json;
using System.Text.Json.Serialization;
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

    /// <summary>Folder of the authored content next to the executable.</summary>
    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "assets", "content");

    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    private sealed class RoomsFile
    {
        public required List<RoomDefinition> rooms { get; init; }
    }

    private sealed class CurrenciesFile
    {
        public required List<CurrencyDefinition> currencies { get; init; }
    }

    /// <summary>Loads and validates the content of a layout from the default content folder.</summary>
    public static LayoutContent Load(BuildingLayoutKind layout) => Load(DefaultContentRoot, layout);

    /// <summary>Loads and validates the content of a layout from a content folder.</summary>
    public static LayoutContent Load(string contentRoot, BuildingLayoutKind layout)
    {
        var folder = layout.ToName();
        var roomsName = folder + "/" + RoomsFileName;
        var currenciesName = folder + "/" + CurrenciesFileName;
        var rooms = Parse<RoomsFile>(Path.Combine(contentRoot, folder, RoomsFileName), roomsName).rooms;
        var currencies = Parse<CurrenciesFile>(Path.Combine(contentRoot, folder, CurrenciesFileName), currenciesName).currencies;
        RoomContentValidator.Validate(roomsName, layout, rooms);
        CurrencyContentValidator.Validate(currenciesName, currencies);
        return new LayoutContent(layout, rooms, currencies);
    }

    /// <summary>Parses and validates a layout's two content texts (tests and tools); errors name the layout's file names.</summary>
    public static LayoutContent Parse(BuildingLayoutKind layout, string roomsJson, string currenciesJson)
    {
        var folder = layout.ToName();
        var roomsName = folder + "/" + RoomsFileName;
        var currenciesName = folder + "/" + CurrenciesFileName;
        var rooms = ParseText<RoomsFile>(roomsJson, roomsName).rooms;
        var currencies = ParseText<CurrenciesFile>(currenciesJson, currenciesName).currencies;
        RoomContentValidator.Validate(roomsName, layout, rooms);
        CurrencyContentValidator.Validate(currenciesName, currencies);
        return new LayoutContent(layout, rooms, currencies);
    }

    private static T Parse<T>(string path, string fileName) where T : class
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentValidationException(fileName, "file", $"cannot be read from '{path}' ({e.Message})", e);
        }
        return ParseText<T>(text, fileName);
    }

    private static T ParseText<T>(string text, string fileName) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                ?? throw new ContentValidationException(fileName, "document", "is empty (null)");
        }
        catch (JsonException e)
        {
            var where = string.IsNullOrEmpty(e.Path) ? "document" : $"entry {e.Path}";
            var line = e.LineNumber is { } l ? $" at line {l + 1}" : "";
            throw new ContentValidationException(fileName, where + line, FirstSentence(e.Message), e);
        }
    }

    private static string FirstSentence(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
