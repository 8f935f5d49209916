namespace Bluewatch.Backend.Auth;

/// <summary>
/// Names of the credentials a session can come from, stored with the session so that moving a device or unlinking an
/// identity ends exactly the sessions that credential opened.
/// </summary>
public static class Credentials
{
    /// <summary>A device identifier, named by its stored hash.</summary>
    public static string Device(string deviceHash) => "device:" + deviceHash;

    /// <summary>A verified social identity.</summary>
    public static string Identity(string provider, string subject) => "identity:" + provider + ":" + subject;
}
