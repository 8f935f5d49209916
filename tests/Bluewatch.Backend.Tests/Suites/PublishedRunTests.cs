/*
 * Launches the built server as a separate dotnet process whose working directory is an empty
 * temporary folder, not the folder holding the program. It reads standard output until the server
 * announces its address, then calls the health route there. The earlier output must name the
 * settings file beside the program, while the database must appear under the working directory.
 */
using System.Diagnostics;
using System.Net;
using Bluewatch.Backend.Hosting;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>The server started as published (`dotnet Bluewatch.Backend.dll` from its deployment folder) runs on its shipped settings.</summary>
public sealed class PublishedRunTests
{
    private const string ListeningLine = "Now listening on: ";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task Started_from_another_folder_it_reads_the_settings_shipped_beside_it()
    {
        var shipped = Path.GetDirectoryName(typeof(BackendApp).Assembly.Location)!;
        var deployment = Directory.CreateTempSubdirectory("bluewatch-deployment-").FullName;
        // Port 0 lets the system pick a free port, so the real address is known only from the
        // server's output.
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = deployment,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            ArgumentList = { Path.Combine(shipped, "Bluewatch.Backend.dll"), "--Urls", "http://127.0.0.1:0" },
        };
        using var server = Process.Start(start)!;
        try
        {
            var lines = new List<string>();
            using var timeout = new CancellationTokenSource(StartTimeout);
            string? line;
            // Ends at the listening line, or with null if the process closes its output early.
            // After 30 seconds the token cancels the read, so a hung start cannot block the run.
            while ((line = await server.StandardOutput.ReadLineAsync(timeout.Token)) is not null && !line.Contains(ListeningLine, StringComparison.Ordinal))
            {
                lines.Add(line);
            }
            Assert.NotNull(line);
            var url = line[(line.IndexOf(ListeningLine, StringComparison.Ordinal) + ListeningLine.Length)..].Trim();
            using var client = new HttpClient { BaseAddress = new Uri(url) };

            var health = await client.GetAsync("/health");

            Assert.Equal(HttpStatusCode.OK, health.StatusCode);
            Assert.True(lines.Any(l => l.Contains(Path.Combine(shipped, "appsettings.json"), StringComparison.Ordinal)), string.Join("\n", lines));
            Assert.True(File.Exists(Path.Combine(deployment, "data", "bluewatch.db")));
        }
        finally
        {
            // The process must be gone before the folder is deleted, because it holds the database
            // open there.
            server.Kill(entireProcessTree: true);
            await server.WaitForExitAsync();
            Directory.Delete(deployment, recursive: true);
        }
    }
}
