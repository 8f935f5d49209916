using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Desktop;

/// <summary>
/// Device and application facts on the desktop. The device id is 128 random bits made on first start and kept in
/// the data folder as <c>device-id</c>; it never comes from the hardware.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    /// <summary>Name of the file in the data folder that keeps the device id.</summary>
    public const string DeviceIdFileName = "device-id";

    private const int DeviceIdBytes = 16;

    /// <summary>
    /// Reads or makes the device id in <paramref name="dataDirectory"/>; the version comes from
    /// <paramref name="appAssembly"/> (the entry assembly when null).
    /// </summary>
    public DesktopDeviceInfo(string dataDirectory, ILog log, Assembly? appAssembly = null)
    {
        DeviceId = LoadOrCreateId(Path.Combine(dataDirectory, DeviceIdFileName), log);
        AppVersion = VersionOf(appAssembly ?? Assembly.GetEntryAssembly() ?? typeof(DesktopDeviceInfo).Assembly);
        OperatingSystem = DescribeOperatingSystem();
        DeviceModel = DescribeModel();
    }

    /// <inheritdoc />
    public string DeviceId { get; }

    /// <inheritdoc />
    public string OperatingSystem { get; }

    /// <inheritdoc />
    public string DeviceModel { get; }

    /// <inheritdoc />
    public string AppName => "Bluewatch";

    /// <inheritdoc />
    public string AppVersion { get; }

    /// <inheritdoc />
    public string AppId => "com.bluewatch.game";

    /// <summary>Whether <paramref name="text"/> is a device id as this class writes it: 32 lower-case hex digits.</summary>
    public static bool IsValidId(string text) =>
        text.Length == DeviceIdBytes * 2 && text.All(c => c is >= '0' and <= '9' or >= 'a' and <= 'f');

    private static string LoadOrCreateId(string path, ILog log)
    {
        if (File.Exists(path))
        {
            var existing = File.ReadAllText(path).Trim();
            if (IsValidId(existing)) return existing;
            log.Line($"{DeviceIdFileName} holds no valid id; making a new one");
        }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(DeviceIdBytes));
        try
        {
            DurableFile.Write(path, System.Text.Encoding.ASCII.GetBytes(id));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Line($"could not keep the device id in {path}: {e.Message}");
        }
        return id;
    }

    private static string VersionOf(Assembly assembly)
    {
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        // Build metadata after '+' (a commit hash) is not part of the version players see.
        if (!string.IsNullOrEmpty(informational)) return informational.Split('+')[0];
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    private static string DescribeOperatingSystem()
    {
        var description = RuntimeInformation.OSDescription;
        if (!System.OperatingSystem.IsLinux()) return description;
        var pretty = ReadOsReleaseName();
        return pretty == null ? description : $"Linux {Environment.OSVersion.Version} ({pretty})";
    }

    private static string? ReadOsReleaseName()
    {
        const string osRelease = "/etc/os-release";
        const string key = "PRETTY_NAME=";
        try
        {
            var line = File.ReadLines(osRelease).FirstOrDefault(l => l.StartsWith(key, StringComparison.Ordinal));
            return line?[key.Length..].Trim('"');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string DescribeModel()
    {
        // The product name is a model, shared by every machine of that kind: not an identifier.
        const string productName = "/sys/devices/virtual/dmi/id/product_name";
        var architecture = RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();
        try
        {
            if (System.OperatingSystem.IsLinux() && File.Exists(productName))
            {
                var product = File.ReadAllText(productName).Trim();
                if (product.Length > 0) return $"{product} ({architecture})";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Fall through to the architecture alone.
        }
        return $"Desktop ({architecture})";
    }
}
