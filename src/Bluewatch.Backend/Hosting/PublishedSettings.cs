using Microsoft.Extensions.Configuration.Json;
using Microsoft.Extensions.FileProviders;

namespace Bluewatch.Backend.Hosting;

/// <summary>
/// Reads the appsettings files that ship beside the server's own files. A published server is started from its
/// deployment folder (the content root, where the data lives), which holds no appsettings.json of its own; without
/// this it would run on the framework's defaults (localhost:5000, every request logged) instead of the shipped ones.
/// Files in the content root, when there are any, still win.
/// </summary>
public static class PublishedSettings
{
    private const string SettingsFile = "appsettings.json";

    /// <summary>Adds the shipped files under the content root's, when the two folders differ.</summary>
    public static void AddShippedSettings(this WebApplicationBuilder builder)
    {
        var shipped = Path.GetFullPath(AppContext.BaseDirectory);
        if (Same(shipped, builder.Environment.ContentRootPath))
        {
            return;
        }
        var sources = builder.Configuration.Sources;
        var firstFile = sources.Select((source, index) => (source, index)).FirstOrDefault(s => s.source is JsonConfigurationSource);
        var at = firstFile.source is null ? sources.Count : firstFile.index;
        var files = new PhysicalFileProvider(shipped);
        foreach (var name in new[] { $"appsettings.{builder.Environment.EnvironmentName}.json", SettingsFile })
        {
            sources.Insert(at, new JsonConfigurationSource { FileProvider = files, Path = name, Optional = true, ReloadOnChange = false });
        }
    }

    /// <summary>The settings files that exist and were read, lowest precedence first, for the start-up log.</summary>
    public static IReadOnlyList<string> FilesRead(IConfigurationRoot configuration) =>
        configuration.Providers.OfType<JsonConfigurationProvider>()
            .Where(p => p.Source.FileProvider?.GetFileInfo(p.Source.Path ?? "").Exists == true)
            .Select(p => p.Source.FileProvider!.GetFileInfo(p.Source.Path!).PhysicalPath ?? p.Source.Path!)
            .ToList();

    private static bool Same(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)), Path.TrimEndingDirectorySeparator(Path.GetFullPath(b)),
            OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
}
