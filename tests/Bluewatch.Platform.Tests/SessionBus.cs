using System.Diagnostics;

namespace Bluewatch.Platform.Tests;

/// <summary>A private D-Bus session bus for one test: a dbus-daemon started here and stopped on dispose.</summary>
public sealed class SessionBus : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(5);
    private readonly Process daemon;

    private SessionBus(Process daemon, string address)
    {
        this.daemon = daemon;
        Address = address;
    }

    /// <summary>The bus address to connect to.</summary>
    public string Address { get; }

    /// <summary>Starts a bus, or returns null with the reason when dbus-daemon is missing or does not start.</summary>
    public static SessionBus? TryStart(out string? reason)
    {
        Process? daemon;
        try
        {
            daemon = Process.Start(new ProcessStartInfo("dbus-daemon", "--session --nofork --print-address")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            reason = "dbus-daemon cannot be started: " + e.Message;
            return null;
        }
        if (daemon == null)
        {
            reason = "dbus-daemon did not start";
            return null;
        }
        var line = daemon.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || string.IsNullOrWhiteSpace(line.Result))
        {
            daemon.Kill();
            daemon.Dispose();
            reason = "dbus-daemon printed no address";
            return null;
        }
        reason = null;
        return new SessionBus(daemon, line.Result.Trim());
    }

    /// <summary>Stops the daemon this bus started.</summary>
    public void Dispose()
    {
        if (!daemon.HasExited) daemon.Kill();
        daemon.WaitForExit();
        daemon.Dispose();
    }
}
