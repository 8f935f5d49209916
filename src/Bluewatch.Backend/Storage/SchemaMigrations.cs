namespace Bluewatch.Backend.Storage;

/// <summary>
/// The schema as numbered steps. A step, once released, never changes: a new column or table is a new step.
/// The same SQL serves SQLite and PostgreSQL (BIGINT, TEXT, ON CONFLICT and RETURNING work in both).
/// </summary>
public static class SchemaMigrations
{
    /// <summary>Every step in order; the index + 1 is the schema version it leads to.</summary>
    public static readonly IReadOnlyList<string[]> Steps =
    [
        [
            """
            CREATE TABLE accounts (
                id TEXT PRIMARY KEY,
                title_id TEXT NOT NULL,
                data_version BIGINT NOT NULL,
                created_at BIGINT NOT NULL)
            """,
            """
            CREATE TABLE devices (
                title_id TEXT NOT NULL,
                device_hash TEXT NOT NULL,
                account_id TEXT NOT NULL REFERENCES accounts (id),
                os TEXT NOT NULL,
                model TEXT NOT NULL,
                linked_at BIGINT NOT NULL,
                PRIMARY KEY (title_id, device_hash))
            """,
            "CREATE INDEX devices_by_account ON devices (account_id)",
            """
            CREATE TABLE identities (
                title_id TEXT NOT NULL,
                provider TEXT NOT NULL,
                subject TEXT NOT NULL,
                account_id TEXT NOT NULL REFERENCES accounts (id),
                linked_at BIGINT NOT NULL,
                PRIMARY KEY (title_id, provider, subject),
                UNIQUE (account_id, provider))
            """,
            """
            CREATE TABLE user_data (
                account_id TEXT NOT NULL REFERENCES accounts (id),
                data_key TEXT NOT NULL,
                data_value TEXT NOT NULL,
                data_version BIGINT NOT NULL,
                PRIMARY KEY (account_id, data_key))
            """,
            """
            CREATE TABLE sessions (
                token_hash TEXT PRIMARY KEY,
                account_id TEXT NOT NULL REFERENCES accounts (id),
                title_id TEXT NOT NULL,
                expires_at BIGINT NOT NULL)
            """,
            "CREATE INDEX sessions_by_expiry ON sessions (expires_at)",
            """
            CREATE TABLE identity_users (
                id TEXT PRIMARY KEY,
                username TEXT NOT NULL UNIQUE,
                password_hash TEXT NOT NULL,
                created_at BIGINT NOT NULL)
            """,
        ],
        [
            // Sessions remember the credential that opened them, so moving or unlinking it ends them. Older sessions
            // cannot say which credential they came from; they are ended, and their players simply log in again.
            "DELETE FROM sessions",
            "ALTER TABLE sessions ADD COLUMN credential TEXT NOT NULL DEFAULT ''",
            "CREATE INDEX sessions_by_credential ON sessions (account_id, credential)",
        ],
        [
            // Request counts of the rate limits, shared by every server of a PostgreSQL deployment.
            """
            CREATE TABLE rate_counts (
                bucket TEXT NOT NULL,
                window_start BIGINT NOT NULL,
                hits BIGINT NOT NULL,
                PRIMARY KEY (bucket, window_start))
            """,
        ],
    ];
}
