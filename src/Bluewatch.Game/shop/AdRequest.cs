namespace Bluewatch.Game.Shop;

/// <summary>
/// One ad request: the only extra the game sends is "npa", "1" when the player limits ad tracking in the privacy
/// settings (non-personalised ads), "0" otherwise.
/// </summary>
public readonly record struct AdRequest(bool NonPersonalised)
{
    /// <summary>Name of the non-personalised extra.</summary>
    public const string NonPersonalisedExtra = "npa";

    /// <summary>The value of the "npa" extra.</summary>
    public string NpaValue => NonPersonalised ? "1" : "0";
}
