namespace Bluewatch.Platform.Hosting.Scripting;

/// <summary>A script line that cannot be understood or carried out; the message names the line.</summary>
public sealed class ScriptException : Exception
{
    /// <summary>Creates the error for line <paramref name="lineNumber"/> reading <paramref name="lineText"/>.</summary>
    public ScriptException(int lineNumber, string lineText, string reason)
        : base($"script line {lineNumber}: \"{lineText}\": {reason}")
    {
        LineNumber = lineNumber;
        LineText = lineText;
        Reason = reason;
    }

    /// <summary>1-based number of the offending line.</summary>
    public int LineNumber { get; }

    /// <summary>The offending line's text.</summary>
    public string LineText { get; }

    /// <summary>What is wrong with it.</summary>
    public string Reason { get; }
}
