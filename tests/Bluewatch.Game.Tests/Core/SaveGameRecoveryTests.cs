using Bluewatch.Game.Core;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Platform;
using Bluewatch.Platform.Fakes;
using Xunit;

namespace Bluewatch.Game.Tests.Core;

public sealed class SaveGameRecoveryTests
{
    private const string Unreadable = "{\"progressController\":{\"level\":9,";
    private const string GoodCopy = "{\"progressController\":{\"level\":6,\"experience\":10}}";

    private static string[] KeptAside(string folder) =>
        Directory.GetFiles(folder, SaveGameArchive.UnreadablePrefix + "*");

    [Fact]
    public void Unreadable_savegame_is_kept_aside_and_the_last_good_copy_is_played()
    {
        var game = new GameHarness(storedDocument: Unreadable,
            prepareDataDirectory: folder => File.WriteAllText(Path.Combine(folder, SaveGameArchive.LastGoodFileName), GoodCopy));

        Assert.Equal(GameController.StateRunning, game.Hub.state);
        Assert.Equal(6, game.Hub.progressController.level);
        Assert.Equal(GoodCopy, game.Store.FlushedString(GameController.SaveGameKey));
        var kept = Assert.Single(KeptAside(game.Services.DataDirectory));
        Assert.Equal(Unreadable, File.ReadAllText(kept));
        Assert.Equal(SaveGameRecovery.RestoredNotice, game.Hub.saveGameRecovery.Notice);
        Assert.Contains(game.Log.Lines, l => l.Contains(SaveGameRecovery.RestoredNotice));
    }

    [Fact]
    public void Unreadable_savegame_without_a_good_copy_is_kept_and_the_first_run_follows()
    {
        var game = new GameHarness(storedDocument: Unreadable);

        Assert.Equal(GameController.StateNotStarted, game.Hub.state);
        Assert.Same(game.Hub.hudVC.privacyVC, game.Hub.navigationController.TopMost);
        Assert.False(game.Store.HasKey(GameController.SaveGameKey));
        Assert.Equal(SaveGameRecovery.LostNotice, game.Hub.saveGameRecovery.Notice);

        game.StartNewGame();
        game.Host.Save();
        var kept = Assert.Single(KeptAside(game.Services.DataDirectory));
        Assert.Equal(Unreadable, File.ReadAllText(kept));
        Assert.Equal(1, game.Hub.progressController.level);
    }

    [Fact]
    public void A_readable_document_becomes_the_last_good_copy_when_loaded()
    {
        var game = new GameHarness(storedDocument: GoodCopy);
        Assert.Equal(GoodCopy, File.ReadAllText(Path.Combine(game.Services.DataDirectory, SaveGameArchive.LastGoodFileName)));
    }

    [Fact]
    public void Kept_aside_files_are_never_overwritten()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bluewatch-archive-" + Guid.NewGuid().ToString("N"));
        var archive = new SaveGameArchive(folder, new ManualClock(), new ListLog());
        var first = archive.KeepUnreadable("one");
        var second = archive.KeepUnreadable("two");
        Assert.NotNull(first);
        Assert.NotEqual(first, second);
        Assert.Equal("one", File.ReadAllText(first));
        Assert.Equal("two", File.ReadAllText(second!));
        Assert.Null(archive.ReadLastGood());
    }
}
