using System.Diagnostics;
using System.Globalization;
using Bluewatch.Desktop.Window;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Desktop;

/// <summary>Frame-time percentiles printed one figure a line, "name value unit", as the benchmarks print them.</summary>
public static class FrameStats
{
    /// <summary>The value below which <paramref name="fraction"/> of <paramref name="values"/> lie (nearest rank).</summary>
    public static double Percentile(IReadOnlyList<double> values, double fraction)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>Prints p50 and p95 of each section of the frames: tick, scene drawing and present.</summary>
    public static void PrintSections(TextWriter output, string renderer, IReadOnlyList<FrameSections> sections)
    {
        if (sections.Count == 0) return;
        var c = CultureInfo.InvariantCulture;
        foreach (var (name, pick) in new (string, Func<FrameSections, double>)[]
                 { ("tick", s => s.TickMs), ("render", s => s.RenderMs), ("present", s => s.PresentMs) })
        {
            var values = sections.Select(pick).ToArray();
            output.WriteLine(string.Create(c, $"{name}_p50_{renderer} {Percentile(values, 0.50):F2} ms"));
            output.WriteLine(string.Create(c, $"{name}_p95_{renderer} {Percentile(values, 0.95):F2} ms"));
        }
    }

    /// <summary>Prints p50 and p95 frame times for a renderer, and the time to the first frame when known.</summary>
    public static void Print(TextWriter output, string renderer, IReadOnlyList<double> frameMilliseconds, TimeSpan? firstFrame)
    {
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"frame_p50_{renderer} {Percentile(frameMilliseconds, 0.50):F2} ms"));
        output.WriteLine(string.Create(c, $"frame_p95_{renderer} {Percentile(frameMilliseconds, 0.95):F2} ms"));
        output.WriteLine(string.Create(c, $"frames_{renderer} {frameMilliseconds.Count} frames"));
        if (firstFrame is { } first)
            output.WriteLine(string.Create(c, $"first_frame_after_start {first.TotalMilliseconds:F0} ms"));
    }
}

/// <summary>Times headless frames: one tick and one raster render each.</summary>
internal static class HeadlessBench
{
    /// <summary>Runs <paramref name="frames"/> frames and returns each one's milliseconds.</summary>
    public static double[] Run(HeadlessHost host, int frames)
    {
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            using (host.RenderToImage()) { }
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }
}
