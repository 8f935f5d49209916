/*
 * Turns the executable's arguments into a LaunchOptions and hands it to a launch callback whose
 * return value becomes the exit code. Run builds a fresh Flags through CreateCommand, parses, then
 * invokes the result. Parsing runs the converters and validators, and an error from one of them
 * makes the invocation print it and return a failure code without calling launch. When the input
 * is valid, the root action has ToOptions read the values back through the same option objects
 * that were registered.
 */
using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;

namespace Bluewatch.Desktop.Cli;

/// <summary>The executable's flags: parsing, validation and help, separate from running so tests can call it in-process.</summary>
public static class DesktopCommandLine
{
    /// <summary>Builds the root command; <paramref name="launch"/> runs the game with the parsed options and returns the exit code.</summary>
    public static RootCommand CreateCommand(Func<LaunchOptions, int> launch) => new Flags().CreateCommand(launch);

    /// <summary>Parses <paramref name="args"/> and, when they are valid, launches; help and errors go to the given writers.</summary>
    public static int Run(IReadOnlyList<string> args, Func<LaunchOptions, int> launch, TextWriter? output = null, TextWriter? error = null)
    {
        var parsed = CreateCommand(launch).Parse(args);
        var config = new InvocationConfiguration();
        if (output != null) config.Output = output;
        if (error != null) config.Error = error;
        // Parsing alone starts nothing: this call runs the launch action, prints help or reports
        // the errors. A writer left null above keeps the configuration's default output.
        return parsed.Invoke(config);
    }
}

/// <summary>One set of flag definitions, fresh for each command built.</summary>
internal sealed class Flags
{
    private readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for preferences, saves and logs (default: the per-user data folder)",
        HelpName = "DIR",
    };

    private readonly Option<string> Layout = CreateLayoutOption();

    private readonly Option<bool> Software = new("--software")
    {
        Description = "Draw on the CPU instead of OpenGL",
    };

    private readonly Option<bool> Headless = new("--headless")
    {
        Description = "No window: render offscreen (needs --frames, --script or --bench-frames)",
    };

    private readonly Option<int?> Frames = CreateCountOption("--frames", "Run N frames, then exit");

    private readonly Option<string?> Screenshot = CreateScreenshotOption();

    private readonly Option<string?> Script = CreateScriptOption();

    private readonly Option<bool> Demo = new("--demo")
    {
        Description = "Show the engine demo scene instead of the game",
    };

    private readonly Option<int?> BenchFrames = CreateCountOption(
        "--bench-frames", "Run N frames as fast as possible and print frame-time percentiles and time to first frame");

    private readonly Option<(int Width, int Height)?> WindowSize = CreateWindowSizeOption();

    /// <summary>
    /// Nullable so that leaving the flag out (null, a new sequence every run) stays distinct from
    /// seed 0. Zero is valid here, unlike for the count flags, because no custom parser narrows the
    /// range.
    /// </summary>
    private readonly Option<int?> Seed = new("--seed")
    {
        Description = "Seed the game's random draws (rules and looks), so a scripted run repeats exactly",
        HelpName = "N",
    };

    /// <summary>Builds the root command with these flags.</summary>
    public RootCommand CreateCommand(Func<LaunchOptions, int> launch)
    {
        // A new flag has to be listed here as well as read in ToOptions; a field alone leaves its
        // name unrecognized on the command line.
        var root = new RootCommand("Bluewatch: run the headquarters of an emergency service.")
        {
            DataDir, Layout, Software, Headless, Frames, Screenshot, Script, Demo, BenchFrames, WindowSize, Seed,
        };
        root.Validators.Add(ValidateCombination);
        root.SetAction(result => launch(ToOptions(result)));
        return root;
    }

    private LaunchOptions ToOptions(ParseResult result) => new()
    {
        DataDirectory = result.GetValue(DataDir),
        Layout = result.GetValue(Layout) ?? LaunchOptions.Layouts[0],
        Software = result.GetValue(Software),
        Headless = result.GetValue(Headless),
        Frames = result.GetValue(Frames),
        Screenshot = result.GetValue(Screenshot),
        Script = result.GetValue(Script),
        Demo = result.GetValue(Demo),
        BenchFrames = result.GetValue(BenchFrames),
        WindowSize = result.GetValue(WindowSize),
        Seed = result.GetValue(Seed),
    };

    private void ValidateCombination(CommandResult command)
    {
        var headless = command.GetValue(Headless);
        // Presence only: reading a value that failed to convert would throw instead of reporting it.
        var stops = command.GetResult(Frames) != null || command.GetResult(Script) != null || command.GetResult(BenchFrames) != null;
        // "--headless --screenshot a.png" is refused, while "--headless --frames 10" passes. With
        // "--headless --frames abc" the flag counts as present, so its own parser's message is the
        // one shown and not this one too.
        if (headless && !stops)
            command.AddError("--headless needs --frames N, --script FILE or --bench-frames N: nothing would end the run.");
    }

    private static Option<string> CreateLayoutOption()
    {
        var option = new Option<string>("--layout")
        {
            Description = "Headquarters layout",
            DefaultValueFactory = _ => LaunchOptions.Layouts[0],
        };
        // The accepted names come from the shared list, whose first entry is also the default.
        // Each entry must also parse as a BuildingLayoutKind, or AppSelector throws after the
        // command line was accepted.
        option.AcceptOnlyFromAmong([.. LaunchOptions.Layouts]);
        return option;
    }

    /// <summary>
    /// Shared by --frames and --bench-frames; the value stays null when the flag is absent.
    /// </summary>
    private static Option<int?> CreateCountOption(string name, string description) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            // NumberStyles.None takes bare digits, so "+5", "-5", "1,000" and " 5" fail. "0"
            // parses but fails the range test, and "2147483648" overflows an int, so TryParse
            // returns false. The null returned after the error never reaches launch.
            if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count > 0) return count;
            r.AddError($"{name} must be a positive whole number, not '{text}'.");
            return null;
        },
    };

    private static Option<(int Width, int Height)?> CreateWindowSizeOption() => new("--window-size")
    {
        Description = "Open the window at this size in points, e.g. 1920x1080 (benchmarks, screenshots)",
        HelpName = "WxH",
        CustomParser = r =>
        {
            var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            var parts = text.Split('x', 'X');
            // "1920x1080" splits into "1920" and "1080" and gives (1920, 1080). "1920" has one
            // part, "1x2x3" has three, and "1920x" leaves an empty height that does not parse, so
            // they all end in the error below.
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w > 0
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h > 0)
                return (w, h);
            r.AddError($"--window-size must look like 1920x1080, not '{text}'.");
            return null;
        },
    };

    private static Option<string?> CreateScreenshotOption()
    {
        var option = new Option<string?>("--screenshot")
        {
            Description = "Write the last frame to this PNG file at exit",
            HelpName = "FILE.png",
        };
        option.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            // Checks the name's ending and ignores case, so "shot.PNG" passes; whether the file
            // can be written is not tested here.
            if (path != null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                r.AddError($"--screenshot needs a .png file name, not '{path}'.");
        });
        return option;
    }

    private static Option<string?> CreateScriptOption()
    {
        var option = new Option<string?>("--script")
        {
            Description = "Run an automation script (tap, drag, wheel, key, wait, advance, screenshot, save, quit)",
            HelpName = "FILE",
        };
        option.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string?>();
            // Testing for the file during parsing turns a mistyped path into a command-line error
            // before the game starts. The script's lines are not read here, and a relative path is
            // resolved against the current directory.
            if (path != null && !File.Exists(path)) r.AddError($"--script: file not found: {path}");
        });
        return option;
    }
}
