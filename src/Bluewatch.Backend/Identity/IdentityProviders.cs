using Bluewatch.Backend.Hosting;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Identity;

/// <summary>Provider names and the verifiers this server has.</summary>
public sealed class IdentityProviders(IEnumerable<IIdentityVerifier> verifiers, IOptions<BackendOptions> options)
{
    /// <summary>The server's own stand-in provider.</summary>
    public const string Local = "local";

    /// <summary>Facebook.</summary>
    public const string Facebook = "facebook";

    /// <summary>Game Center.</summary>
    public const string GameCenter = "gamecenter";

    /// <summary>Google Play Games.</summary>
    public const string Google = "google";

    /// <summary>Every provider name the API knows, whether or not a verifier is configured for it.</summary>
    public static readonly IReadOnlySet<string> Known = new HashSet<string>(StringComparer.Ordinal) { Local, Facebook, GameCenter, Google };

    private readonly Dictionary<string, IIdentityVerifier> byName = verifiers
        .Where(v => v.Provider != Local || options.Value.Identity.Enabled)
        .ToDictionary(v => v.Provider, StringComparer.Ordinal);

    /// <summary>The verifier of a provider, or null when this server cannot verify its tokens.</summary>
    public IIdentityVerifier? Find(string provider) => byName.GetValueOrDefault(provider);
}
