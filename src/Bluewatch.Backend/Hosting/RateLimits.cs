using System.Globalization;
using System.Threading.RateLimiting;
using Bluewatch.Backend.Api;
using Bluewatch.Backend.Auth;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Hosting;

/// <summary>Per-address and per-account request limits, and a stricter per-address limit on credential checks.</summary>
public static class RateLimits
{
    /// <summary>The policy name of routes that check credentials (logins, passwords).</summary>
    public const string CredentialsPolicy = "credentials";

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>Registers the limiter with the configured numbers.</summary>
    public static IServiceCollection AddBackendRateLimits(this IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        services.AddOptions<RateLimiterOptions>().Configure<IOptions<BackendOptions>>((options, backend) =>
        {
            var limits = backend.Value.RateLimits;
            options.GlobalLimiter = PartitionedRateLimiter.CreateChained(
                PartitionedRateLimiter.Create<HttpContext, string>(context =>
                    RateLimitPartition.GetFixedWindowLimiter("address:" + AddressOf(context), _ => PerMinute(limits.PerAddressPerMinute))),
                PartitionedRateLimiter.Create<HttpContext, string>(context =>
                    SessionPrincipal.Of(context.User) is { } session
                        ? RateLimitPartition.GetFixedWindowLimiter("account:" + session.AccountId, _ => PerMinute(limits.PerAccountPerMinute))
                        : RateLimitPartition.GetNoLimiter("anonymous")));
            options.AddPolicy(CredentialsPolicy, context =>
                RateLimitPartition.GetFixedWindowLimiter("credentials:" + AddressOf(context), _ => PerMinute(limits.CredentialsPerAddressPerMinute)));
            options.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            options.OnRejected = (rejected, cancellationToken) =>
            {
                var retryAfter = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? wait : Window;
                var seconds = Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds));
                rejected.HttpContext.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
                return new ValueTask(Errors.WriteAsync(rejected.HttpContext, StatusCodes.Status429TooManyRequests, ErrorCodes.RateLimited,
                    $"Too many requests; try again in {seconds} s."));
            };
        });
        return services;
    }

    private static FixedWindowRateLimiterOptions PerMinute(int permits) => new()
    {
        PermitLimit = Math.Max(1, permits),
        Window = Window,
        QueueLimit = 0,
        AutoReplenishment = true,
    };

    private static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
}
