namespace Bluewatch.Backend.Api;

/// <summary>One stored key of an account.</summary>
/// <param name="Value">The text value.</param>
/// <param name="Version">The account data version of the write that last set this key.</param>
public sealed record UserDataRecord(string Value, long Version);

/// <summary>Answer of GET /v1/titles/{titleId}/account/data?since=N.</summary>
/// <param name="Version">The account's current data version.</param>
/// <param name="Data">Every key when Version is greater than since; empty otherwise.</param>
public sealed record UserDataResponse(long Version, IReadOnlyDictionary<string, UserDataRecord> Data);

/// <summary>Body of PUT /v1/titles/{titleId}/account/data.</summary>
public sealed class WriteUserDataRequest
{
    /// <summary>Keys to set; a null value deletes the key.</summary>
    public Dictionary<string, string?>? Data { get; set; }

    /// <summary>When given, the write happens only if the account's version is still this one (else 409 version_conflict).</summary>
    public uint? ExpectedVersion { get; set; }
}

/// <summary>Answer of a successful write.</summary>
/// <param name="Version">The account's new data version.</param>
public sealed record WriteUserDataResponse(long Version);
