namespace Bluewatch.Backend.Load;

/// <summary>A write the server accepted.</summary>
/// <param name="Device">"A" or "B".</param>
/// <param name="Sequence">The device's count of its accepted writes.</param>
/// <param name="ExpectedVersion">The version the write was conditional on.</param>
/// <param name="Version">The version the server answered.</param>
public sealed record AcceptedWrite(string Device, int Sequence, uint ExpectedVersion, uint Version);

/// <summary>One player's account and every write the server accepted for it, as the devices saw the answers.</summary>
public sealed class Ledger
{
    private readonly List<AcceptedWrite> accepted = [];

    /// <summary>The player's account, from the first device's login.</summary>
    public string PlayerId { get; set; } = "";

    /// <summary>The first device's session token.</summary>
    public string Token { get; set; } = "";

    /// <summary>Conflicts (409) either device got.</summary>
    public int Conflicts;

    /// <summary>Records an accepted write (both devices of the player add here).</summary>
    public void Accept(AcceptedWrite write)
    {
        lock (accepted)
        {
            accepted.Add(write);
        }
    }

    /// <summary>Every accepted write in version order.</summary>
    public IReadOnlyList<AcceptedWrite> InVersionOrder()
    {
        lock (accepted)
        {
            return [.. accepted.OrderBy(w => w.Version)];
        }
    }
}
