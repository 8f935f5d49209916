using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Bluewatch.Backend.Load;

/// <summary>
/// The server as its own process (the build placed next to this bench), started with settings in environment
/// variables exactly as a deployment would, so its memory is measured apart from the simulated players.
/// </summary>
public sealed class BackendProcess : IAsyncDisposable
{
    private const string ServerDll = "Bluewatch.Backend.dll";
    private const int LimitsOff = 100_000_000;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan SampleEvery = TimeSpan.FromMilliseconds(100);

    private readonly Process process;
    private readonly CancellationTokenSource sampling = new();
    private readonly Task sampler;
    private long peakResidentBytes;

    private BackendProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
        sampler = Task.Run(SampleAsync);
    }

    /// <summary>The server's base address on loopback.</summary>
    public Uri Address { get; }

    /// <summary>Highest resident memory seen (kernel's high-water mark where it keeps one), in bytes.</summary>
    public long PeakResidentBytes => Math.Max(Interlocked.Read(ref peakResidentBytes), ReadStatus("VmHWM:") ?? 0);

    /// <summary>Resident memory now, in bytes.</summary>
    public long ResidentBytes => ReadStatus("VmRSS:") ?? Refreshed().WorkingSet64;

    /// <summary>Starts the server with the given storage settings and waits until /health answers.</summary>
    public static async Task<BackendProcess> StartAsync(string workFolder, IReadOnlyDictionary<string, string> storage)
    {
        var port = FreeLoopbackPort();
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workFolder,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, ServerDll));
        var environment = start.Environment;
        environment["ASPNETCORE_ENVIRONMENT"] = "Production";
        environment["Urls"] = $"http://127.0.0.1:{port}";
        environment["Logging__LogLevel__Default"] = "Warning";
        environment["Bluewatch__Identity__SigningKey"] = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        // Every simulated player comes from 127.0.0.1, so the per-address limits would measure the limiter, not the server.
        environment["Bluewatch__RateLimits__PerAddressPerMinute"] = LimitsOff.ToString(CultureInfo.InvariantCulture);
        environment["Bluewatch__RateLimits__PerAccountPerMinute"] = LimitsOff.ToString(CultureInfo.InvariantCulture);
        environment["Bluewatch__RateLimits__CredentialsPerAddressPerMinute"] = LimitsOff.ToString(CultureInfo.InvariantCulture);
        foreach (var (key, value) in storage)
        {
            environment[key] = value;
        }
        var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
        var output = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.ErrorDataReceived += (_, line) => { lock (output) output.AppendLine(line.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new BackendProcess(process, new Uri($"http://127.0.0.1:{port}"));
        using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(2) };
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < StartTimeout)
        {
            if (process.HasExited)
            {
                break;
            }
            try
            {
                if ((await client.GetAsync(new Uri(server.Address, "/health"))).StatusCode == HttpStatusCode.OK)
                {
                    return server;
                }
            }
            catch (HttpRequestException)
            {
                // Not listening yet.
            }
            catch (TaskCanceledException)
            {
                // Not answering yet.
            }
            await Task.Delay(100);
        }
        await server.DisposeAsync();
        string log;
        lock (output) log = output.ToString();
        throw new InvalidOperationException($"The server did not become ready:\n{log}");
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        await sampling.CancelAsync();
        await sampler;
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
        }
        process.Dispose();
        sampling.Dispose();
    }

    private async Task SampleAsync()
    {
        using var timer = new PeriodicTimer(SampleEvery);
        try
        {
            while (await timer.WaitForNextTickAsync(sampling.Token))
            {
                if (process.HasExited)
                {
                    return;
                }
                var now = ResidentBytes;
                long seen;
                while (now > (seen = Interlocked.Read(ref peakResidentBytes)) && Interlocked.CompareExchange(ref peakResidentBytes, now, seen) != seen)
                {
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Stopped.
        }
        catch (InvalidOperationException)
        {
            // The process ended between the check and the read.
        }
    }

    private Process Refreshed()
    {
        process.Refresh();
        return process;
    }

    // /proc/<pid>/status gives the kernel's own figures on Linux; elsewhere the framework's working set stands in.
    private long? ReadStatus(string field)
    {
        var path = $"/proc/{process.Id}/status";
        if (!OperatingSystem.IsLinux() || !File.Exists(path))
        {
            return null;
        }
        try
        {
            foreach (var line in File.ReadLines(path))
            {
                if (line.StartsWith(field, StringComparison.Ordinal))
                {
                    var kilobytes = line[field.Length..].Trim().Split(' ')[0];
                    return long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (IOException)
        {
            // The process ended.
        }
        return null;
    }

    private static int FreeLoopbackPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
