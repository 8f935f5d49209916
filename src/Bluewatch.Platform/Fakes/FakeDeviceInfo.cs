using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Platform.Fakes;

/// <summary>Fixed device and application facts for tests; every property can be set.</summary>
public sealed class FakeDeviceInfo : IDeviceInfo
{
    /// <inheritdoc />
    public string DeviceId { get; set; } = "00000000000000000000000000000001";

    /// <inheritdoc />
    public string OperatingSystem { get; set; } = "TestOS 1.0";

    /// <inheritdoc />
    public string DeviceModel { get; set; } = "Test Device";

    /// <inheritdoc />
    public string AppName { get; set; } = "Bluewatch";

    /// <inheritdoc />
    public string AppVersion { get; set; } = "1.0.0";

    /// <inheritdoc />
    public string AppId { get; set; } = "com.bluewatch.game";
}
