namespace Bluewatch.Tools.Tests;

/// <summary>Paths of the repository the tests were built in, found from the test's output folder.</summary>
public static class Repository
{
    /// <summary>The folder holding Bluewatch.slnx.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The authored content folder.</summary>
    public static string Content => Path.Combine(Root, "assets", "content");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Bluewatch.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Bluewatch.slnx not found above " + AppContext.BaseDirectory);
    }
}
