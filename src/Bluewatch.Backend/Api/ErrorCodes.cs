namespace Bluewatch.Backend.Api;

/// <summary>The stable error codes of the API; clients match on these, never on the message text.</summary>
public static class ErrorCodes
{
    /// <summary>Malformed JSON, a wrong type, a missing or out-of-range field (400).</summary>
    public const string InvalidRequest = "invalid_request";

    /// <summary>A "savegame" value that is not the compressed document form (400).</summary>
    public const string InvalidDocument = "invalid_document";

    /// <summary>A social provider this server cannot verify (400).</summary>
    public const string ProviderNotSupported = "provider_not_supported";

    /// <summary>Missing, unknown, expired or foreign session token, or an unverifiable identity token (401).</summary>
    public const string InvalidToken = "invalid_token";

    /// <summary>Wrong user name or password at the stand-in identity provider (401).</summary>
    public const string InvalidCredentials = "invalid_credentials";

    /// <summary>An unknown title id (404).</summary>
    public const string TitleNotFound = "title_not_found";

    /// <summary>No account for this device or identity, and creating one was not asked for (404).</summary>
    public const string AccountNotFound = "account_not_found";

    /// <summary>An unknown route (404).</summary>
    public const string NotFound = "not_found";

    /// <summary>A route that exists but not with this HTTP method (405).</summary>
    public const string MethodNotAllowed = "method_not_allowed";

    /// <summary>The device or identity belongs to another account, or the account already has another identity of that provider (409).</summary>
    public const string AlreadyLinked = "already_linked";

    /// <summary>A conditional write whose expected version is not the account's current one (409; carries currentVersion).</summary>
    public const string VersionConflict = "version_conflict";

    /// <summary>
    /// The account's data version reached 4294967295, the last one the game can keep; no further write can land (409;
    /// carries currentVersion).
    /// </summary>
    public const string VersionExhausted = "version_exhausted";

    /// <summary>The user name is taken at the stand-in identity provider (409).</summary>
    public const string UsernameTaken = "username_taken";

    /// <summary>The request body is larger than the server accepts (413).</summary>
    public const string TooLarge = "too_large";

    /// <summary>A request target (path and query) longer than the server accepts (414).</summary>
    public const string UriTooLong = "uri_too_long";

    /// <summary>Request headers larger than the server accepts (431).</summary>
    public const string HeadersTooLarge = "headers_too_large";

    /// <summary>A body that is not application/json (415).</summary>
    public const string UnsupportedMediaType = "unsupported_media_type";

    /// <summary>Too many requests; the Retry-After header says when to try again (429).</summary>
    public const string RateLimited = "rate_limited";

    /// <summary>An unexpected fault on the server; nothing was changed (500).</summary>
    public const string InternalError = "internal_error";

    /// <summary>The storage cannot be reached (503).</summary>
    public const string Unavailable = "unavailable";
}
