namespace Bluewatch.BalanceSim;

/// <summary>
/// The generated part of the balance notes: the doc keeps its own words and holds the run's report between two
/// marker comments; the begin marker carries the run's settings, so the doc says how its figures were made and
/// one command remakes them.
/// </summary>
public static class BalanceDoc
{
    /// <summary>Start of the begin marker; the run's settings follow it up to <see cref="MarkerClose"/>.</summary>
    public const string BeginPrefix = "<!-- balance-sim:begin";

    /// <summary>The end marker, on a line of its own.</summary>
    public const string End = "<!-- balance-sim:end -->";

    /// <summary>Close of the begin marker.</summary>
    public const string MarkerClose = "-->";

    private const string Fence = "```";

    /// <summary>
    /// The doc with the part between the markers made anew from a run with the begin marker's settings; content
    /// is read from <paramref name="contentRoot"/> (the repository's when null). Throws
    /// <see cref="FormatException"/> when the markers are missing, repeated or out of order.
    /// </summary>
    public static string Regenerate(string doc, string? contentRoot = null)
    {
        var (begin, end, settings) = FindMarkers(doc);
        var options = SimOptions.Parse(settings.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        if (contentRoot is not null) options = options with { ContentRoot = contentRoot };
        var generated = Fence + "\n" + Simulation.Run(options) + Fence + "\n";
        return doc[..begin] + generated + doc[end..];
    }

    /// <summary>
    /// The lines that differ between two texts, by a longest-common-subsequence match: "-" lines of the committed
    /// text and "+" lines of the regenerated one, each with its line number; empty when the texts are equal.
    /// </summary>
    public static List<string> Diff(string committed, string regenerated)
    {
        var a = committed.Split('\n');
        var b = regenerated.Split('\n');
        // common[i, j]: length of the longest common subsequence of a[i..] and b[j..].
        var common = new int[a.Length + 1, b.Length + 1];
        for (var i = a.Length - 1; i >= 0; i--)
            for (var j = b.Length - 1; j >= 0; j--)
                common[i, j] = a[i] == b[j] ? common[i + 1, j + 1] + 1 : Math.Max(common[i + 1, j], common[i, j + 1]);
        var lines = new List<string>();
        int x = 0, y = 0;
        while (x < a.Length || y < b.Length)
        {
            if (x < a.Length && y < b.Length && a[x] == b[y]) { x++; y++; }
            else if (y >= b.Length || (x < a.Length && common[x + 1, y] >= common[x, y + 1])) lines.Add($"{x + 1}- {a[x++]}");
            else lines.Add($"{y + 1}+ {b[y++]}");
        }
        return lines;
    }

    // Where the generated text starts (after the begin marker's line) and ends (at the end marker), and the settings.
    private static (int begin, int end, string settings) FindMarkers(string doc)
    {
        var open = doc.IndexOf(BeginPrefix, StringComparison.Ordinal);
        if (open < 0) throw new FormatException($"no {BeginPrefix} ... {MarkerClose} marker");
        if (doc.IndexOf(BeginPrefix, open + 1, StringComparison.Ordinal) >= 0) throw new FormatException("more than one begin marker");
        var close = doc.IndexOf(MarkerClose, open + BeginPrefix.Length, StringComparison.Ordinal);
        var lineEnd = close < 0 ? -1 : doc.IndexOf('\n', close);
        if (lineEnd < 0) throw new FormatException("the begin marker is not closed on a line of its own");
        var end = doc.IndexOf(End, lineEnd, StringComparison.Ordinal);
        if (end < 0) throw new FormatException($"no {End} after the begin marker");
        if (doc.IndexOf(End, end + 1, StringComparison.Ordinal) >= 0 || doc.IndexOf(End, 0, open, StringComparison.Ordinal) >= 0)
            throw new FormatException("more than one end marker");
        return (lineEnd + 1, end, doc[(open + BeginPrefix.Length)..close].Trim());
    }
}
