using System.Globalization;
using Bluewatch.Backend.Api;
using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Storage;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Hosting;

/// <summary>
/// Per-address limits ahead of authentication (so rejected floods cost no session look-up), a stricter per-address
/// limit on credential checks, and per-account limits once the session is known. With PostgreSQL the counts live in
/// the database and so hold across every server of the deployment.
/// </summary>
public static class RateLimits
{
    /// <summary>The window of the per-minute limits.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    /// <summary>Registers the counter that fits the storage and the limiter over it.</summary>
    public static IServiceCollection AddBackendRateLimits(this IServiceCollection services)
    {
        services.AddSingleton<IRateCounter>(provider => provider.GetRequiredService<Database>().Kind == StorageKind.PostgreSql
            ? new DatabaseRateCounter(provider.GetRequiredService<Database>())
            : new MemoryRateCounter());
        services.AddSingleton<RequestLimiter>();
        return services;
    }

    /// <summary>Marks routes that check credentials.</summary>
    public static TBuilder ChecksCredentials<TBuilder>(this TBuilder builder) where TBuilder : IEndpointConventionBuilder =>
        builder.WithMetadata(CredentialChecks.Marker);

    /// <summary>Limits by client address (and credential checks by address); runs after routing, before authentication.</summary>
    public static void UseAddressLimits(this IApplicationBuilder app) => app.Use(async (context, next) =>
    {
        var limits = Settings(context);
        var address = AddressOf(context);
        if (!await PassAsync(context, "address:" + address, limits.PerAddressPerMinute))
        {
            return;
        }
        if (context.GetEndpoint()?.Metadata.GetMetadata<CredentialChecks>() is not null
            && !await PassAsync(context, "credentials:" + address, limits.CredentialsPerAddressPerMinute))
        {
            return;
        }
        await next(context);
    });

    /// <summary>Limits by logged-in account; runs after authentication.</summary>
    public static void UseAccountLimits(this IApplicationBuilder app) => app.Use(async (context, next) =>
    {
        if (SessionPrincipal.Of(context.User) is { } session
            && !await PassAsync(context, "account:" + session.AccountId, Settings(context).PerAccountPerMinute))
        {
            return;
        }
        await next(context);
    });

    /// <summary>Counts the request in a bucket; when it is over the limit writes the 429 answer and returns false.</summary>
    public static async Task<bool> PassAsync(HttpContext context, string bucket, int permitsPerMinute)
    {
        var limiter = context.RequestServices.GetRequiredService<RequestLimiter>();
        var decision = await limiter.TryAcquireAsync(bucket, Math.Max(1, permitsPerMinute), Window, context.RequestAborted);
        if (decision.Allowed)
        {
            return true;
        }
        await WriteRefusalAsync(context, decision.RetryAfter);
        return false;
    }

    /// <summary>Writes 429 rate_limited with Retry-After: the whole seconds left until the window ends (at least 1).</summary>
    public static Task WriteRefusalAsync(HttpContext context, TimeSpan retryAfter)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds));
        context.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
        return Errors.WriteAsync(context, StatusCodes.Status429TooManyRequests, ErrorCodes.RateLimited, $"Too many requests; try again in {seconds} s.");
    }

    private static RateLimitOptions Settings(HttpContext context) =>
        context.RequestServices.GetRequiredService<IOptions<BackendOptions>>().Value.RateLimits;

    private static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";
}
