namespace Bluewatch.Game.Content;

/// <summary>An authored currency template, read from the layout's currencies file and never written.</summary>
public sealed class CurrencyDefinition
{
    /// <summary>Currency id: 0 coins, 1 gems, 2 energy.</summary>
    public required int id { get; init; }

    /// <summary>Display name, also used inside other texts.</summary>
    public required string name { get; init; }

    /// <summary>Balance of a new game.</summary>
    public required int initialValue { get; init; }

    /// <summary>Icon name (assets/icons) shown beside prices and rewards.</summary>
    public required string icon { get; init; }

    /// <summary>Cap for regeneration (not a cap for additions).</summary>
    public required int maxBalance { get; init; }

    /// <summary>Whether a saved cap is restored on load.</summary>
    public required bool dynamicMaxBalance { get; init; }

    /// <summary>Base regeneration interval in seconds; 0 means the currency never regenerates.</summary>
    public required int regenDuration { get; init; }
}
