using System.Text.Encodings.Web;
using System.Text.Json;

namespace Bluewatch.Platform.Desktop;

/// <summary>
/// The preference file's format: <c>{"format":1,"strings":{key:text},"ints":{key:number}}</c>. Strings and ints
/// live in separate objects so a value's type survives the round trip.
/// </summary>
public static class PreferenceDocument
{
    /// <summary>The format number written into every file.</summary>
    public const int FormatVersion = 1;

    /// <summary>
    /// Largest file accepted, far above a late game's few dozen kilobytes: anything bigger is damage, kept aside
    /// without being parsed, so a runaway value cannot take the memory of the machine at every start.
    /// </summary>
    public const int MaxFileBytes = 8 * 1024 * 1024;

    /// <summary>Encodes the values (each a string or an int) as UTF-8 JSON.</summary>
    public static byte[] Encode(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // Quotes and non-ASCII text are written plainly ("\"" rather than "\u0022"): the file is never embedded in
        // a web page, and the save document inside it is mostly quotes, so escaping them all would bloat every flush.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var json = new Utf8JsonWriter(buffer, options))
        {
            json.WriteStartObject();
            json.WriteNumber("format", FormatVersion);
            json.WriteStartObject("strings");
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                if (value is string s) json.WriteString(key, s);
            json.WriteEndObject();
            json.WriteStartObject("ints");
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                if (value is int i) json.WriteNumber(key, i);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Decodes a file's bytes; null with a reason when they are not a valid preference file (including a file
    /// of only zero bytes, which some file systems leave after a power loss).
    /// </summary>
    public static Dictionary<string, object>? TryDecode(ReadOnlySpan<byte> bytes, out string reason)
    {
        if (bytes.Length == 0)
        {
            reason = "the file is empty";
            return null;
        }
        if (bytes.Length > MaxFileBytes)
        {
            reason = $"the file is {bytes.Length} bytes, more than the {MaxFileBytes} a preference file can be";
            return null;
        }
        if (!bytes.ContainsAnyExcept((byte)0))
        {
            reason = $"the file is {bytes.Length} zero bytes";
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes.ToArray());
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version) || version != FormatVersion
                || !root.TryGetProperty("strings", out var strings) || strings.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("ints", out var ints) || ints.ValueKind != JsonValueKind.Object)
            {
                reason = "the file is not a preference document";
                return null;
            }
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var p in strings.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.String) return Fail(out reason, p.Name);
                values[p.Name] = p.Value.GetString()!;
            }
            foreach (var p in ints.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var number)) return Fail(out reason, p.Name);
                values[p.Name] = number;
            }
            reason = "";
            return values;
        }
        catch (Exception e) when (IsDecodingFailure(e))
        {
            reason = $"the file does not parse ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// Whether <paramref name="e"/> is the parser rejecting the bytes: besides malformed JSON, a string that is not
    /// valid UTF-8 or holds a lone surrogate only fails when it is read (an <see cref="InvalidOperationException"/>
    /// or a decoder's <see cref="ArgumentException"/>). Every such failure is a damaged file, never a crash.
    /// </summary>
    public static bool IsDecodingFailure(Exception e) =>
        e is JsonException or InvalidOperationException or ArgumentException or FormatException or OverflowException;

    private static Dictionary<string, object>? Fail(out string reason, string key)
    {
        reason = $"the value of \"{key}\" has the wrong type";
        return null;
    }
}
