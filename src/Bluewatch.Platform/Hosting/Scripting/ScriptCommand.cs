namespace Bluewatch.Platform.Hosting.Scripting;

/// <summary>One parsed script line.</summary>
/// <param name="LineNumber">1-based line number in the script.</param>
/// <param name="Text">The line as written, trimmed.</param>
/// <param name="Verb">What to do.</param>
/// <param name="Numbers">The numeric arguments (coordinates, delta, seconds), in order.</param>
/// <param name="Argument">The text argument (key name or file), or null.</param>
public sealed record ScriptCommand(int LineNumber, string Text, ScriptVerb Verb, IReadOnlyList<float> Numbers, string? Argument);
