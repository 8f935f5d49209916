using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Bluewatch.Backend.Api;

/// <summary>
/// The documented limits on a request's target and headers, answered with the API's JSON errors. Kestrel refuses
/// oversized requests itself with an empty body before any server code runs, so its own limits are set a few times
/// higher and these checks answer first; only requests far past them still get Kestrel's bare status.
/// </summary>
public static class RequestSizeLimits
{
    /// <summary>Longest request target (path and query) answered normally; longer ones get 414 uri_too_long.</summary>
    public const int MaxTargetBytes = 8 * 1024;

    /// <summary>Largest total of header names and values answered normally; more gets 431 headers_too_large.</summary>
    public const int MaxHeaderBytes = 32 * 1024;

    // How far past the documented limits Kestrel's own, bodiless refusals start.
    private const int KestrelHeadroom = 4;

    /// <summary>Sets Kestrel's own limits above the documented ones.</summary>
    public static void ApplyTo(KestrelServerLimits limits)
    {
        limits.MaxRequestLineSize = MaxTargetBytes * KestrelHeadroom;
        limits.MaxRequestHeadersTotalSize = MaxHeaderBytes * KestrelHeadroom;
    }

    /// <summary>Refuses a too long target or too large headers; runs first, before any other work on the request.</summary>
    public static void UseRequestSizeLimits(this IApplicationBuilder app) => app.Use(async (context, next) =>
    {
        var target = context.Features.Get<IHttpRequestFeature>()?.RawTarget ?? context.Request.Path.Value ?? "";
        if (target.Length > MaxTargetBytes)
        {
            await Errors.WriteAsync(context, StatusCodes.Status414UriTooLong, ErrorCodes.UriTooLong,
                $"The request target is longer than {MaxTargetBytes} bytes.");
            return;
        }
        if (HeaderBytes(context.Request.Headers) > MaxHeaderBytes)
        {
            await Errors.WriteAsync(context, StatusCodes.Status431RequestHeaderFieldsTooLarge, ErrorCodes.HeadersTooLarge,
                $"The request headers are larger than {MaxHeaderBytes} bytes.");
            return;
        }
        await next(context);
    });

    private static long HeaderBytes(IHeaderDictionary headers)
    {
        long total = 0;
        foreach (var (name, values) in headers)
        {
            total += name.Length;
            foreach (var value in values)
            {
                total += value?.Length ?? 0;
            }
        }
        return total;
    }
}
