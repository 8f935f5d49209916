using System.Globalization;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.BalanceSim;

/// <summary>What a balance run simulates: the layout, the number of days, the seed and the content folder.</summary>
public sealed record SimOptions(BuildingLayoutKind Layout, int Days, int Seed, string ContentRoot)
{
    /// <summary>Layout of a run that names none.</summary>
    public const string DefaultLayout = "police";

    /// <summary>Days of a run that names none.</summary>
    public const int DefaultDays = 7;

    /// <summary>Seed of a run that names none.</summary>
    public const int DefaultSeed = 1;

    /// <summary>
    /// Reads <c>--layout</c>, <c>--days</c>, <c>--seed</c> and <c>--content</c> from the arguments (other words are
    /// left to the caller); a missing one takes its default. Throws <see cref="FormatException"/> on a bad value.
    /// </summary>
    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var name = Arg(args, "--layout") ?? DefaultLayout;
        if (!BuildingLayoutNames.TryParse(name, out var layout)) throw new FormatException("unknown layout " + name);
        return new SimOptions(layout, Number(args, "--days", DefaultDays), Number(args, "--seed", DefaultSeed),
            Arg(args, "--content") ?? FindContent());
    }

    /// <summary>The settings as command-line words, the way a reader would type them (the content folder left out).</summary>
    public string ToArguments() =>
        string.Create(CultureInfo.InvariantCulture, $"--layout {Layout.ToName()} --days {Days} --seed {Seed}");

    /// <summary>The value after <paramref name="name"/>, or null when it is absent or last.</summary>
    public static string? Arg(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i + 1 < args.Count; i++)
            if (args[i] == name) return args[i + 1];
        return null;
    }

    private static int Number(IReadOnlyList<string> args, string name, int fallback) =>
        Arg(args, name) is { } text ? int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture) : fallback;

    // The repository's content when run from a build folder inside it, else the game's default folder.
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "content");
            if (Directory.Exists(candidate)) return candidate;
        }
        return Platform.Desktop.ContentRoot.Find();
    }
}
