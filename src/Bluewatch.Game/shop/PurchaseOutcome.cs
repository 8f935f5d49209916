namespace Bluewatch.Game.Shop;

/// <summary>How a confirmed purchase ended.</summary>
public enum PurchaseResult
{
    /// <summary>Paid (or free) and granted.</summary>
    Bought = 0,
    /// <summary>The price's currency did not cover it; nothing changed.</summary>
    NotEnough = 1,
    /// <summary>The offer cannot be bought now (cool-down, video offer, not sold here); nothing changed.</summary>
    Refused = 2,
}

/// <summary>
/// A purchase's result: what was granted, or for <see cref="PurchaseResult.NotEnough"/> the shortfall in the price's
/// own currency.
/// </summary>
public readonly record struct PurchaseOutcome(PurchaseResult Result, Bundle? Granted = null, int MissingCurrencyId = 0, int MissingAmount = 0);
