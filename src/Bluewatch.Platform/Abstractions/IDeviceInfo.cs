namespace Bluewatch.Platform.Abstractions;

/// <summary>Device and application facts.</summary>
public interface IDeviceInfo
{
    /// <summary>A random identifier generated once on this machine and kept; never a hardware id.</summary>
    string DeviceId { get; }

    /// <summary>Operating-system text, for example "Linux 6.1 (Debian 12)".</summary>
    string OperatingSystem { get; }

    /// <summary>Device model text.</summary>
    string DeviceModel { get; }

    /// <summary>Application name.</summary>
    string AppName { get; }

    /// <summary>Application version, for example "1.0.0".</summary>
    string AppVersion { get; }

    /// <summary>Application identifier, for example "com.bluewatch.game".</summary>
    string AppId { get; }
}
