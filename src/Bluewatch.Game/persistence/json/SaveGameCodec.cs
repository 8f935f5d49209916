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
    /// Reads a stored text. An absent or empty text gives an empty document (every record absent, a new game);
    /// a text that is not a document gives null, so the caller can keep it rather than overwrite it.
    /// </summary>
    public static SaveGameData? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new SaveGameData();
        try
        {
            // A JSON "null" holds no records either: read it as an empty document.
            return JsonSerializer.Deserialize(text, Context.SaveGameData) ?? new SaveGameData();
        }
        catch (JsonException)
        {
            return null;
        }
        catch (FormatException)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
