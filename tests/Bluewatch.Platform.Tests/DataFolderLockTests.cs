/*
 * Checks that one data folder serves one holder at a time, first through DesktopPlatform.Create
 * and then through DataFolderLock itself. In both, a second attempt throws while the first holder
 * lives and succeeds once it is disposed.
 */
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Platform.Tests;

// Two copies of the game on one data folder would each save their own game over the other's progress.
public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_platform_on_a_folder_in_use_is_refused_before_it_touches_the_saves()
    {
        using var folder = new TempFolder();
        using (var first = DesktopPlatform.Create(folder.Path, silent: true))
        {
            first.Services.Preferences.SetInt("coins", 5);
            first.Services.Preferences.Flush();

            // The same process asks twice here, so the lock has to exclude callers within one
            // process too.
            var refused = Assert.Throws<DataFolderInUseException>(() => DesktopPlatform.Create(folder.Path, silent: true));
            Assert.Equal(folder.Path, refused.Folder);
        }

        using var again = DesktopPlatform.Create(folder.Path, silent: true);
        // The flushed value survived the refused start.
        Assert.Equal(5, again.Services.Preferences.GetInt("coins"));
    }

    [Fact]
    public void The_lock_is_let_go_on_dispose_and_can_be_taken_again()
    {
        using var folder = new TempFolder();
        var held = DataFolderLock.Acquire(folder.Path);
        Assert.True(held.Held);
        Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));
        held.Dispose();

        using var next = DataFolderLock.Acquire(folder.Path);
        Assert.True(next.Held);
    }
}
