/*
 * Registers users by name and password and signs them in for an identity token that the social
 * login and link routes can take. Requests first pass a filter that hides the routes when the
 * provider is disabled. Each handler then reads the body, lower-cases and checks the name, and
 * runs the password hashing through PasswordWork before it answers. Sign-in also counts attempts
 * per user name.
 */
using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Hosting;
using Bluewatch.Backend.Identity;
using Bluewatch.Backend.Storage;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Api;

/// <summary>The stand-in identity provider: password accounts that get signed, expiring identity tokens.</summary>
public static class IdentityEndpoints
{
    /// <summary>Maps the provider's routes under /v1/identity.</summary>
    public static void MapIdentityEndpoints(this IEndpointRouteBuilder app)
    {
        // The filter sits on the group, so a route added to it is switched off along with the
        // others.
        var identity = app.MapGroup("/v1/identity").ChecksCredentials().AddEndpointFilter(WhenEnabled);
        identity.MapPost("/accounts", RegisterAsync);
        identity.MapPost("/tokens", SignInAsync);
    }

    /// <summary>
    /// Reads the setting on each request and answers 404 without calling next, so neither handler
    /// runs while the provider is disabled.
    /// </summary>
    private static async ValueTask<object?> WhenEnabled(EndpointFilterInvocationContext context, EndpointFilterDelegate next) =>
        context.HttpContext.RequestServices.GetRequiredService<IOptions<BackendOptions>>().Value.Identity.Enabled
            ? await next(context)
            : Errors.Result(StatusCodes.Status404NotFound, ErrorCodes.NotFound, "The stand-in identity provider is switched off on this server.");

    private static async Task<IResult> RegisterAsync(HttpRequest request, IdentityUserStore users, PasswordWork work,
        IOptions<BackendOptions> options, ILoggerFactory logs)
    {
        var body = await JsonBody.ReadAsync<IdentityCredentialsRequest>(request, options.Value.Limits.MaxRequestBodyBytes);
        if (body.Value is not { } credentials)
        {
            return body.Error!;
        }
        var username = Fields.NormalizeUsername(credentials.Username);
        // The check runs on the lower-cased name, so "Alice" passes and is stored as "alice". It
        // also rules out null for both fields, which the ! operators below rely on.
        if ((Fields.Username(username) ?? Fields.Password(credentials.Password)) is { } problem)
        {
            return Errors.Invalid(problem);
        }
        var id = SessionTokens.NewId();
        var hash = await work.RunAsync(() => PasswordHasher.Hash(credentials.Password!, options.Value.Identity.PasswordIterations),
            request.HttpContext.RequestAborted);
        // No lookup comes before this: the store's answer alone decides whether the name is free,
        // so the hash is already paid for when the name turns out to be taken.
        if (!await users.CreateAsync(id, username!, hash, request.HttpContext.RequestAborted))
        {
            return Errors.Result(StatusCodes.Status409Conflict, ErrorCodes.UsernameTaken, "That user name is taken.");
        }
        logs.CreateLogger(typeof(IdentityEndpoints)).LogInformation("Identity user {UserId} registered", id);
        return Results.Json(new IdentityAccountResponse(id, username!), ApiJson.Options, statusCode: StatusCodes.Status201Created);
    }

    private static async Task<IResult> SignInAsync(HttpRequest request, IdentityUserStore users, LocalTokenService tokens,
        IdentityDecoy decoy, PasswordWork work, IOptions<BackendOptions> options)
    {
        var body = await JsonBody.ReadAsync<IdentityCredentialsRequest>(request, options.Value.Limits.MaxRequestBodyBytes);
        if (body.Value is not { } credentials)
        {
            return body.Error!;
        }
        var username = Fields.NormalizeUsername(credentials.Username);
        // Malformed credentials are turned away before they use up the name's sign-in allowance or
        // cost a hash.
        if ((Fields.Username(username) ?? Fields.Password(credentials.Password)) is { } problem)
        {
            return Errors.Invalid(problem);
        }
        // Guessing one user's password from many addresses is bounded by the name, known or not, so the limit tells
        // nothing about which names exist.
        if (!await RateLimits.PassAsync(request.HttpContext, "username:" + username, options.Value.RateLimits.SignInsPerUsernamePerMinute))
        {
            // Adds nothing to the response, which stays as PassAsync left it.
            return Results.Empty;
        }
        // A null user is not answered here. Verify must stay on the left of the && below, or an
        // unknown name would skip the hash; the null test on the right still fails a password that
        // happens to match the decoy.
        var user = await users.FindAsync(username!, request.HttpContext.RequestAborted);
        // An unknown name costs the same hash as a wrong password, so timing does not tell which names exist.
        var matches = await work.RunAsync(() => PasswordHasher.Verify(credentials.Password!, user?.PasswordHash ?? decoy.Hash) && user is not null,
            request.HttpContext.RequestAborted);
        // Unknown name and wrong password share one answer. Past this point user cannot be null.
        if (!matches)
        {
            return Errors.Result(StatusCodes.Status401Unauthorized, ErrorCodes.InvalidCredentials, "Wrong user name or password.");
        }
        var (token, expiresAt) = tokens.Issue(user!.Id);
        return Results.Json(new IdentityTokenResponse(token, expiresAt), ApiJson.Options);
    }
}
