using Bluewatch.Game.Core;

namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the promotions see it. The shops are read when a grant is logged, after both are built.</summary>
public sealed class PromotionsWorld(GameController gameController) : IPromotionsWorld
{
    private GameController gc => gameController;

    /// <inheritdoc />
    public long Now => gc.clock.GetUnixTime();

    /// <inheritdoc />
    public void AddCurrency(int currencyId, int amount) => gc.walletController.Add(currencyId, amount);

    /// <inheritdoc />
    public int AddItem(int itemId, int amount) => GrantTargets.AddItemUpToStock(gc, itemId, amount);

    /// <inheritdoc />
    public void Save() => gc.Save();

    /// <inheritdoc />
    public void Track(string eventName) => gc.analyticsController.Track(eventName);

    /// <inheritdoc />
    public void HalveMissionDurations() => gc.missionController.HalveMissionDurations();

    /// <inheritdoc />
    public void RecordPurchase(OfferSource promotion, Bundle offer, Bundle granted) => gc.shopController.RecordPromotion(promotion, offer, granted);
}
