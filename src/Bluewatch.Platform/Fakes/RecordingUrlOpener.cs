using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>Remembers every address the game asked to open, without opening anything.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> opened = new();

    /// <summary>Addresses asked for, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>What <see cref="Open"/> answers (true unless a test simulates a failure).</summary>
    public bool Succeeds { get; set; } = true;

    /// <inheritdoc />
    public bool Open(string url)
    {
        opened.Add(url);
        return Succeeds;
    }
}
