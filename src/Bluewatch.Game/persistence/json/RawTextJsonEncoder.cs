using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;

namespace Bluewatch.Game.Persistence.Json;

/// <summary>
/// JSON string encoder of the save document: only what JSON requires is escaped (quote, backslash, control
/// characters); every other character, non-ASCII and emoji included, is written as it is.
/// </summary>
public sealed class RawTextJsonEncoder : JavaScriptEncoder
{
    /// <summary>The one instance; the encoder keeps no state.</summary>
    public static readonly RawTextJsonEncoder Instance = new();

    private const int FirstPrintable = 0x20;
    private const int UnicodeEscapeLength = 6;

    private static readonly SearchValues<char> CharsToEscape = SearchValues.Create(BuildEscapeSet());
    private static readonly SearchValues<byte> BytesToEscape = SearchValues.Create(BuildEscapeSet().Select(c => (byte)c).ToArray());

    private RawTextJsonEncoder() { }

    private static char[] BuildEscapeSet()
    {
        var set = new List<char> { '"', '\\' };
        for (var c = 0; c < FirstPrintable; c++) set.Add((char)c);
        return set.ToArray();
    }

    /// <summary>At most "\u00XX" for one character.</summary>
    public override int MaxOutputCharactersPerInputCharacter => UnicodeEscapeLength;

    /// <summary>Whether a character must be escaped in a JSON string.</summary>
    public override bool WillEncode(int unicodeScalar) => unicodeScalar < FirstPrintable || unicodeScalar == '"' || unicodeScalar == '\\';

    /// <summary>Index of the first character that needs escaping, or -1.</summary>
    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength) =>
        new ReadOnlySpan<char>(text, textLength).IndexOfAny(CharsToEscape);

    /// <summary>Index of the first UTF-8 byte that needs escaping, or -1 (multi-byte sequences never do).</summary>
    public override int FindFirstCharacterToEncodeUtf8(ReadOnlySpan<byte> utf8Text) => utf8Text.IndexOfAny(BytesToEscape);

    /// <summary>Writes the short JSON escape of a character, or "\u00XX".</summary>
    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var escape = unicodeScalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            '\b' => "\\b",
            '\f' => "\\f",
            _ => "\\u" + unicodeScalar.ToString("X4", CultureInfo.InvariantCulture),
        };
        if (escape.Length > bufferLength)
        {
            numberOfCharactersWritten = 0;
            return false;
        }
        escape.AsSpan().CopyTo(new Span<char>(buffer, bufferLength));
        numberOfCharactersWritten = escape.Length;
        return true;
    }
}
