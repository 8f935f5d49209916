using System.Globalization;

namespace Bluewatch.Game.Util;

/// <summary>Small text helpers.</summary>
public static class StringUtil
{
    /// <summary>The text with its first character upper-cased by the current locale's rules; empty for null or empty.</summary>
    public static string Capitalize(string? s) => Capitalize(s, CultureInfo.CurrentCulture);

    /// <summary>The text with its first character upper-cased by <paramref name="culture"/>'s rules.</summary>
    public static string Capitalize(string? s, CultureInfo culture)
    {
        if (string.IsNullOrEmpty(s)) return "";
        return char.ToUpper(s[0], culture) + s[1..];
    }
}
