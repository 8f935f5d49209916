namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the promotions see it.</summary>
public interface IPromotionsWorld : IBundleGrantTarget
{
    /// <summary>Unix seconds now.</summary>
    long Now { get; }

    /// <summary>Saves the game.</summary>
    void Save();

    /// <summary>Reports an analytics event.</summary>
    void Track(string eventName);

    /// <summary>Halves the waiting and running city missions (fast forward began).</summary>
    void HalveMissionDurations();

    /// <summary>Writes a promotion's grant to the purchase log and raises the bought event.</summary>
    void RecordPurchase(OfferSource promotion, Bundle offer, Bundle granted);
}
