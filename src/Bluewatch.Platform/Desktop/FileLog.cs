using System.Globalization;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Desktop;

/// <summary>
/// Writes each line, stamped with UTC time, to standard error and to <c>bluewatch.log</c> in the data folder.
/// When the file grows past <see cref="MaxBytes"/> it is rotated to <c>bluewatch.log.1</c> (one old file kept).
/// If the file cannot be written the log keeps going on standard error alone.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>Name of the log file in the data folder.</summary>
    public const string FileName = "bluewatch.log";

    /// <summary>Size a log file may reach before it is rotated, unless told otherwise.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly IClock clock;
    private readonly TextWriter? echo;
    private readonly Lock gate = new();
    private StreamWriter? file;

    /// <summary>Opens (appending) the log in <paramref name="dataDirectory"/>; <paramref name="echo"/> defaults to standard error.</summary>
    public FileLog(string dataDirectory, IClock clock, long maxBytes = DefaultMaxBytes, TextWriter? echo = null)
    {
        this.clock = clock;
        this.echo = echo ?? Console.Error;
        MaxBytes = maxBytes;
        FilePath = Path.Combine(dataDirectory, FileName);
        file = TryOpen();
    }

    /// <summary>Full path of the current log file.</summary>
    public string FilePath { get; }

    /// <summary>Size past which the file is rotated.</summary>
    public long MaxBytes { get; }

    /// <inheritdoc />
    public void Line(string text)
    {
        var line = $"{clock.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)} {text}";
        lock (gate)
        {
            echo?.WriteLine(line);
            if (file == null) return;
            try
            {
                file.WriteLine(line);
                file.Flush();
                if (file.BaseStream.Length > MaxBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                echo?.WriteLine($"log file {FilePath} cannot be written ({e.Message}); logging to standard error only");
                CloseQuietly(file);
                file = null;
            }
        }
    }

    /// <summary>Closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (file != null) CloseQuietly(file);
            file = null;
        }
    }

    // Closing flushes what is still buffered, which fails again on a full disk; the stream is closed all the same.
    private static void CloseQuietly(StreamWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lines that did not fit are already on the echo.
        }
    }

    private void Rotate()
    {
        file!.Dispose();
        File.Move(FilePath, FilePath + ".1", overwrite: true);
        file = TryOpen();
    }

    private StreamWriter? TryOpen()
    {
        try
        {
            return new StreamWriter(new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            echo?.WriteLine($"log file {FilePath} cannot be opened ({e.Message}); logging to standard error only");
            return null;
        }
    }
}
