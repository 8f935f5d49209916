/*
 * Shows the logged-in account and changes which devices and social identities lead to it. The
 * account always comes from the session, while the device or identity comes from the request.
 * Linking checks its input, asks AccountStore to link, and turns the LinkOutcome into a response
 * through Answer. Device hashing and provider checks are shared with LoginEndpoints, so a login
 * later finds what was linked here.
 */
using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Hosting;
using Bluewatch.Backend.Identity;
using Bluewatch.Backend.Storage;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Api;

/// <summary>Linking devices and social identities to the logged-in account, unlinking identities, and the account summary.</summary>
public static class LinkEndpoints
{
    /// <summary>Maps the link routes onto the authenticated account group.</summary>
    public static void MapLinkEndpoints(this RouteGroupBuilder account)
    {
        // The empty pattern maps to the group's own path.
        account.MapGet("", GetAccountAsync);
        account.MapPost("/links/device", LinkDeviceAsync);
        account.MapPost("/links/social", LinkSocialAsync);
        account.MapDelete("/links/social/{provider}", UnlinkSocialAsync);
    }

    private static async Task<IResult> GetAccountAsync(HttpContext context, AccountStore accounts)
    {
        var session = SessionPrincipal.Of(context.User)!;
        var summary = await accounts.GetSummaryAsync(session.AccountId, context.RequestAborted);
        // A session can be accepted although its account is gone, so a null summary is an expected
        // case and gets a 404.
        return summary is null
            ? Errors.Result(StatusCodes.Status404NotFound, ErrorCodes.AccountNotFound, "The account no longer exists.")
            : Results.Json(new AccountResponse(session.AccountId, summary.Version, summary.LinkedDevices, summary.LinkedProviders),
                ApiJson.Options);
    }

    private static async Task<IResult> LinkDeviceAsync(string titleId, HttpRequest request, AccountStore accounts,
        IOptions<BackendOptions> options)
    {
        var body = await JsonBody.ReadAsync<LinkDeviceRequest>(request, options.Value.Limits.MaxRequestBodyBytes);
        if (body.Value is not { } link)
        {
            return body.Error!;
        }
        // The ?? chain reports only the first problem. DeviceId is required, while a null os or
        // model passes and is stored as an empty string.
        if ((Fields.DeviceId(link.DeviceId) ?? Fields.DeviceInfo("os", link.Os) ?? Fields.DeviceInfo("deviceModel", link.DeviceModel))
            is { } problem)
        {
            return Errors.Invalid(problem);
        }
        var session = SessionPrincipal.Of(request.HttpContext.User)!;
        // The hash purpose must be the one the device login uses; with another prefix the hashes
        // would differ and the linked device would not be found at login. A missing force counts
        // as false, so nothing is taken from another account unasked.
        var outcome = await accounts.LinkDeviceAsync(session.AccountId, titleId, SecretHash.Of(LoginEndpoints.DeviceHashPurpose, link.DeviceId!),
            link.Os ?? "", link.DeviceModel ?? "", link.Force ?? false, request.HttpContext.RequestAborted);
        return Answer(outcome);
    }

    private static async Task<IResult> LinkSocialAsync(string titleId, HttpRequest request, AccountStore accounts,
        IdentityProviders providers, IOptions<BackendOptions> options)
    {
        var body = await JsonBody.ReadAsync<LinkSocialRequest>(request, options.Value.Limits.MaxRequestBodyBytes);
        if (body.Value is not { } link)
        {
            return body.Error!;
        }
        // The token is verified before the store is touched, and the link uses the provider and
        // subject the verifier returned, not the request's own fields.
        var verified = await LoginEndpoints.VerifyAsync(providers, link.Provider, link.Token, request.HttpContext.RequestAborted);
        if (verified.Identity is not { } identity)
        {
            return verified.Error!;
        }
        var session = SessionPrincipal.Of(request.HttpContext.User)!;
        var outcome = await accounts.LinkIdentityAsync(session.AccountId, titleId, identity.Provider, identity.Subject, link.Force ?? false,
            request.HttpContext.RequestAborted);
        return Answer(outcome);
    }

    private static async Task<IResult> UnlinkSocialAsync(string provider, HttpContext context, AccountStore accounts)
    {
        // Tests the known names rather than the configured verifiers, so an identity can still be
        // unlinked when its provider is not configured on this server.
        if (!IdentityProviders.Known.Contains(provider))
        {
            return Errors.Result(StatusCodes.Status400BadRequest, ErrorCodes.ProviderNotSupported, "That provider is unknown.");
        }
        var session = SessionPrincipal.Of(context.User)!;
        var removed = await accounts.UnlinkIdentityAsync(session.AccountId, provider, context.RequestAborted);
        // The store's result goes into a normal 200 answer, so having nothing to unlink is not
        // treated as an error.
        return Results.Json(new UnlinkResponse(removed), ApiJson.Options);
    }

    /// <summary>
    /// The second LinkResponse flag is true only when the link was moved. Both refusals share the
    /// already_linked code and differ in message. The last arm takes every other outcome, so a new
    /// LinkOutcome needs its own arm or it will be reported as a second identity.
    /// </summary>
    private static IResult Answer(LinkOutcome outcome) => outcome switch
    {
        LinkOutcome.Linked => Results.Json(new LinkResponse(true, false), ApiJson.Options),
        LinkOutcome.Moved => Results.Json(new LinkResponse(true, true), ApiJson.Options),
        LinkOutcome.LinkedElsewhere => Errors.AlreadyLinked("It is linked to another account; link with force to move it here."),
        _ => Errors.AlreadyLinked("This account already has another identity of that provider; link with force to replace it."),
    };
}
