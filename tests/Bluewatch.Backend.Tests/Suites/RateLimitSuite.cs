/*
 * Drives the server past each of its request limits and checks that the refusal is well formed and
 * has no side effects. Each test lowers one limit through the settings, uses it up with requests
 * that succeed, and then sends one more. Limits leaves the other limits it sets very high, so a
 * refusal points to the limit under test, and AssertRateLimited holds the rules common to all
 * refusals. The sealed classes at the end run the same tests per storage engine and transport.
 */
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
        // These three writes, expecting versions 0, 1 and 2, use up the account's whole allowance.
        // The login before them does not count towards it.
        for (var version = 0u; version < 3; version++)
        {
            Assert.Equal(HttpStatusCode.OK, (await server.Client.WriteSaveAsync(busy.Token, Documents.Save("busy", (int)version), version)).Status);
        }

        // Version 3 is the correct expectation, so without the limit this write would be accepted.
        var refused = await server.Client.WriteSaveAsync(busy.Token, Documents.Save("busy", 3), expectedVersion: 3);

        AssertRateLimited(refused);
        // Reads the table directly, because a request by the busy account would itself be refused.
        Assert.Equal(3L, Convert.ToInt64(await server.ScalarAsync("SELECT data_version FROM accounts WHERE id = @id", ("id", busy.PlayerId))));
        // The calm account calls from the same address, so its success shows that the allowance is
        // counted per account.
        Assert.Equal(HttpStatusCode.OK, (await server.Client.ReadAsync(calm.Token, 0)).Status);
    }

    [SkippableFact]
    public async Task An_address_over_its_limit_gets_429_on_every_route_health_included()
    {
        // The login and the three reads make four requests, exactly the allowance, so everything
        // after them is refused whatever the route.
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
        AssertRateLimited(health);
        // Only the first login's account exists: the refused login was stopped before it could
        // create one.
        Assert.Equal(1, await server.CountRowsAsync("accounts"));
    }

    [SkippableFact]
    public async Task Credential_checks_have_their_own_stricter_limit()
    {
        // Two device logins use up the allowance. Both a third login and a password sign-in are
        // then refused, which shows that the two kinds of credential check draw on one shared
        // count.
        await using var server = await StartAsync(Limits(credentials: 2));
        await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        await server.Client.DeviceLoginAsync(Calls.NewDeviceId());

        var login = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/device", new { deviceId = Calls.NewDeviceId() });
        var password = await server.Client.SendAsync(HttpMethod.Post, "/v1/identity/tokens", new { username = "someone", password = "guess number 1" });

        AssertRateLimited(login);
        AssertRateLimited(password);
        Assert.Equal(2, await server.CountRowsAsync("accounts"));
    }

    [SkippableFact]
    public async Task Retry_after_gives_the_seconds_left_in_the_window()
    {
        await using var server = await StartAsync(Limits(perAddress: 2));
        // The first request comes 45 seconds into a one-minute window, so 15 seconds remain. The
        // window is fixed to the clock: one that began with the first request would give 60 here.
        var intoWindow = TimeSpan.FromSeconds(45);
        server.Time.Advance(intoWindow);
        await server.Client.SendAsync(HttpMethod.Get, "/health");
        await server.Client.SendAsync(HttpMethod.Get, "/health");

        var refused = await server.Client.SendAsync(HttpMethod.Get, "/health");
        // Moves exactly to the start of the next window, where the count must begin again.
        server.Time.Advance(TimeSpan.FromMinutes(1) - intoWindow);
        var nextWindow = await server.Client.SendAsync(HttpMethod.Get, "/health");

        AssertRateLimited(refused);
        Assert.Equal("15", Assert.Single(refused.Response.Headers.GetValues("Retry-After")));
        Assert.Equal(HttpStatusCode.OK, nextWindow.Status);
    }

    [SkippableFact]
    public async Task An_address_over_its_limit_is_refused_before_its_session_token_is_looked_up()
    {
        await using var server = await StartAsync(Limits(perAddress: 2));
        // This login and the read below use up the address's two requests while the session table
        // still exists.
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        Assert.Equal(HttpStatusCode.OK, (await server.Client.ReadAsync(login.Token, 0)).Status);
        // With the session table gone, any look-up would fail the request with 503 instead of 429.
        await server.ScalarAsync("ALTER TABLE sessions RENAME TO sessions_out_of_reach");

        // The token matches no session, so if the look-up came first, this request could not end
        // in 429.
        var flood = await server.Client.ReadAsync("random-token-" + Guid.NewGuid().ToString("N"), 0);

        AssertRateLimited(flood);
    }

    [SkippableFact]
    public async Task Password_sign_ins_are_limited_per_user_name_whether_it_exists_or_not()
    {
        // Trace for target: NewIdentityTokenAsync uses one sign-in and the wrong guess the second,
        // so even the right password is refused as the third.
        await using var server = await StartAsync(new Dictionary<string, string?> { ["Bluewatch:RateLimits:SignInsPerUsernamePerMinute"] = "2" });
        await server.Client.NewIdentityTokenAsync("target", "right password");
        var guess = await server.Client.SendAsync(HttpMethod.Post, "/v1/identity/tokens", new { username = "target", password = "guess number 1" });
        var nobody = new List<Answer>();
        for (var i = 0; i < 3; i++)
        {
            // This user was never created, yet gets the same sequence of answers, so the limit
            // does not reveal which names exist.
            nobody.Add(await server.Client.SendAsync(HttpMethod.Post, "/v1/identity/tokens", new { username = "nobody", password = "guess number 1" }));
        }

        var right = await server.Client.SendAsync(HttpMethod.Post, "/v1/identity/tokens", new { username = "target", password = "right password" });
        // Another name still works from the same address, so the count belongs to the user name.
        var other = await server.Client.NewIdentityTokenAsync("other", "right password");

        Assert.Equal("invalid_credentials", guess.Code);
        Assert.Equal(["invalid_credentials", "invalid_credentials", "rate_limited"], nobody.Select(a => a.Code));
        AssertRateLimited(right);
        Assert.NotEmpty(other);
    }

    /// <summary>
    /// The default of 100,000 is far above what a test sends, which keeps the limits that a test
    /// does not name from interfering.
    /// </summary>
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
        // NumberStyles.None accepts digits only, so a sign, space or fraction in the header fails
        // the test.
        var seconds = int.Parse(retryAfter, NumberStyles.None, CultureInfo.InvariantCulture);
        // Zero would invite an immediate retry into the same window, and more than 60 would exceed
        // the one-minute window.
        Assert.InRange(seconds, 1, 60);
    }
}

public sealed class RateLimitSuiteOnSqlite : RateLimitSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;
}

/// <summary>
/// Over real sockets the address comes from an actual connection, so the per-address count is
/// tested on that path too.
/// </summary>
public sealed class RateLimitSuiteOnSqliteOverLoopback : RateLimitSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;

    protected override Transport Transport => Transport.Loopback;
}

/// <summary>
/// Checks that refusals leave PostgreSQL unchanged as well, since several tests inspect the tables
/// directly.
/// </summary>
public sealed class RateLimitSuiteOnPostgres : RateLimitSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;
}
