/*
 * Checks the tool that remakes the generated part of a Markdown document between a begin and an
 * end marker. Regenerate reads the run settings from the begin marker, runs the simulation on the
 * repository's content and replaces what stands between the markers. Diff then lists the lines
 * that differ, which is how a stale committed document is found and shown.
 */
using Bluewatch.BalanceSim;

namespace Bluewatch.Tools.Tests;

/// <summary>The balance notes' generated report: it matches a fresh run, and remaking it touches nothing else.</summary>
public sealed class BalanceDocTests
{
    private const string DocPath = "docs/balance.md";
    private const string Before = "# Notes\n\nHand-written text.\n\n";
    private const string After = "\nMore hand-written text.\n";

    [Fact]
    public void CommittedDocMatchesAFreshRunWithItsSettings()
    {
        var committed = File.ReadAllText(Path.Combine(Repository.Root, DocPath));
        // The settings come from the committed document itself, so changing them in its marker
        // needs no change here. A change in the content or the simulation that alters the report
        // makes this fail.
        var diff = BalanceDoc.Diff(committed, BalanceDoc.Regenerate(committed, Repository.Content));
        Assert.True(diff.Count == 0, $"{DocPath} is stale; remake it with "
            + $"'dotnet run --project tools/BalanceSim -- --write-doc {DocPath}' (- committed, + regenerated):\n"
            + string.Join("\n", diff));
    }

    [Fact]
    public void RemakingReplacesOnlyTheMarkedPartAndRunsTheMarkersSettings()
    {
        var doc = Before + "<!-- balance-sim:begin --layout fire --days 0 --seed 3 -->\nstale\n" + BalanceDoc.End + After;

        var remade = BalanceDoc.Regenerate(doc, Repository.Content);

        // The begin marker must stay as written, because the next run reads its settings from
        // there.
        Assert.StartsWith(Before + "<!-- balance-sim:begin --layout fire --days 0 --seed 3 -->\n```\nBalance run: fire, 0 days, seed 3\n", remade);
        Assert.EndsWith("```\n" + BalanceDoc.End + After, remade);
        Assert.DoesNotContain("stale", remade);
        // Remaking the result changes nothing, which shows that the markers survive and that a run
        // with the same seed repeats.
        Assert.Equal(remade, BalanceDoc.Regenerate(remade, Repository.Content));
    }

    /// <summary>
    /// The last two rows have well-placed markers but settings that cannot be used. They must fail
    /// in the same way, not fall back to defaults.
    /// </summary>
    public static TheoryData<string> BrokenMarkers => new()
    {
        "text\n" + BalanceDoc.End + "\n", // no begin
        "<!-- balance-sim:begin --days 0 -->\ntext\n", // no end
        BalanceDoc.End + "\n<!-- balance-sim:begin --days 0 -->\n", // end before begin
        "<!-- balance-sim:begin --days 0 -->\n<!-- balance-sim:begin --days 0 -->\n" + BalanceDoc.End + "\n", // two begins
        "<!-- balance-sim:begin --days 0 -->\n" + BalanceDoc.End + "\n" + BalanceDoc.End + "\n", // two ends
        "<!-- balance-sim:begin --days 0\n" + BalanceDoc.End + "\n", // begin not closed
        "<!-- balance-sim:begin --layout moon -->\n" + BalanceDoc.End + "\n", // unknown layout
        "<!-- balance-sim:begin --days seven -->\n" + BalanceDoc.End + "\n", // not a number
    };

    [Theory]
    [MemberData(nameof(BrokenMarkers))]
    public void BrokenMarkersAreRefusedRatherThanGuessed(string doc) =>
        Assert.Throws<FormatException>(() => BalanceDoc.Regenerate(doc, Repository.Content));

    /// <summary>
    /// An entry is the line number, then - for a committed line or + for a regenerated one, then
    /// the text. A changed line therefore gives two entries.
    /// </summary>
    public static TheoryData<string, string, string[]> Diffs => new()
    {
        { "a\nb\n", "a\nb\n", [] },
        { "a\nb\nc", "a\nB\nc", ["2- b", "2+ B"] },
        // An inserted line is one difference, not every line after it.
        { "a\nb\nc", "a\nnew\nb\nc", ["2+ new"] },
        { "a\nold\nb\nc", "a\nb\nc", ["2- old"] },
    };

    [Theory]
    [MemberData(nameof(Diffs))]
    public void DiffListsOnlyTheLinesThatDiffer(string committed, string regenerated, string[] expected) =>
        Assert.Equal(expected, BalanceDoc.Diff(committed, regenerated));
}
