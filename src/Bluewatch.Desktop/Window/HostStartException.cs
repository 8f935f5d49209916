namespace Bluewatch.Desktop.Window;

/// <summary>The window or its renderer could not start; the message says why.</summary>
public sealed class HostStartException(string message) : Exception(message);
