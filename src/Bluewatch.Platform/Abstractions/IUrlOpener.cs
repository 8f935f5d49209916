namespace Bluewatch.Platform.Abstractions;

/// <summary>Opens a web address, store page or mail link with the system.</summary>
public interface IUrlOpener
{
    /// <summary>Asks the system to open <paramref name="url"/>; false when it could not.</summary>
    bool Open(string url);
}
