using System.Text.Json.Serialization;

namespace Bluewatch.Backend.Api;

/// <summary>The JSON body of every failed request.</summary>
/// <param name="Code">One of <see cref="ErrorCodes"/>.</param>
/// <param name="Message">A readable explanation for logs; never shown as a contract.</param>
/// <param name="CurrentVersion">The account's data version, given with version_conflict and version_exhausted only.</param>
public sealed record ApiError(
    string Code,
    string Message,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] long? CurrentVersion = null);

/// <summary>Builds error results with the right status code.</summary>
public static class Errors
{
    /// <summary>An error result with the given status, code and message.</summary>
    public static IResult Result(int status, string code, string message, long? currentVersion = null) =>
        Results.Json(new ApiError(code, message, currentVersion), ApiJson.Options, statusCode: status);

    /// <summary>400 invalid_request.</summary>
    public static IResult Invalid(string message) => Result(StatusCodes.Status400BadRequest, ErrorCodes.InvalidRequest, message);

    /// <summary>401 invalid_token.</summary>
    public static IResult InvalidToken(string message) => Result(StatusCodes.Status401Unauthorized, ErrorCodes.InvalidToken, message);

    /// <summary>404 title_not_found.</summary>
    public static IResult TitleNotFound() => Result(StatusCodes.Status404NotFound, ErrorCodes.TitleNotFound, "This server has no such title.");

    /// <summary>409 already_linked.</summary>
    public static IResult AlreadyLinked(string message) => Result(StatusCodes.Status409Conflict, ErrorCodes.AlreadyLinked, message);

    /// <summary>Writes an error body directly, for middleware that runs outside endpoints.</summary>
    public static Task WriteAsync(HttpContext context, int status, string code, string message)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsJsonAsync(new ApiError(code, message), ApiJson.Options, context.RequestAborted);
    }
}
