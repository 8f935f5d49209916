using System.Text.Json;
using System.Text.Json.Serialization;
using Bluewatch.Engine.Files;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Content;

/// <summary>
/// Reads one authored JSON file strictly: unknown members, missing required members and bad values fail with a
/// <see cref="ContentValidationException"/> that names the file and the entry.
/// </summary>
internal static class ContentJson
{
    private static readonly JsonSerializerOptions Plain = StrictOptions();

    /// <summary>Strict reading options that take enum values by name or by number.</summary>
    public static readonly JsonSerializerOptions WithEnumNames = StrictOptions(EnumNames());

    /// <summary>A converter that reads enum values by name or by number.</summary>
    public static JsonConverter EnumNames() => new JsonStringEnumConverter(allowIntegerValues: true);

    /// <summary>
    /// Strict reading options (unknown members rejected, comments and trailing commas allowed) with the given
    /// converters; keep one instance per file kind, the serializer caches its work per options object.
    /// </summary>
    public static JsonSerializerOptions StrictOptions(params JsonConverter[] converters)
    {
        var options = new JsonSerializerOptions
        {
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        foreach (var converter in converters) options.Converters.Add(converter);
        return options;
    }

    /// <summary>How errors name a layout's file: "&lt;layout&gt;/&lt;file&gt;".</summary>
    public static string LayoutFileName(BuildingLayoutKind layout, string file) => layout.ToName() + "/" + file;

    /// <summary>Reads the text of a layout's file from a content folder; errors name it "&lt;layout&gt;/&lt;file&gt;".</summary>
    public static string ReadLayoutText(IAssetFiles content, BuildingLayoutKind layout, string file)
    {
        var path = LayoutFileName(layout, file);
        try
        {
            return content.ReadText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentValidationException(path, "file", $"cannot be read from '{content.Location}' ({e.Message})", e);
        }
    }

    /// <summary>
    /// Parses a content text with <paramref name="options"/> (strict options without converters when none are
    /// given); <paramref name="fileName"/> names it in errors.
    /// </summary>
    public static T ParseText<T>(string text, string fileName, JsonSerializerOptions? options = null) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, options ?? Plain)
                ?? throw new ContentValidationException(fileName, "document", "is empty (null)");
        }
        catch (JsonException e)
        {
            var where = string.IsNullOrEmpty(e.Path) ? "document" : $"entry {e.Path}";
            var line = e.LineNumber is { } l ? $" at line {l + 1}" : "";
            var message = e.Message;
            var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
            throw new ContentValidationException(fileName, where + line, cut > 0 ? message[..cut] : message, e);
        }
    }

    /// <summary>True for a colour written as "#RRGGBB".</summary>
    public static bool IsColour(string? text) =>
        text is { Length: 7 } && text[0] == '#' && text.Skip(1).All(Uri.IsHexDigit);
}
