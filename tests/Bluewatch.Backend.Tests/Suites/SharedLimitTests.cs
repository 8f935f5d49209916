/*
 * Starts two servers on one PostgreSQL database and checks that requests made to either use up the
 * same allowance. One test covers the credential limit, whose count is shared without an explicit
 * flush here, and the other the general address limit, whose count is flushed by hand before the
 * second server is asked.
 */
using System.Net;
using Bluewatch.Backend.Hosting;
using Bluewatch.Backend.Tests.Infrastructure;
using Microsoft.Extensions.DependencyInjection;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Servers of one PostgreSQL deployment enforce one limit together, not one each.</summary>
public sealed class SharedLimitTests
{
    [SkippableFact]
    public async Task Two_servers_on_one_database_share_an_address_limit()
    {
        var limits = new Dictionary<string, string?> { ["Bluewatch:RateLimits:CredentialsPerAddressPerMinute"] = "2" };
        await using var first = await TestBackend.StartAsync(StorageEngine.PostgreSql, Transport.InProcess, limits);
        await using var second = await TestBackend.StartBesideAsync(first.Storage, Transport.InProcess, limits);
        // One login on each server uses up the limit of 2. If each server counted alone, both
        // would still have room for one more and the calls below would succeed.
        await first.Client.DeviceLoginAsync(Calls.NewDeviceId());
        await second.Client.DeviceLoginAsync(Calls.NewDeviceId());

        var answers = new[]
        {
            await first.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/device", new { deviceId = Calls.NewDeviceId() }),
            await second.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/device", new { deviceId = Calls.NewDeviceId() }),
        };

        Assert.All(answers, answer => Assert.Equal((HttpStatusCode.TooManyRequests, "rate_limited"), (answer.Status, answer.Code)));
        // Only the two accepted logins made accounts; the refused ones left no row.
        Assert.Equal(2, await first.CountRowsAsync("accounts"));
    }

    [SkippableFact]
    public async Task Requests_first_counted_on_one_server_count_on_the_other_once_flushed()
    {
        const int limit = 8;
        var limits = new Dictionary<string, string?> { ["Bluewatch:RateLimits:PerAddressPerMinute"] = limit.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        await using var first = await TestBackend.StartAsync(StorageEngine.PostgreSql, Transport.InProcess, limits);
        await using var second = await TestBackend.StartBesideAsync(first.Storage, Transport.InProcess, limits);
        var onFirst = 2;
        for (var i = 0; i < onFirst; i++)
        {
            Assert.Equal(HttpStatusCode.OK, (await first.Client.SendAsync(HttpMethod.Get, "/health")).Status);
        }
        // Pushes out the first server's count of 2 now. Without it the second server might not
        // know of those requests yet and allow too many.
        await first.Services.GetRequiredService<RequestLimiter>().FlushAsync();

        var onSecond = 0;
        // With 2 of 8 used, six requests pass and the seventh is refused, giving 2 + 6 = 8. The
        // bound on onSecond ends the loop if no refusal ever comes, and the sum then fails the
        // assertion.
        while ((await second.Client.SendAsync(HttpMethod.Get, "/health")).Status == HttpStatusCode.OK && onSecond <= limit)
        {
            onSecond++;
        }

        Assert.Equal(limit, onFirst + onSecond);
    }
}
