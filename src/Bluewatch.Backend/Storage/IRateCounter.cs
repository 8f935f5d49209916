namespace Bluewatch.Backend.Storage;

/// <summary>Counts requests per bucket (an address, an account, a user name) in fixed time windows.</summary>
public interface IRateCounter
{
    /// <summary>Counts one more request in the bucket's window and returns the window's count including it.</summary>
    /// <param name="bucket">What is limited, such as "address:127.0.0.1".</param>
    /// <param name="windowStart">Start of the window, in Unix milliseconds; it also names the window.</param>
    /// <param name="cancellationToken">Cancels the count.</param>
    ValueTask<long> HitAsync(string bucket, long windowStart, CancellationToken cancellationToken);

    /// <summary>Forgets windows that started before <paramref name="before"/> (Unix milliseconds).</summary>
    ValueTask ForgetAsync(long before, CancellationToken cancellationToken);
}
