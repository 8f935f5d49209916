using System.Text;

namespace Bluewatch.Engine.Text;

/// <summary>Where a line may break: after spaces, and on either side of Chinese characters except before closing punctuation.</summary>
public static class LineBreaking
{
    private const int WideScriptsStart = 0x2E80;
    private const int WideScriptsEnd = 0xFFEF;
    private const string ClosingPunctuation = "，。、！？；：）」』】》〉”’…%,.!?;:)]}";
    private const string OpeningPunctuation = "（「『【《〈“‘([{";

    /// <summary>Whether a character is of a script written without spaces (Chinese, kana, full-width forms).</summary>
    public static bool IsWide(Rune r) => r.Value >= WideScriptsStart && r.Value <= WideScriptsEnd;

    /// <summary>Whether a line may break between <paramref name="previous"/> and <paramref name="current"/>.</summary>
    public static bool CanBreakBetween(Rune previous, Rune current)
    {
        if (Rune.IsWhiteSpace(current)) return false;
        if (IsClosing(current)) return false;
        if (Rune.IsWhiteSpace(previous)) return true;
        if (IsOpening(previous)) return false;
        return IsWide(previous) || IsWide(current);
    }

    private static bool IsClosing(Rune r) => r.IsBmp && ClosingPunctuation.Contains((char)r.Value);

    private static bool IsOpening(Rune r) => r.IsBmp && OpeningPunctuation.Contains((char)r.Value);
}
