using System.Data.Common;

namespace Bluewatch.Backend.Storage;

/// <summary>A connection with an open transaction; disposing without <see cref="CommitAsync"/> rolls everything back.</summary>
public sealed class WriteScope : IAsyncDisposable
{
    private readonly SemaphoreSlim? gate;
    private bool committed;

    internal WriteScope(DbConnection connection, DbTransaction transaction, SemaphoreSlim? gate)
    {
        Connection = connection;
        Transaction = transaction;
        this.gate = gate;
    }

    /// <summary>The connection the transaction runs on.</summary>
    public DbConnection Connection { get; }

    /// <summary>The open transaction.</summary>
    public DbTransaction Transaction { get; }

    /// <summary>Runs a statement in the transaction and returns the affected row count.</summary>
    public Task<int> ExecuteAsync(string sql, CancellationToken cancellationToken, params (string Name, object? Value)[] args) =>
        Sql.ExecuteAsync(Connection, Transaction, sql, cancellationToken, args);

    /// <summary>Runs a query in the transaction and returns the first column of the first row, or null.</summary>
    public Task<object?> ScalarAsync(string sql, CancellationToken cancellationToken, params (string Name, object? Value)[] args) =>
        Sql.ScalarAsync(Connection, Transaction, sql, cancellationToken, args);

    /// <summary>Makes every change of the transaction lasting.</summary>
    public async Task CommitAsync(CancellationToken cancellationToken)
    {
        await Transaction.CommitAsync(cancellationToken);
        committed = true;
    }

    /// <inheritdoc />
    public async ValueTask DisposeAsync()
    {
        try
        {
            if (!committed)
            {
                await Transaction.RollbackAsync(CancellationToken.None);
            }
        }
        catch (InvalidOperationException)
        {
            // The transaction already ended (a failed commit); nothing is left to roll back.
        }
        finally
        {
            await Transaction.DisposeAsync();
            await Connection.DisposeAsync();
            gate?.Release();
        }
    }
}
