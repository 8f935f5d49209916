/*
 * Turns a bearer session token into a signed-in principal and answers unauthenticated requests
 * with JSON. Authentication checks the header's form, looks the token up in the session store and,
 * on a match, packs the session into three claims that SessionPrincipal.Of later reads back. A
 * failed check leaves its message in the request's items, where the challenge picks it up for the
 * 401 body.
 */
using System.Security.Claims;
using System.Text.Encodings.Web;
using Bluewatch.Backend.Api;
using Bluewatch.Backend.Storage;
using Microsoft.AspNetCore.Authentication;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Auth;

/// <summary>Accepts "Authorization: Bearer &lt;session token&gt;" and answers a failed check with a JSON invalid_token.</summary>
public sealed class SessionAuthenticationHandler(
    IOptionsMonitor<AuthenticationSchemeOptions> options, ILoggerFactory logger, UrlEncoder encoder, SessionStore sessions)
    : AuthenticationHandler<AuthenticationSchemeOptions>(options, logger, encoder)
{
    /// <summary>The scheme name.</summary>
    public const string SchemeName = "Session";

    /// <summary>Claim that holds the account id.</summary>
    public const string AccountClaim = "bluewatch:account";

    /// <summary>Claim that holds the title id the session belongs to.</summary>
    public const string TitleClaim = "bluewatch:title";

    /// <summary>Claim that holds the hash of the session's token.</summary>
    public const string SessionClaim = "bluewatch:session";

    private const string BearerPrefix = "Bearer ";
    /// <summary>
    /// Bounds the text that reaches the store; a NewToken value of 32 bytes is 43 Base64url
    /// characters, so with the 7-character prefix headers up to 263 characters pass.
    /// </summary>
    private const int MaxTokenLength = 256;
    private const string FailureKey = "bluewatch:auth-failure";

    /// <inheritdoc />
    protected override async Task<AuthenticateResult> HandleAuthenticateAsync()
    {
        string? header = Request.Headers.Authorization;
        if (string.IsNullOrEmpty(header))
        {
            // No result is not a failure: routes open to anonymous callers go on, and a protected
            // route's challenge falls back to its default message because no failure was stored.
            return AuthenticateResult.NoResult();
        }
        if (!header.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) || header.Length - BearerPrefix.Length > MaxTokenLength)
        {
            return Fail("The Authorization header must be 'Bearer <session token>'.");
        }
        var session = await sessions.FindAsync(header[BearerPrefix.Length..].Trim(), Context.RequestAborted);
        if (session is null)
        {
            return Fail("The session token is unknown or expired; log in again.");
        }
        // SessionPrincipal.Of returns null if one of these claims is missing. Passing the scheme
        // name as authentication type is what makes the identity count as authenticated.
        var identity = new ClaimsIdentity(
            [new Claim(AccountClaim, session.AccountId), new Claim(TitleClaim, session.TitleId), new Claim(SessionClaim, session.TokenHash)],
            SchemeName);
        return AuthenticateResult.Success(new AuthenticationTicket(new ClaimsPrincipal(identity), SchemeName));
    }

    /// <inheritdoc />
    protected override Task HandleChallengeAsync(AuthenticationProperties properties)
    {
        var message = Context.Items[FailureKey] as string ?? "A session token is required: 'Authorization: Bearer <session token>'.";
        return Errors.WriteAsync(Context, StatusCodes.Status401Unauthorized, ErrorCodes.InvalidToken, message);
    }

    private AuthenticateResult Fail(string message)
    {
        Context.Items[FailureKey] = message;
        return AuthenticateResult.Fail(message);
    }
}
