namespace Bluewatch.Game.Shop;

/// <summary>Where an offer's contents go: currencies to the wallet, items to the inventory.</summary>
public interface IBundleGrantTarget
{
    /// <summary>Credits a currency amount.</summary>
    void AddCurrency(int currencyId, int amount);

    /// <summary>Adds up to <paramref name="amount"/> of an item, as far as its stock allows; the amount really added.</summary>
    int AddItem(int itemId, int amount);
}
