using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Hosting;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Api;

/// <summary>Endpoint filters of the title routes.</summary>
public static class TitleFilters
{
    /// <summary>Route parameter that carries the title id.</summary>
    public const string TitleRouteValue = "titleId";

    /// <summary>Answers title_not_found for a title this server does not host, before anything else is read.</summary>
    public static async ValueTask<object?> KnownTitle(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var titles = context.HttpContext.RequestServices.GetRequiredService<IOptions<BackendOptions>>().Value.Titles;
        var titleId = context.HttpContext.GetRouteValue(TitleRouteValue) as string;
        return titleId is not null && titles.Contains(titleId, StringComparer.Ordinal)
            ? await next(context)
            : Errors.TitleNotFound();
    }

    /// <summary>Answers invalid_token when the session was issued for another title.</summary>
    public static async ValueTask<object?> SessionOfTitle(EndpointFilterInvocationContext context, EndpointFilterDelegate next)
    {
        var session = SessionPrincipal.Of(context.HttpContext.User);
        var titleId = context.HttpContext.GetRouteValue(TitleRouteValue) as string;
        return session is not null && session.TitleId == titleId
            ? await next(context)
            : Errors.InvalidToken("The session token belongs to another title.");
    }
}
