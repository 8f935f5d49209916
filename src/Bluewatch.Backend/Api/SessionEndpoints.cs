using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Storage;

namespace Bluewatch.Backend.Api;

/// <summary>Ending the caller's own session.</summary>
public static class SessionEndpoints
{
    /// <summary>Answer of a logout.</summary>
    /// <param name="LoggedOut">Always true: the token no longer works.</param>
    public sealed record LogoutResponse(bool LoggedOut);

    /// <summary>Maps POST logout onto the authenticated account group.</summary>
    public static void MapSessionEndpoints(this RouteGroupBuilder account) => account.MapPost("/logout", LogoutAsync);

    private static async Task<IResult> LogoutAsync(HttpContext context, SessionStore sessions)
    {
        var session = SessionPrincipal.Of(context.User)!;
        await sessions.EndAsync(session.TokenHash, context.RequestAborted);
        return Results.Json(new LogoutResponse(true), ApiJson.Options);
    }
}
