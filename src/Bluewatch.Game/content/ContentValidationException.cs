namespace Bluewatch.Game.Content;

/// <summary>An authored content file is missing or broken; the message names the file and the entry.</summary>
public sealed class ContentValidationException : Exception
{
    /// <summary>Makes the exception for a file and the entry within it.</summary>
    public ContentValidationException(string file, string entry, string problem, Exception? inner = null)
        : base($"Content file '{file}', {entry}: {problem}", inner)
    {
        File = file;
        Entry = entry;
    }

    /// <summary>The content file, relative to the content folder (for example "police/rooms.json").</summary>
    public string File { get; }

    /// <summary>The entry within the file (for example "room 15 \"接待处\"" or "$.rooms[3].buildPrice").</summary>
    public string Entry { get; }
}
