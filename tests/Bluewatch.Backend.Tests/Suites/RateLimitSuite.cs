using System.Globalization;
using System.Net;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Per-address, per-account and credential limits answer 429 rate_limited with Retry-After and change nothing.</summary>
public abstract class RateLimitSuite : BackendSuite
{
    [SkippableFact]
    public async Task An_account_over_its_limit_gets_429_with_retry_after_and_its_write_is_not_kept()
    {
        await using var server = await StartAsync(Limits(perAccount: 3));
        var busy = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var calm = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        for (var version = 0u; version < 3; version++)
        {
            Assert.Equal(HttpStatusCode.OK, (await server.Client.WriteSaveAsync(busy.Token, Documents.Save("busy", (int)version), version)).Status);
        }

        var refused = await server.Client.WriteSaveAsync(busy.Token, Documents.Save("busy", 3), expectedVersion: 3);

        AssertRateLimited(refused);
        Assert.Equal(3L, Convert.ToInt64(await server.ScalarAsync("SELECT data_version FROM accounts WHERE id = @id", ("id", busy.PlayerId))));
        Assert.Equal(HttpStatusCode.OK, (await server.Client.ReadAsync(calm.Token, 0)).Status);
    }

    [SkippableFact]
    public async Task An_address_over_its_limit_gets_429_on_every_route_but_health()
    {
        await using var server = await StartAsync(Limits(perAddress: 4));
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(HttpStatusCode.OK, (await server.Client.ReadAsync(login.Token, 0)).Status);
        }

        var read = await server.Client.ReadAsync(login.Token, 0);
        var newLogin = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/device", new { deviceId = Calls.NewDeviceId() });
        var health = await server.Client.SendAsync(HttpMethod.Get, "/health");

        AssertRateLimited(read);
        AssertRateLimited(newLogin);
        Assert.Equal(HttpStatusCode.OK, health.Status);
        Assert.Equal(1, await server.CountRowsAsync("accounts"));
    }

    [SkippableFact]
    public async Task Credential_checks_have_their_own_stricter_limit()
    {
        await using var server = await StartAsync(Limits(credentials: 2));
        await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        await server.Client.DeviceLoginAsync(Calls.NewDeviceId());

        var login = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/device", new { deviceId = Calls.NewDeviceId() });
        var password = await server.Client.SendAsync(HttpMethod.Post, "/v1/identity/tokens", new { username = "someone", password = "guess number 1" });

        AssertRateLimited(login);
        AssertRateLimited(password);
        Assert.Equal(2, await server.CountRowsAsync("accounts"));
    }

    private static Dictionary<string, string?> Limits(int perAddress = 100_000, int perAccount = 100_000, int credentials = 100_000) => new()
    {
        ["Bluewatch:RateLimits:PerAddressPerMinute"] = perAddress.ToString(CultureInfo.InvariantCulture),
        ["Bluewatch:RateLimits:PerAccountPerMinute"] = perAccount.ToString(CultureInfo.InvariantCulture),
        ["Bluewatch:RateLimits:CredentialsPerAddressPerMinute"] = credentials.ToString(CultureInfo.InvariantCulture),
    };

    private static void AssertRateLimited(Answer answer)
    {
        Assert.Equal(HttpStatusCode.TooManyRequests, answer.Status);
        Assert.Equal("rate_limited", answer.Code);
        var retryAfter = Assert.Single(answer.Response.Headers.GetValues("Retry-After"));
        var seconds = int.Parse(retryAfter, NumberStyles.None, CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 1, 60);
    }
}

public sealed class RateLimitSuiteOnSqlite : RateLimitSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;
}

public sealed class RateLimitSuiteOnSqliteOverLoopback : RateLimitSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;

    protected override Transport Transport => Transport.Loopback;
}

public sealed class RateLimitSuiteOnPostgres : RateLimitSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;
}
