namespace Bluewatch.Platform.Abstractions;

/// <summary>The system clipboard: what the share dialog copies an invite to.</summary>
public interface IClipboard
{
    /// <summary>Puts <paramref name="text"/> on the clipboard; false when the system refused.</summary>
    bool SetText(string text);
}
