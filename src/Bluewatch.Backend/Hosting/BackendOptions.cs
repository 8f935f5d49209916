namespace Bluewatch.Backend.Hosting;

/// <summary>All settings of the server, bound from the "Bluewatch" section of appsettings.json and environment variables.</summary>
public sealed class BackendOptions
{
    /// <summary>The configuration section these settings are read from.</summary>
    public const string SectionName = "Bluewatch";

    /// <summary>Folder for the SQLite database and the generated signing key; relative paths start at the content root.</summary>
    public string DataFolder { get; set; } = "data";

    /// <summary>Title ids this server accepts; each title keeps its own accounts and data.</summary>
    public List<string> Titles { get; set; } = [];

    /// <summary>Where accounts and data are kept.</summary>
    public StorageOptions Storage { get; set; } = new();

    /// <summary>Session token settings.</summary>
    public SessionOptions Sessions { get; set; } = new();

    /// <summary>Settings of the server's own stand-in identity provider.</summary>
    public IdentityOptions Identity { get; set; } = new();

    /// <summary>Size limits of requests and stored data.</summary>
    public LimitOptions Limits { get; set; } = new();

    /// <summary>Request rate limits.</summary>
    public RateLimitOptions RateLimits { get; set; } = new();

    /// <summary>Addresses of reverse proxies whose X-Forwarded-For header is believed; empty believes none.</summary>
    public List<string> TrustedProxies { get; set; } = [];
}

/// <summary>Storage settings.</summary>
public sealed class StorageOptions
{
    /// <summary>"Sqlite" (default, one file in the data folder) or "PostgreSQL".</summary>
    public string Provider { get; set; } = "Sqlite";

    /// <summary>File name of the SQLite database inside the data folder.</summary>
    public string SqliteFile { get; set; } = "bluewatch.db";

    /// <summary>Npgsql connection string, used when Provider is "PostgreSQL".</summary>
    public string PostgresConnectionString { get; set; } = "";
}

/// <summary>Session token settings.</summary>
public sealed class SessionOptions
{
    /// <summary>How long a session token from a login stays valid.</summary>
    public int LifetimeMinutes { get; set; } = 24 * 60;

    /// <summary>How often expired sessions are deleted.</summary>
    public int CleanupIntervalMinutes { get; set; } = 10;
}

/// <summary>Settings of the stand-in identity provider.</summary>
public sealed class IdentityOptions
{
    /// <summary>Whether the stand-in provider's account and token routes are offered.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Base64 HMAC key (at least 32 bytes) that signs identity tokens; empty generates one in the data folder.</summary>
    public string SigningKey { get; set; } = "";

    /// <summary>Issuer written into and required of identity tokens.</summary>
    public string Issuer { get; set; } = "bluewatch-identity";

    /// <summary>How long an identity token stays valid.</summary>
    public int TokenLifetimeMinutes { get; set; } = 10;

    /// <summary>PBKDF2-SHA256 iterations for new password hashes.</summary>
    public int PasswordIterations { get; set; } = 600_000;

    /// <summary>Password hashes computed at once; more sign-ins wait for a free slot.</summary>
    public int MaxConcurrentPasswordHashes { get; set; } = 2;
}

/// <summary>Size limits.</summary>
public sealed class LimitOptions
{
    /// <summary>Largest accepted request body; a save document is far smaller.</summary>
    public long MaxRequestBodyBytes { get; set; } = 1024 * 1024;

    /// <summary>Most keys one account may hold.</summary>
    public int MaxDataKeys { get; set; } = 16;
}

/// <summary>Rate limits (requests per minute).</summary>
public sealed class RateLimitOptions
{
    /// <summary>Requests one client address may make per minute.</summary>
    public int PerAddressPerMinute { get; set; } = 300;

    /// <summary>Requests one logged-in account may make per minute.</summary>
    public int PerAccountPerMinute { get; set; } = 60;

    /// <summary>Password and login attempts one client address may make per minute.</summary>
    public int CredentialsPerAddressPerMinute { get; set; } = 20;

    /// <summary>Password sign-ins per stand-in user name (known or not) per minute, from all addresses together.</summary>
    public int SignInsPerUsernamePerMinute { get; set; } = 5;
}
