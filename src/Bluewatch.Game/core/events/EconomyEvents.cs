using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Core.Events;

/// <summary>
/// A currency amount was credited to the wallet (rewards, purchases, payouts), the part really credited; units
/// regenerated over time are not collected.
/// </summary>
public readonly record struct CurrencyCollected(Currency Currency, int Amount);

/// <summary>Items were added to the inventory (bought, dropped by a mission or rewarded).</summary>
public readonly record struct ItemCollected(Item Item, int Amount);

/// <summary>Experience was added; <see cref="LevelsGained"/> levels were reached with it (0 for most grants).</summary>
public readonly record struct ExperienceGained(int Amount, int LevelsGained);

/// <summary>The player reached a level; raised once per level, before that level's rewards are granted.</summary>
public readonly record struct LevelReached(int Level);
