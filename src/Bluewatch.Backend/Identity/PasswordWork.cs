using Bluewatch.Backend.Hosting;
using Microsoft.Extensions.Options;

namespace Bluewatch.Backend.Identity;

/// <summary>
/// Runs password hashing off the request threads, a bounded number at a time: each hash is deliberately slow, and
/// without a bound a burst of sign-ins from many addresses would take every core.
/// </summary>
public sealed class PasswordWork(IOptions<BackendOptions> options) : IDisposable
{
    private readonly SemaphoreSlim slots = new(Math.Max(1, options.Value.Identity.MaxConcurrentPasswordHashes));

    /// <summary>Runs one hash computation when a slot is free.</summary>
    public async Task<T> RunAsync<T>(Func<T> hashing, CancellationToken cancellationToken)
    {
        await slots.WaitAsync(cancellationToken);
        try
        {
            return await Task.Run(hashing, cancellationToken);
        }
        finally
        {
            slots.Release();
        }
    }

    /// <inheritdoc />
    public void Dispose() => slots.Dispose();
}
