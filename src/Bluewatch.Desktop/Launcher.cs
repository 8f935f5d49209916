/*
 * Turns parsed options into one run and its exit code. Launch parses any script, builds the
 * platform and the game, then hands both to RunWindow or RunHeadless. Both paths keep the same
 * order: script first, then a benchmark or plain frames, then the screenshot. They share
 * RunScript, which drives either host through IHostDriver and turns the result into an exit code
 * that decides whether the benchmark may follow.
 */
using Bluewatch.Desktop.Apps;
using Bluewatch.Desktop.Cli;
using Bluewatch.Desktop.Window;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Hosting;
using Bluewatch.Platform.Hosting.Scripting;
using SkiaSharp;

namespace Bluewatch.Desktop;

/// <summary>Runs the game as the parsed flags ask: in the window or headless, interactively, for N frames, a script or a benchmark.</summary>
public static class Launcher
{
    /// <summary>Runs with <paramref name="options"/> and returns the process exit code.</summary>
    public static int Launch(LaunchOptions options, TextWriter output, TextWriter error)
    {
        // A bad script line is reported before any window opens.
        IReadOnlyList<ScriptCommand>? script = null;
        if (options.Script != null)
        {
            try
            {
                script = ScriptParser.ParseFile(options.Script);
            }
            catch (ScriptException e)
            {
                error.WriteLine(e.Message);
                // Returning here means neither the platform nor the game has been created, so
                // there is nothing to clean up.
                return ExitCodes.ScriptFailed;
            }
        }

        // Automation runs stay quiet; a normal run plays sound when the machine has a device.
        var silent = options.Headless || options.Script != null || options.BenchFrames != null;
        using var platform = DesktopPlatform.Create(options.DataDirectory, options.Seed, silent: silent, appAssembly: typeof(Launcher).Assembly);
        var app = AppSelector.Create(options);
        // Using declarations are disposed in reverse order, so the game goes before the platform
        // whose services it was run with. A game that is not disposable gives null here, which
        // using accepts.
        using var ownedApp = app as IDisposable;
        return options.Headless
            ? RunHeadless(options, app, platform.Services, script, output, error)
            : RunWindow(options, app, platform.Services, script, output, error);
    }

    private static int RunWindow(LaunchOptions options, IGameApp app, PlatformServices services,
        IReadOnlyList<ScriptCommand>? script, TextWriter output, TextWriter error)
    {
        WindowHost host;
        try
        {
            // Only construction sits inside the try, so StartFailed is returned for a window that
            // would not open and not for an exception thrown later while running.
            host = new WindowHost(app, services, options.Software);
        }
        catch (HostStartException e)
        {
            error.WriteLine($"Bluewatch could not open its window: {e.Message}");
            return ExitCodes.StartFailed;
        }

        using (host)
        {
            // Resizing comes before the script and the benchmark, so both work at the requested
            // size.
            if (options.WindowSize is { } size) host.ResizeWindow(new SKSizeI(size.Width, size.Height));
            var exitCode = ExitCodes.Success;
            if (script != null)
            {
                // Must be set before the script runs, and it stays on for a benchmark that
                // follows.
                host.FixedStep = true;
                exitCode = RunScript(host, script, error);
            }
            // With a script too, the script sets the scene up (opens a screen, moves to the map) and the frames after it are timed.
            if (options.BenchFrames is { } benchFrames && exitCode == ExitCodes.Success && !host.HasQuit)
            {
                var sections = new List<FrameSections>(benchFrames);
                var times = host.Benchmark(benchFrames, sections);
                var kind = host.RendererKind.ToString().ToLowerInvariant();
                FrameStats.Print(output, kind, times, host.FirstFrameAfterStart);
                FrameStats.PrintSections(output, kind, sections);
            }
            else if (script == null)
            {
                // Reached only without a script: a run with a script and no benchmark ends after
                // its last command instead of becoming interactive.
                host.Run(options.Frames);
            }
            // Taken after a failed script too, while the host is still open; the exit code stays
            // as it was.
            if (options.Screenshot != null) host.Screenshot(options.Screenshot);
            return exitCode;
        }
    }

    private static int RunHeadless(LaunchOptions options, IGameApp app, PlatformServices services,
        IReadOnlyList<ScriptCommand>? script, TextWriter output, TextWriter error)
    {
        var host = new HeadlessHost(app, services);
        var exitCode = ExitCodes.Success;
        if (script != null) exitCode = RunScript(host, script, error);
        if (options.BenchFrames is { } benchFrames && exitCode == ExitCodes.Success)
            FrameStats.Print(output, "headless-raster", HeadlessBench.Run(host, benchFrames), firstFrame: null);
        else if (script == null && options.Frames is { } frames) host.Step(frames);
        if (options.Screenshot != null) host.Screenshot(options.Screenshot);
        // Quit comes last because the screenshot still needs the running host.
        host.Quit();
        return exitCode;
    }

    private static int RunScript(IHostDriver host, IReadOnlyList<ScriptCommand> script, TextWriter error)
    {
        var result = new ScriptRunner(host).Run(script);
        if (result.Succeeded) return ExitCodes.Success;
        error.WriteLine(result.Error);
        return ExitCodes.ScriptFailed;
    }
}
