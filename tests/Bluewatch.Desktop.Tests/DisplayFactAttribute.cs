namespace Bluewatch.Desktop.Tests;

/// <summary>A fact that needs a display (X11 or Wayland); reported as skipped, with the reason, when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute() => Skip = Display.SkipReason;
}

/// <summary>A theory that needs a display; skipped like <see cref="DisplayFactAttribute"/> when there is none.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute() => Skip = Display.SkipReason;
}

internal static class Display
{
    /// <summary>Why window tests cannot run here; null when a display is there.</summary>
    public static string? SkipReason => HasDisplay()
        ? null
        : "No display (DISPLAY/WAYLAND_DISPLAY unset): run the tests under xvfb-run -a -s \"-screen 0 1280x720x24\".";

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
