using System.Security.Claims;

namespace Bluewatch.Backend.Auth;

/// <summary>Reads the session out of an authenticated request.</summary>
public static class SessionPrincipal
{
    /// <summary>The session of the request, or null when it is not authenticated.</summary>
    public static Session? Of(ClaimsPrincipal user)
    {
        var account = user.FindFirstValue(SessionAuthenticationHandler.AccountClaim);
        var title = user.FindFirstValue(SessionAuthenticationHandler.TitleClaim);
        var tokenHash = user.FindFirstValue(SessionAuthenticationHandler.SessionClaim);
        return account is null || title is null || tokenHash is null ? null : new Session(account, title, tokenHash);
    }
}
