namespace Bluewatch.Platform.Hosting.Scripting;

/// <summary>How a script run ended.</summary>
/// <param name="Succeeded">True when every command ran (or the script quit).</param>
/// <param name="CommandsRun">Commands carried out.</param>
/// <param name="Quit">True when the script ended with "quit".</param>
/// <param name="Error">What stopped the run, naming the line; null on success.</param>
public sealed record ScriptResult(bool Succeeded, int CommandsRun, bool Quit, string? Error);
