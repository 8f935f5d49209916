/*
 * Exchanges a device identifier or a provider token for a session, creating the account on first
 * use unless the client declines. Each handler reads the body, establishes who is calling, and
 * lets AccountStore find or create the account within the title. Answer then turns the LoginResult
 * into a token response or a 404. VerifyAsync and DeviceHashPurpose are public because
 * LinkEndpoints needs the same checks and the same hash.
 */
using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Hosting;
using Bluewatch.Backend.Identity;
using Bluewatch.Backend.Storage;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Api;

/// <summary>Device and social logins: find or create the account and issue a session token.</summary>
public static class LoginEndpoints
{
    /// <summary>Purpose prefix of device identifier hashes.</summary>
    public const string DeviceHashPurpose = "device";

    /// <summary>Maps the login routes onto a title group.</summary>
    public static void MapLoginEndpoints(this RouteGroupBuilder title)
    {
        // ChecksCredentials is applied to each route, not to the title group, so other routes
        // mapped on that group are unaffected; a new login route must add it itself.
        title.MapPost("/login/device", DeviceLoginAsync).ChecksCredentials();
        title.MapPost("/login/social", SocialLoginAsync).ChecksCredentials();
    }

    private static async Task<IResult> DeviceLoginAsync(string titleId, HttpRequest request, AccountStore accounts,
        IOptions<BackendOptions> options, ILoggerFactory logs)
    {
        var body = await JsonBody.ReadAsync<DeviceLoginRequest>(request, options.Value.Limits.MaxRequestBodyBytes);
        if (body.Value is not { } login)
        {
            return body.Error!;
        }
        // Reports the first problem only, and guarantees a non-null DeviceId for the hashing
        // below.
        if ((Fields.DeviceId(login.DeviceId) ?? Fields.DeviceInfo("os", login.Os) ?? Fields.DeviceInfo("deviceModel", login.DeviceModel))
            is { } problem)
        {
            return Errors.Invalid(problem);
        }
        // The store gets a hash, not the raw identifier. Leaving out createAccount means true: an
        // unknown device gets a new account by default, and a 404 only when the client sends
        // false.
        var result = await accounts.DeviceLoginAsync(titleId, SecretHash.Of(DeviceHashPurpose, login.DeviceId!), login.Os ?? "",
            login.DeviceModel ?? "", login.CreateAccount ?? true, request.HttpContext.RequestAborted);
        if (result.NewlyCreated)
        {
            // Logs the account and title but not the device identifier, which is all a device
            // login needs to get in.
            logs.CreateLogger(typeof(LoginEndpoints)).LogInformation("Account {PlayerId} created by a device login on {TitleId}",
                result.AccountId, titleId);
        }
        return Answer(result, "No account has this device.");
    }

    private static async Task<IResult> SocialLoginAsync(string titleId, HttpRequest request, AccountStore accounts,
        IdentityProviders providers, IOptions<BackendOptions> options, ILoggerFactory logs)
    {
        var body = await JsonBody.ReadAsync<SocialLoginRequest>(request, options.Value.Limits.MaxRequestBodyBytes);
        if (body.Value is not { } login)
        {
            return body.Error!;
        }
        // Must come before the store call: the subject that selects the account is known only once
        // the verifier has accepted the token.
        var verified = await VerifyAsync(providers, login.Provider, login.Token, request.HttpContext.RequestAborted);
        if (verified.Identity is not { } identity)
        {
            return verified.Error!;
        }
        var result = await accounts.IdentityLoginAsync(titleId, identity.Provider, identity.Subject, login.CreateAccount ?? true,
            request.HttpContext.RequestAborted);
        if (result.NewlyCreated)
        {
            logs.CreateLogger(typeof(LoginEndpoints)).LogInformation("Account {PlayerId} created by a {Provider} login on {TitleId}",
                result.AccountId, identity.Provider, titleId);
        }
        return Answer(result, "No account has this identity.");
    }

    /// <summary>Checks a provider name and token with the provider's verifier.</summary>
    public static async Task<(VerifiedIdentity? Identity, IResult? Error)> VerifyAsync(IdentityProviders providers, string? provider,
        string? token, CancellationToken cancellationToken)
    {
        // Exactly one half of the returned pair is set, so callers test Identity and otherwise
        // return Error. The cheap checks come first, and a missing or overlong token (above 8 *
        // 1024 = 8192 characters) never reaches a verifier.
        if (string.IsNullOrEmpty(provider))
        {
            return (null, Errors.Invalid("provider is required."));
        }
        if (Fields.Token(token) is { } problem)
        {
            return (null, Errors.Invalid(problem));
        }
        // Find returns null both for an unknown name and for a known provider without a verifier
        // here. The code is the same for both; only the message tells them apart.
        if (providers.Find(provider) is not { } verifier)
        {
            var known = IdentityProviders.Known.Contains(provider) ? "is not configured on this server" : "is unknown";
            return (null, Errors.Result(StatusCodes.Status400BadRequest, ErrorCodes.ProviderNotSupported, $"That provider {known}."));
        }
        var identity = await verifier.VerifyAsync(token!, cancellationToken);
        // A null identity is the verifier's way of refusing a token; it becomes an invalid_token
        // error.
        return identity is null ? (null, Errors.InvalidToken("The provider token is invalid or expired.")) : (identity, null);
    }

    /// <summary>
    /// Success needs both an account id and a session. If either is null the answer is a 404 with
    /// the caller's message, as when no account matched and creation was declined.
    /// </summary>
    private static IResult Answer(LoginResult result, string notFoundMessage) =>
        result is { AccountId: { } playerId, Session: { } session }
            ? Results.Json(new LoginResponse(playerId, result.NewlyCreated, session.Token, session.ExpiresAt), ApiJson.Options)
            : Errors.Result(StatusCodes.Status404NotFound, ErrorCodes.AccountNotFound, notFoundMessage);
}
