namespace Bluewatch.Desktop.Cli;

/// <summary>What the command line asked for, after parsing and validation.</summary>
public sealed record LaunchOptions
{
    /// <summary>The headquarters layouts the game can be started with.</summary>
    public static readonly IReadOnlyList<string> Layouts = ["police", "fire", "cruise"];

    /// <summary>Per-user data folder override; null for the system's per-user folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Headquarters layout passed on to the game.</summary>
    public string Layout { get; init; } = "police";

    /// <summary>Draw on the CPU instead of OpenGL.</summary>
    public bool Software { get; init; }

    /// <summary>No window: frames render offscreen.</summary>
    public bool Headless { get; init; }

    /// <summary>Run this many frames, then exit; null to run until closed.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file the last frame is written to at exit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Automation script to run.</summary>
    public string? Script { get; init; }

    /// <summary>Show the engine demo scene instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Run this many unpaced frames and print frame-time percentiles; null for a normal run.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>Window size in points to open at; null for the usual size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Seed of the game's random draws; null for a new sequence every run, as players get.</summary>
    public int? Seed { get; init; }
}
