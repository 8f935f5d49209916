using Bluewatch.Game.Content;

namespace Bluewatch.Game.Economy;

/// <summary>
/// A live currency of the wallet: made from its template at every load, then holding the balance, the cap and the
/// start of the regeneration interval now running. Only the wallet changes it.
/// </summary>
public sealed class Currency
{
    /// <summary>Id of coins.</summary>
    public const int CoinsId = 0;

    /// <summary>Id of diamonds (shown to the player as gems).</summary>
    public const int DiamondsId = 1;

    /// <summary>Id of energy.</summary>
    public const int EnergyId = 2;

    /// <summary>Makes a fresh live copy of a template: balance at its initial value, interval starting now.</summary>
    public Currency(CurrencyDefinition template, long now)
    {
        this.template = template;
        id = template.id;
        name = template.name;
        initialValue = template.initialValue;
        icon = template.icon;
        maxBalance = template.maxBalance;
        balance = template.initialValue;
        regenStartTime = now;
    }

    /// <summary>The authored template (regeneration interval and dynamic-cap flag are read from it).</summary>
    public readonly CurrencyDefinition template;

    /// <summary>Currency id (0, 1 or 2).</summary>
    public readonly int id;

    /// <summary>Display name, also used inside other texts.</summary>
    public readonly string name;

    /// <summary>Balance of a new game.</summary>
    public readonly int initialValue;

    /// <summary>Icon name shown beside prices and rewards.</summary>
    public readonly string icon;

    /// <summary>Cap for regeneration; additions may go above it.</summary>
    public int maxBalance;

    /// <summary>Current balance; never negative.</summary>
    public int balance;

    /// <summary>Unix seconds: start of the regeneration interval now running.</summary>
    public long regenStartTime;

    /// <summary>True when the balance is at or above the cap.</summary>
    public bool IsFull => balance >= maxBalance;
}
