/*
 * Starts servers with different signing key settings and checks which identity tokens they accept,
 * where the key is kept and how a bad key is reported. Tokens are obtained from one server and
 * presented to another, or to the same one after a restart, so acceptance shows whether the keys
 * match. The tests that need no restart or startup failure run in process; the others use
 * loopback.
 */
using System.Net;
using System.Security.Cryptography;
using Bluewatch.Backend.Identity;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Where the stand-in provider's signing key comes from, and that only tokens signed with it are believed.</summary>
public sealed class SigningKeySuite
{
    private const string KeySetting = "Bluewatch:Identity:SigningKey";

    [Fact]
    public async Task A_token_signed_with_another_key_is_refused()
    {
        await using var issuer = await TestBackend.StartAsync(StorageEngine.Sqlite, Transport.InProcess);
        await using var verifier = await TestBackend.StartAsync(StorageEngine.Sqlite, Transport.InProcess);
        // The same name and password are registered on both servers, so an unknown user cannot
        // explain the refusal.
        await verifier.Client.NewIdentityTokenAsync("same.name", "correct horse");
        var foreign = await issuer.Client.NewIdentityTokenAsync("same.name", "correct horse");

        var answer = await verifier.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/social", new { provider = "local", token = foreign });

        Assert.Equal(HttpStatusCode.Unauthorized, answer.Status);
        Assert.Equal("invalid_token", answer.Code);
        // Registering a user makes no account, so a count of zero shows that the refused login did
        // not create one.
        Assert.Equal(0, await verifier.CountRowsAsync("accounts"));
    }

    [Fact]
    public async Task Without_a_key_in_the_settings_one_is_generated_owner_only_and_kept_across_restarts()
    {
        await using var server = await TestBackend.StartAsync(StorageEngine.Sqlite, Transport.Loopback,
            new Dictionary<string, string?> { [KeySetting] = "" });
        // Issued before the restart and used after it, so the login succeeds only if the restarted
        // server still has the same key.
        var idToken = await server.Client.NewIdentityTokenAsync();
        var keyFile = Path.Combine(server.Storage.DataFolder, SigningKey.FileName);
        var key = await File.ReadAllTextAsync(keyFile);

        await server.RestartAsync();
        var login = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/social", new { provider = "local", token = idToken });

        Assert.Equal(HttpStatusCode.OK, login.Status);
        Assert.Equal(key, await File.ReadAllTextAsync(keyFile));
        // The minimum applies to the decoded bytes, not the text: 32 bytes, for example, take 44
        // Base64 characters.
        Assert.True(Convert.FromBase64String(key).Length >= SigningKey.MinimumBytes);
        // Unix file modes cannot be read on Windows. Elsewhere the match is exact, so any group or
        // other permission fails the test.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        }
        Assert.DoesNotContain(key, string.Join("\n", server.Logs.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_key_from_the_settings_is_used_and_no_key_file_is_written()
    {
        // Exactly the minimum length, so the test also covers the shortest key that must be
        // accepted.
        var key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(SigningKey.MinimumBytes));
        await using var first = await TestBackend.StartAsync(StorageEngine.Sqlite, Transport.InProcess,
            new Dictionary<string, string?> { [KeySetting] = key });
        await using var second = await TestBackend.StartAsync(StorageEngine.Sqlite, Transport.InProcess,
            new Dictionary<string, string?> { [KeySetting] = key });
        // Each server has its own storage, so the user is registered on both; only the key is
        // common to them.
        await second.Client.NewIdentityTokenAsync("shared.key", "correct horse");
        await first.Client.NewIdentityTokenAsync("shared.key", "correct horse");
        var fromFirst = await first.Client.IdentityTokenAsync("shared.key", "correct horse");

        // Two servers with one key accept each other's tokens, as servers behind one load balancer must.
        var login = await second.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/social", new { provider = "local", token = fromFirst });

        Assert.Equal(HttpStatusCode.OK, login.Status);
        Assert.False(File.Exists(Path.Combine(first.Storage.DataFolder, SigningKey.FileName)));
    }

    /// <summary>
    /// The first value is not Base64; the second is well formed but holds only 5 bytes.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("c2hvcnQ=")]
    public async Task A_bad_key_in_the_settings_stops_the_server_from_starting(string key)
    {
        // Only a delegate here: the server starts inside the assertion, which can then catch the
        // failure.
        var start = () => TestBackend.StartAsync(StorageEngine.Sqlite, Transport.Loopback, new Dictionary<string, string?> { [KeySetting] = key });

        var fault = await Assert.ThrowsAnyAsync<Exception>(start);

        // ToString includes inner exceptions, so the setting's name may stand at any depth, and
        // the key must be absent at every depth.
        Assert.Contains(KeySetting, fault.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(key, fault.ToString(), StringComparison.Ordinal);
    }
}
