using Bluewatch.Backend.Hosting;
using Microsoft.Extensions.Options;
using System.Security.Cryptography;

namespace Bluewatch.Backend.Identity;

/// <summary>
/// The HMAC key that signs the stand-in provider's tokens: from the settings when given, otherwise generated once and
/// kept in the data folder (readable by the owner only) so tokens survive a restart.
/// </summary>
public sealed class SigningKey
{
    /// <summary>File name of the generated key inside the data folder.</summary>
    public const string FileName = "identity-signing.key";

    /// <summary>Shortest accepted key.</summary>
    public const int MinimumBytes = 32;

    /// <summary>Loads or generates the key, and logs where it came from (never the key).</summary>
    public SigningKey(IOptions<BackendOptions> options, DataFolder dataFolder, ILogger<SigningKey> log)
    {
        var configured = options.Value.Identity.SigningKey;
        if (!string.IsNullOrWhiteSpace(configured))
        {
            Bytes = Decode(configured, "The setting Bluewatch:Identity:SigningKey");
            log.LogInformation("Identity tokens are signed with the key from the settings");
            return;
        }
        var path = Path.Combine(dataFolder.Path, FileName);
        if (File.Exists(path))
        {
            Bytes = Decode(File.ReadAllText(path).Trim(), $"The key file {path}");
            log.LogInformation("No signing key in the settings; using the key kept in {KeyFile}", path);
            return;
        }
        Bytes = RandomNumberGenerator.GetBytes(MinimumBytes);
        var fileOptions = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            fileOptions.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        using (var writer = new StreamWriter(path, System.Text.Encoding.ASCII, fileOptions))
        {
            writer.Write(Convert.ToBase64String(Bytes));
        }
        log.LogWarning(
            "No signing key in the settings; generated a new one and kept it in {KeyFile} (owner-only). Servers sharing one database need the same key in Bluewatch:Identity:SigningKey",
            path);
    }

    /// <summary>The key bytes.</summary>
    public byte[] Bytes { get; }

    private static byte[] Decode(string base64, string source)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            throw new InvalidOperationException($"{source} is not Base64.");
        }
        return bytes.Length >= MinimumBytes
            ? bytes
            : throw new InvalidOperationException($"{source} must hold at least {MinimumBytes} bytes.");
    }
}
