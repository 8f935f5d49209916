/*
 * Checks which copies SaveGameGenerations keeps as saves are recorded, and that reading passes
 * over a damaged one. Each test writes to a temporary folder of its own and then calls Open again,
 * so that ReadAll works from the files and not from the object that recorded them.
 */
using Bluewatch.Game.Platform;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;
using Xunit;

namespace Bluewatch.Game.Tests.Persistence;

public sealed class SaveGameGenerationsTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 25, 9, 0, 0, DateTimeKind.Utc);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "bluewatch-generations-" + Guid.NewGuid().ToString("N"));

    private SaveGameGenerations Open() => new(new FolderFiles(folder), new ListLog());

    /// <summary>
    /// The level marks the document, so a test can tell which save a copy came from.
    /// </summary>
    private static string Document(int level) => "{\"progressController\":{\"level\":" + level + ",\"experience\":0}}";

    [Fact]
    public void The_latest_saves_and_each_sessions_first_save_are_kept_newest_first()
    {
        const int Sessions = 4;
        const int SavesPerSession = 4;
        var level = 0;
        for (var session = 0; session < Sessions; session++)
        {
            var generations = Open();
            for (var save = 0; save < SavesPerSession; save++)
            {
                level++;
                // The save time is Start plus level minutes, so the times compared below identify
                // the levels: level 16 is 09:16.
                generations.Record(Document(level), Start.AddMinutes(level), firstOfSession: save == 0);
            }
        }

        var copies = Open().ReadAll();
        // Levels 16..12 are the last five saves; 13, 9 and 5 the first saves of the last three sessions (13 twice).
        int[] expected = [16, 15, 14, 13, 13, 12, 9, 5];
        Assert.Equal(expected.Select(l => Start.AddMinutes(l)), copies.Select(c => c.SavedUtc!.Value));
        Assert.Equal(Document(16), copies[0].Text);
    }

    /// <summary>
    /// Changing level 2 to 3 leaves valid JSON, so parsing alone would not expose it.
    /// </summary>
    [Theory]
    [InlineData("a flipped byte in the document", "level\\\":2", "level\\\":3")]
    [InlineData("a flipped byte in the time", "2026-", "2o26-")]
    [InlineData("a cut file", ",\"document\"", "")]
    public void A_damaged_copy_is_skipped_and_the_next_newest_is_used(string what, string find, string replace)
    {
        var generations = Open();
        generations.Record(Document(1), Start, firstOfSession: false);
        generations.Record(Document(2), Start.AddMinutes(1), firstOfSession: false);
        // The document is stored as a string inside the copy's own JSON, hence the backslash
        // before the quote in the search text.
        var newest = Directory.GetFiles(folder).Single(f => File.ReadAllText(f).Contains("level\\\":2", StringComparison.Ordinal));
        File.WriteAllText(newest, File.ReadAllText(newest).Replace(find, replace, StringComparison.Ordinal));

        var copy = Open().ReadAll().First();
        // Uses True with a message so that a failure names the kind of damage.
        Assert.True(Document(1) == copy.Text, what);
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
