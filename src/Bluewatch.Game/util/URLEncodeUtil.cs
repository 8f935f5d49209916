using System.Text;

namespace Bluewatch.Game.Util;

/// <summary>Form URL encoding, as the support mail link's subject needs it.</summary>
public static class URLEncodeUtil
{
    private const string UnreservedMarks = "-_.!*()";
    private const string HexDigits = "0123456789ABCDEF";

    /// <summary>
    /// Encodes the UTF-8 bytes of a text: ASCII letters, digits and - _ . ! * ( ) stay, a space becomes "+",
    /// every other byte "%XX" with upper-case hex digits. Null gives the empty text.
    /// </summary>
    public static string EncodeString(string? input)
    {
        if (string.IsNullOrEmpty(input)) return "";
        var bytes = Encoding.UTF8.GetBytes(input);
        var sb = new StringBuilder(bytes.Length * 3);
        foreach (var b in bytes)
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || UnreservedMarks.Contains(c)) sb.Append(c);
            else if (c == ' ') sb.Append('+');
            else sb.Append('%').Append(HexDigits[b >> 4]).Append(HexDigits[b & 0xF]);
        }
        return sb.ToString();
    }
}
