namespace Bluewatch.Desktop.Cli;

/// <summary>Process exit codes.</summary>
public static class ExitCodes
{
    /// <summary>Ran and closed normally.</summary>
    public const int Success = 0;

    /// <summary>The command line was wrong (System.CommandLine's own code for parse errors).</summary>
    public const int BadArguments = 1;

    /// <summary>An automation script had a bad line or failed while running.</summary>
    public const int ScriptFailed = 2;

    /// <summary>The window, renderer or game could not start.</summary>
    public const int StartFailed = 3;

    /// <summary>Another copy of the game is playing in the same data folder.</summary>
    public const int AlreadyRunning = 4;

    /// <summary>The data folder holds the game of another layout.</summary>
    public const int OtherLayoutsFolder = 5;
}
