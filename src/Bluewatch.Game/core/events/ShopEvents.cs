using Bluewatch.Game.Shop;

namespace Bluewatch.Game.Core.Events;

/// <summary>
/// An offer was bought or claimed and granted: a shop offer, a video offer watched to its end or a promotion.
/// <see cref="Granted"/> holds what the player really received (an item whose stock refused it is left out).
/// </summary>
public readonly record struct OfferBought(OfferSource Source, Bundle Offer, Bundle Granted);

/// <summary>A rewarded video offered by <paramref name="Source"/> ended; <see cref="Rewarded"/> when it earned its reward.</summary>
public readonly record struct RewardedVideoEnded(OfferSource Source, bool Rewarded);
