using System.Security.Cryptography;
using Bluewatch.Backend.Hosting;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Identity;

/// <summary>A password hash of a random password with the configured cost, checked when a sign-in names an unknown user.</summary>
public sealed class IdentityDecoy(IOptions<BackendOptions> options)
{
    private readonly Lazy<string> hash = new(() =>
        PasswordHasher.Hash(Convert.ToBase64String(RandomNumberGenerator.GetBytes(16)), options.Value.Identity.PasswordIterations));

    /// <summary>The decoy hash.</summary>
    public string Hash => hash.Value;
}
