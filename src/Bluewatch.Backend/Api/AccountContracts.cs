namespace Bluewatch.Backend.Api;

/// <summary>Body of POST /v1/titles/{titleId}/login/device.</summary>
public sealed class DeviceLoginRequest
{
    /// <summary>The device's secret identifier (16 to 128 characters of A-Z a-z 0-9 + / = _ -).</summary>
    public string? DeviceId { get; set; }

    /// <summary>Operating-system description, at most 128 characters.</summary>
    public string? Os { get; set; }

    /// <summary>Device model, at most 128 characters.</summary>
    public string? DeviceModel { get; set; }

    /// <summary>Create an account when the device has none; absent means true.</summary>
    public bool? CreateAccount { get; set; }
}

/// <summary>Body of POST /v1/titles/{titleId}/login/social.</summary>
public sealed class SocialLoginRequest
{
    /// <summary>"local", "facebook", "gamecenter" or "google".</summary>
    public string? Provider { get; set; }

    /// <summary>The provider's token that proves the identity.</summary>
    public string? Token { get; set; }

    /// <summary>Create an account when the identity has none; absent means true.</summary>
    public bool? CreateAccount { get; set; }
}

/// <summary>Answer of every login.</summary>
/// <param name="PlayerId">The backend player id of the account.</param>
/// <param name="NewlyCreated">True when this login created the account.</param>
/// <param name="SessionToken">Bearer token for every later call; keep it secret.</param>
/// <param name="SessionExpiresAt">When the session token stops working (UTC).</param>
public sealed record LoginResponse(string PlayerId, bool NewlyCreated, string SessionToken, DateTimeOffset SessionExpiresAt);

/// <summary>Body of POST /v1/titles/{titleId}/account/links/device.</summary>
public sealed class LinkDeviceRequest
{
    /// <summary>The device's secret identifier.</summary>
    public string? DeviceId { get; set; }

    /// <summary>Operating-system description.</summary>
    public string? Os { get; set; }

    /// <summary>Device model.</summary>
    public string? DeviceModel { get; set; }

    /// <summary>Move the device from another account; absent means false.</summary>
    public bool? Force { get; set; }
}

/// <summary>Body of POST /v1/titles/{titleId}/account/links/social.</summary>
public sealed class LinkSocialRequest
{
    /// <summary>The provider name.</summary>
    public string? Provider { get; set; }

    /// <summary>The provider's token that proves the identity.</summary>
    public string? Token { get; set; }

    /// <summary>Move the identity from another account, replacing this account's identity of the same provider; absent means false.</summary>
    public bool? Force { get; set; }
}

/// <summary>Answer of a link call.</summary>
/// <param name="Linked">Always true on success.</param>
/// <param name="MovedFromOtherAccount">True when force moved the device or identity away from another account.</param>
public sealed record LinkResponse(bool Linked, bool MovedFromOtherAccount);

/// <summary>Answer of an unlink call.</summary>
/// <param name="Unlinked">True when an identity was removed, false when none of that provider was linked.</param>
public sealed record UnlinkResponse(bool Unlinked);

/// <summary>Answer of GET /v1/titles/{titleId}/account.</summary>
/// <param name="PlayerId">The backend player id.</param>
/// <param name="Version">The account's current data version.</param>
/// <param name="LinkedDevices">How many devices log in to this account.</param>
/// <param name="LinkedProviders">Social providers linked to this account, sorted.</param>
public sealed record AccountResponse(string PlayerId, long Version, int LinkedDevices, IReadOnlyList<string> LinkedProviders);
