namespace Bluewatch.Backend.Hosting;

/// <summary>Endpoint metadata of routes that check credentials (logins, passwords): they get the stricter per-address limit.</summary>
public sealed class CredentialChecks
{
    /// <summary>The one instance routes are marked with.</summary>
    public static readonly CredentialChecks Marker = new();

    private CredentialChecks()
    {
    }
}
