/*
 * Lets a logged-in account fetch its key/value data and write changes to it under a version
 * number. Both handlers take the account id from the session principal, never from the request, so
 * a caller reaches only their own data. A read passes the client's last version to UserDataStore.
 * A write goes through JsonBody, then Check, then the store, whose outcome becomes the HTTP
 * answer.
 */
using System.Globalization;
using Bluewatch.Backend.Auth;
using Bluewatch.Backend.Hosting;
using Bluewatch.Backend.Storage;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Api;

/// <summary>Reading and writing the logged-in account's key/value data.</summary>
public static class DataEndpoints
{
    /// <summary>Maps the data routes onto the authenticated account group.</summary>
    public static void MapDataEndpoints(this RouteGroupBuilder account)
    {
        account.MapGet("/data", ReadAsync);
        account.MapPut("/data", WriteAsync);
    }

    private static async Task<IResult> ReadAsync(HttpContext context, UserDataStore data)
    {
        // A missing or repeated parameter fails the count test. NumberStyles.None accepts digits
        // only, so "+5", "-1" and " 5" are refused, and 4294967296 overflows uint and gets the
        // same 400.
        var since = context.Request.Query["since"];
        if (since.Count != 1 || !uint.TryParse(since[0], NumberStyles.None, CultureInfo.InvariantCulture, out var sinceVersion))
        {
            return Errors.Invalid("The query must give since=<version>, a whole number from 0 to 4294967295.");
        }
        var session = SessionPrincipal.Of(context.User)!;
        var result = await data.ReadAsync(session.AccountId, sinceVersion, context.RequestAborted);
        return result is null
            ? Errors.Result(StatusCodes.Status404NotFound, ErrorCodes.AccountNotFound, "The account no longer exists.")
            : Results.Json(new UserDataResponse(result.Version, result.Data), ApiJson.Options);
    }

    private static async Task<IResult> WriteAsync(HttpRequest request, UserDataStore data, IOptions<BackendOptions> options)
    {
        var limits = options.Value.Limits;
        var body = await JsonBody.ReadAsync<WriteUserDataRequest>(request, limits.MaxRequestBodyBytes);
        // Value and Error exclude each other in a BodyResult, so Error is set whenever Value is
        // null.
        if (body.Value is not { } write)
        {
            return body.Error!;
        }
        // Check sees only the keys of this request, so the store gets the same key limit again for
        // the account it writes to.
        if (Check(write, limits.MaxDataKeys) is { } problem)
        {
            return problem;
        }
        var session = SessionPrincipal.Of(request.HttpContext.User)!;
        var result = await data.WriteAsync(session.AccountId, write.Data!, write.ExpectedVersion, limits.MaxDataKeys,
            request.HttpContext.RequestAborted);
        // A null result means the account is gone. Conflict and exhaustion both answer 409 but
        // with different codes, and both carry the stored version. An outcome without its own arm
        // is reported as too many keys, so a new WriteOutcome needs an arm here.
        return result switch
        {
            null => Errors.Result(StatusCodes.Status404NotFound, ErrorCodes.AccountNotFound, "The account no longer exists."),
            { Outcome: WriteOutcome.Written } written => Results.Json(new WriteUserDataResponse(written.Version), ApiJson.Options),
            { Outcome: WriteOutcome.VersionConflict } conflict => Errors.Result(StatusCodes.Status409Conflict, ErrorCodes.VersionConflict,
                "The account's data changed since the expected version.", conflict.Version),
            { Outcome: WriteOutcome.VersionExhausted } exhausted => Errors.Result(StatusCodes.Status409Conflict,
                ErrorCodes.VersionExhausted, "The account's data version is at its highest; no further write can land.", exhausted.Version),
            _ => Errors.Invalid($"An account may hold at most {limits.MaxDataKeys} keys."),
        };
    }

    /// <summary>
    /// Returns the first problem found, or null when the write may go to the store; null or empty
    /// data is refused, which is what makes write.Data! valid afterwards.
    /// </summary>
    private static IResult? Check(WriteUserDataRequest write, int maxKeys)
    {
        if (write.Data is not { Count: > 0 } changes)
        {
            return Errors.Invalid("data must be an object with at least one key.");
        }
        if (changes.Count > maxKeys)
        {
            return Errors.Invalid($"An account may hold at most {maxKeys} keys.");
        }
        foreach (var (key, value) in changes)
        {
            // The key is checked before its value. A null value is legal and skips the value
            // checks.
            if ((Fields.DataKey(key) ?? (value is null ? null : Fields.DataValue(value))) is { } fieldProblem)
            {
                return Errors.Invalid(fieldProblem);
            }
            // Only the save-game key has a prescribed format; its failure has a code of its own,
            // so clients can tell a bad document from a bad field.
            if (key == SaveDocumentFormat.SaveGameKey && value is not null && SaveDocumentFormat.Check(value) is { } documentProblem)
            {
                return Errors.Result(StatusCodes.Status400BadRequest, ErrorCodes.InvalidDocument, documentProblem);
            }
        }
        return null;
    }
}
