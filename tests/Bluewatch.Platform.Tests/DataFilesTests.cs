/*
 * Runs each rule of IDataFiles against both FolderFiles and MemoryFiles. Kinds feeds the theories
 * and Make turns the name into an instance, so a new rule added as a theory covers both. The rules
 * concern listing order, paths that leave the folder, creation without overwriting, and missing
 * files.
 */
using Bluewatch.Engine.Files;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Fakes;

namespace Bluewatch.Platform.Tests;

/// <summary>The folder on disk and the in-memory fake keep the same rules, so a test on the fake holds on disk.</summary>
public sealed class DataFilesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so cases do not see each other's
    /// files.
    /// </summary>
    private readonly TempFolder disk = new();

    public static TheoryData<string> Kinds => ["disk", "memory"];

    private IDataFiles Make(string kind) => kind == "disk" ? new FolderFiles(disk.Path) : new MemoryFiles();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Written_files_read_back_and_list_in_ordinal_order_with_forward_slashes(string kind)
    {
        var files = Make(kind);
        files.WriteAtomically("b/two.svg", "2");
        files.WriteAtomically("a.svg", "1");
        files.WriteAtomically("b/c/three.txt", "3");
        // Writing to an existing path replaces its text and must not list it twice.
        files.WriteAtomically("a.svg", "one");

        Assert.Equal("one", files.ReadText("a.svg"));
        // Ordinal order compares whole paths: "b/c/three.txt" precedes "b/two.svg" because 'c'
        // sorts before 't'.
        Assert.Equal(["a.svg", "b/c/three.txt", "b/two.svg"], files.List());
        Assert.Equal(["a.svg", "b/two.svg"], files.List(".svg"));
        var sub = files.Folder("b");
        Assert.Equal(["c/three.txt", "two.svg"], sub.List());
        Assert.True(sub.Exists("c/three.txt"));
        Assert.Equal("3", sub.Folder("c").ReadText("three.txt"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Paths_out_of_the_folder_are_missing_for_reads_and_refused_for_writes(string kind)
    {
        var files = Make(kind);
        files.WriteAtomically("top.txt", "t");
        files.WriteAtomically("inside/mine.txt", "m");
        var inside = files.Folder("inside");

        Assert.True(inside.Exists("./mine.txt"));
        Assert.False(inside.Exists("../top.txt"));
        // On disk this file does exist at that absolute path, yet a rooted path still counts as
        // missing.
        Assert.False(files.Exists(Path.Combine(disk.Path, "top.txt")));
        Assert.ThrowsAny<IOException>(() => inside.OpenRead("../top.txt"));
        Assert.DoesNotContain("top.txt", inside.List());
        Assert.Throws<UnauthorizedAccessException>(() => files.WriteAtomically("../x", "no"));
        // The first ".." only undoes "a"; the second one leaves the folder.
        Assert.Throws<UnauthorizedAccessException>(() => files.TryCreateNew("a/../../x", "no"));
        // The parent is refused even though it is the root this view was made from.
        Assert.Throws<UnauthorizedAccessException>(() => inside.Folder(".."));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_new_file_is_never_written_over_one_already_there(string kind)
    {
        var files = Make(kind);
        Assert.True(files.TryCreateNew("kept/one.json", "first"));
        Assert.False(files.TryCreateNew("kept/one.json", "second"));
        Assert.Equal("first", files.ReadText("kept/one.json"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_missing_file_or_folder_reads_as_an_io_error_and_lists_empty(string kind)
    {
        var files = Make(kind);
        Assert.False(files.Exists("none.txt"));
        Assert.ThrowsAny<IOException>(() => files.ReadText("none.txt"));
        Assert.Empty(files.Folder("no-such").List());
    }

    public void Dispose() => disk.Dispose();
}
