using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bluewatch.Game.Content;

/// <summary>
/// Reads one authored JSON file strictly: unknown members, missing required members and bad values fail with a
/// <see cref="ContentValidationException"/> that names the file and the entry.
/// </summary>
internal static class ContentJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads and parses a file of the content folder; <paramref name="fileName"/> names it in errors.</summary>
    public static T ReadFile<T>(string path, string fileName) where T : class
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

    /// <summary>Parses a content text; <paramref name="fileName"/> names it in errors.</summary>
    public static T ParseText<T>(string text, string fileName) where T : class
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
            var message = e.Message;
            var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
            throw new ContentValidationException(fileName, where + line, cut > 0 ? message[..cut] : message, e);
        }
    }

    /// <summary>True for a colour written as "#RRGGBB".</summary>
    public static bool IsColour(string? text) =>
        text is { Length: 7 } && text[0] == '#' && text.Skip(1).All(Uri.IsHexDigit);
}
