namespace Bluewatch.Platform.Abstractions;

/// <summary>Plain diagnostic lines: standard error and a size-capped log file in the data folder.</summary>
public interface ILog
{
    /// <summary>Writes one diagnostic line.</summary>
    void Line(string text);
}
