using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>A clipboard that keeps every text put on it, for tests.</summary>
public sealed class RecordingClipboard : IClipboard
{
    /// <summary>The texts copied, oldest first.</summary>
    public List<string> Texts { get; } = [];

    /// <inheritdoc />
    public bool SetText(string text)
    {
        Texts.Add(text);
        return true;
    }
}
