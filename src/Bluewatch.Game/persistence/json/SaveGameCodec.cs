using System.Text.Json;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Persistence.Json;

/// <summary>Turns the save-game document into its stored JSON text and back.</summary>
public static class SaveGameCodec
{
    /// <summary>The serializer options of the document: the generated metadata plus the raw-text encoder.</summary>
    public static readonly SaveGameJsonContext Context = new(new JsonSerializerOptions(SaveGameJsonContext.Default.Options)
    {
        Encoder = RawTextJsonEncoder.Instance,
    });

    /// <summary>The document as one line of JSON.</summary>
    public static string Serialize(SaveGameData document) => JsonSerializer.Serialize(document, Context.SaveGameData);

    /// <summary>The document as UTF-8 JSON bytes.</summary>
    public static byte[] SerializeToUtf8(SaveGameData document) => JsonSerializer.SerializeToUtf8Bytes(document, Context.SaveGameData);

    /// <summary>
    /// Longest text read as a document, far above a late game's few dozen kilobytes: a longer one is damage and is
    /// never parsed, so one runaway string cannot take gigabytes at every start.
    /// </summary>
    public const int MaxTextLength = 8 * 1024 * 1024;

    /// <summary>
    /// Reads a stored text. An absent or empty text gives an empty document (every record absent, a new game);
    /// a text that is not a document gives null, so the caller can keep it rather than overwrite it.
    /// </summary>
    public static SaveGameData? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new SaveGameData();
        if (text.Length > MaxTextLength) return null;
        try
        {
            // A JSON "null" holds no records either: read it as an empty document.
            return JsonSerializer.Deserialize(text, Context.SaveGameData) ?? new SaveGameData();
        }
        catch (Exception e) when (IsDecodingFailure(e))
        {
            return null;
        }
    }

    // Besides malformed JSON, a lone surrogate or a value out of range fails only as it is read, with another
    // exception type; all of them mean the text is not a document.
    private static bool IsDecodingFailure(Exception e) =>
        e is JsonException or FormatException or InvalidOperationException or ArgumentException or OverflowException
            or NotSupportedException;
}
