namespace Bluewatch.Game.Shop;

/// <summary>What an offer's button can do now.</summary>
public enum OfferAvailability
{
    /// <summary>It can be pressed.</summary>
    Ready = 0,
    /// <summary>Claimed or watched lately; it waits out its cool-down.</summary>
    CoolingDown = 1,
    /// <summary>A video offer while no video is loaded.</summary>
    NoVideo = 2,
    /// <summary>A video offer while a video routine runs.</summary>
    Busy = 3,
    /// <summary>An offer this shop does not sell; <see cref="OfferStatus.Reason"/> says why.</summary>
    Unavailable = 4,
}

/// <summary>An offer's availability with its remaining cool-down or the reason it is not sold.</summary>
public readonly record struct OfferStatus(OfferAvailability Availability, long SecondsLeft = 0, string Reason = "")
{
    /// <summary>Whether the button works.</summary>
    public bool IsReady => Availability == OfferAvailability.Ready;
}
