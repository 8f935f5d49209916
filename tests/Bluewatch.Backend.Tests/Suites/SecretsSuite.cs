/*
 * Runs logins, links, a save and several failing calls against a server, then searches the
 * captured log lines and dumped tables for each secret used. A second test checks that two
 * refusals do not repeat the device ID or password they received. The scenarios live in an
 * abstract class, and each sealed subclass runs them on its storage engine, one of them over
 * loopback. Each test starts its own server and disposes it at the end.
 */
using System.Net;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Device identifiers, session and identity tokens, passwords and the signing key never reach a log or a table.</summary>
public abstract class SecretsSuite : BackendSuite
{
    private const string SigningKey = "c2lnbmluZy1rZXktdGhhdC1tdXN0LW5ldmVyLWJlLWxvZ2dlZC0wMTIzNDU2Nzg5";
    private const string Password = "hunter2-but-longer";

    [SkippableFact]
    public async Task No_secret_is_logged_or_stored_in_the_clear()
    {
        await using var server = await StartAsync(new Dictionary<string, string?>
        {
            ["Bluewatch:Identity:SigningKey"] = SigningKey,
            // Every category at its most talkative, so nothing hides behind a log level.
            ["Logging:LogLevel:Default"] = "Trace",
            ["Logging:LogLevel:Microsoft.AspNetCore"] = "Trace",
            ["Logging:LogLevel:Bluewatch.Backend.Auth"] = "Trace",
        });
        var device = Calls.NewDeviceId();
        var secondDevice = Calls.NewDeviceId();
        var login = await server.Client.DeviceLoginAsync(device);
        await server.Client.LinkDeviceAsync(login.Token, secondDevice, force: true);
        var idToken = await server.Client.NewIdentityTokenAsync("secret.keeper", Password);
        await server.Client.LinkIdentityAsync(login.Token, idToken, force: true);
        var social = await server.Client.SocialLoginAsync(idToken);
        await server.Client.WriteSaveAsync(social.Token, Documents.Save("secrets"), expectedVersion: 0);
        // Failures log too: a wrong password, a forged token, a wrong session token, a faulty body.
        await server.Client.SendAsync(HttpMethod.Post, "/v1/identity/tokens", new { username = "secret.keeper", password = Password + "x" });
        await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/social", new { provider = "local", token = idToken + "x" });
        await server.Client.ReadAsync(login.Token + "x", 0);
        // The body is well-formed JSON whose os is a number, so a real device ID travels in a
        // request that is refused for its types.
        await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/device", $$"""{"deviceId":"{{device}}","os":5}""");

        // The third dot-separated part of the identity token is searched for on its own, so a log
        // that prints the token in pieces is caught too.
        string[] secrets = [device, secondDevice, login.Token, social.Token, idToken, Password, SigningKey, idToken.Split('.')[2]];
        // With no captured lines the log search below would find nothing and pass without testing
        // anything.
        Assert.NotEmpty(server.Logs.Lines);
        var stored = "";
        foreach (var table in new[] { "accounts", "devices", "identities", "user_data", "sessions", "identity_users" })
        {
            stored += await server.DumpTableAsync(table);
        }
        // A leak is named by its secret's position in the array: "secret 5 stored" means Password.
        // One secret can add several entries, one per log line plus one for the tables, and a
        // failure shows them together.
        var leaks = secrets.Index()
            .SelectMany(s => server.Logs.Lines.Where(line => line.Contains(s.Item, StringComparison.Ordinal)).Select(line => $"secret {s.Index} logged: {line}")
                .Concat(stored.Contains(s.Item, StringComparison.Ordinal) ? [$"secret {s.Index} stored"] : []))
            .ToList();
        Assert.Empty(leaks);
        // The player ID is expected in the dump, which proves that the tables were really read and
        // held this login's data.
        Assert.Contains(login.PlayerId, stored, StringComparison.Ordinal);
    }

    [SkippableFact]
    public async Task Error_answers_do_not_echo_the_secrets_they_were_sent()
    {
        await using var server = await StartAsync();
        var device = Calls.NewDeviceId();

        var wrongType = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/device", $$"""{"deviceId":"{{device}}","os":5}""");
        // No user was registered on this server, so the password arrives with an unknown name and
        // is answered with 401.
        var badPassword = await server.Client.SendAsync(HttpMethod.Post, "/v1/identity/tokens", new { username = "nobody", password = Password });

        Assert.Equal(HttpStatusCode.BadRequest, wrongType.Status);
        Assert.DoesNotContain(device, wrongType.Body.GetRawText(), StringComparison.Ordinal);
        Assert.Equal(HttpStatusCode.Unauthorized, badPassword.Status);
        Assert.DoesNotContain(Password, badPassword.Body.GetRawText(), StringComparison.Ordinal);
    }
}

public sealed class SecretsSuiteOnSqlite : SecretsSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;
}

public sealed class SecretsSuiteOnSqliteOverLoopback : SecretsSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;

    protected override Transport Transport => Transport.Loopback;
}

public sealed class SecretsSuiteOnPostgres : SecretsSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;
}
