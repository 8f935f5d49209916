namespace Bluewatch.Backend.Storage;

/// <summary>Counts requests per bucket (an address, an account, a user name) in fixed time windows.</summary>
public interface IRateCounter
{
    /// <summary>Whether other servers count into the same buckets (a round trip per call) or only this process does.</summary>
    bool IsShared { get; }

    /// <summary>Counts <paramref name="hits"/> more requests in the bucket's window and returns the window's count including them.</summary>
    /// <param name="bucket">What is limited, such as "address:127.0.0.1".</param>
    /// <param name="windowStart">Start of the window, in Unix milliseconds; it also names the window.</param>
    /// <param name="hits">How many requests to add.</param>
    /// <param name="cancellationToken">Cancels the count.</param>
    ValueTask<long> HitAsync(string bucket, long windowStart, long hits, CancellationToken cancellationToken);

    /// <summary>Forgets windows that started before <paramref name="before"/> (Unix milliseconds).</summary>
    ValueTask ForgetAsync(long before, CancellationToken cancellationToken);
}
