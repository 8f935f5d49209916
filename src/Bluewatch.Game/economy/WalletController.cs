using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy.Rules;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Economy;

/// <summary>
/// The player's coins, gems and energy: the only place balances change. Adds are never capped (and stop at the
/// largest int instead of wrapping); subtractions fail without enough balance. Currencies with a regeneration
/// interval gain one unit per interval up to their cap, catching up the time the game was closed on the first
/// frame. The wallet saves by itself only when regeneration added a unit or moved its clock.
/// </summary>
public sealed class WalletController
{
    private readonly IWalletWorld world;

    /// <summary>Makes the wallet over its authored templates.</summary>
    public WalletController(IReadOnlyList<CurrencyDefinition> currencyTemplates, IWalletWorld world)
    {
        this.currencyTemplates = currencyTemplates;
        this.world = world;
        foreach (var template in currencyTemplates) currencies.Add(new Currency(template, world.Now));
    }

    /// <summary>The authored templates, one per id, read-only.</summary>
    public readonly IReadOnlyList<CurrencyDefinition> currencyTemplates;

    /// <summary>The live currencies, rebuilt from the templates at every load, in template order.</summary>
    public readonly List<Currency> currencies = [];

    /// <summary>The live currency with this id (first match), or null.</summary>
    public Currency? GetCurrency(int currencyId)
    {
        foreach (var c in currencies) if (c.id == currencyId) return c;
        return null;
    }

    /// <summary>The template with this id (first match), or null.</summary>
    public CurrencyDefinition? GetCurrencyTemplate(int id)
    {
        foreach (var t in currencyTemplates) if (t.id == id) return t;
        return null;
    }

    /// <summary>The balance of a currency; 0 for an id without a live currency.</summary>
    public int GetBalance(int currencyId) => GetCurrency(currencyId)?.balance ?? 0;

    /// <summary>
    /// Credits an amount with no cap, stopping at the largest int; then tells the HUD and raises
    /// <see cref="CurrencyCollected"/> with the amount credited. Does not save: the caller does.
    /// </summary>
    public void Add(int currencyId, int amount)
    {
        var currency = GetCurrency(currencyId);
        if (currency is null) return;
        var before = currency.balance;
        currency.balance = CurrencyRegeneration.SaturatingAdd(before, amount);
        var credited = currency.balance - before;
        world.OnCurrencyUpdated(currency, credited);
        world.Events.CurrencyCollected.Raise(new CurrencyCollected(currency, credited));
    }

    /// <summary>
    /// Takes an amount if the balance covers it and tells the HUD (spend effect); otherwise returns false and
    /// changes and tells nothing. A negative amount is refused. Does not save.
    /// </summary>
    public bool Subtract(int currencyId, int amount)
    {
        var currency = GetCurrency(currencyId);
        if (currency is null || amount < 0 || currency.balance - (long)amount < 0) return false;
        currency.balance -= amount;
        world.OnCurrencyUpdated(currency, -amount);
        return true;
    }

    /// <summary>Sets the cap of a currency (the energy storage room); returns true when it changed. Balances above it stay.</summary>
    public bool SetMaxBalance(int currencyId, int maxBalance)
    {
        var currency = GetCurrency(currencyId);
        if (currency is null || currency.maxBalance == maxBalance) return false;
        currency.maxBalance = maxBalance;
        return true;
    }

    /// <summary>Per-frame regeneration, including the catch-up for the time the game was closed.</summary>
    public void Update()
    {
        var now = world.Now;
        var changed = false;
        foreach (var currency in currencies)
        {
            if (currency.template.regenDuration == 0) continue;
            var result = CurrencyRegeneration.Apply(currency.balance, currency.regenStartTime, currency.maxBalance,
                world.GetCurrencyRegenDuration(currency.id), now);
            currency.regenStartTime = result.regenStartTime;
            if (!result.Changed) continue;
            changed = true;
            if (result.unitsAdded <= 0) continue;
            currency.balance = result.balance;
            // Regenerated units refresh the HUD but are not counted as collected.
            world.OnCurrencyUpdated(currency, result.unitsAdded);
        }
        if (changed) world.Save();
    }

    /// <summary>A new record with one entry per live currency, in list order.</summary>
    public WalletControllerSaveData GetSaveData()
    {
        var list = new List<CurrencySaveData>(currencies.Count);
        foreach (var c in currencies)
            list.Add(new CurrencySaveData { id = c.id, balance = c.balance, maxBalance = c.maxBalance, regenStartTime = c.regenStartTime });
        return new WalletControllerSaveData { currencies = list };
    }

    /// <summary>
    /// Rebuilds every currency from its template (balance at the initial value, interval starting now), then, when
    /// a record is given, takes each saved balance and interval start, and the saved cap only for currencies whose
    /// template has a dynamic cap. Records of unknown ids are skipped; a negative saved balance reads as 0.
    /// </summary>
    public void LoadSaveGame(WalletControllerSaveData? data)
    {
        var now = world.Now;
        currencies.Clear();
        foreach (var template in currencyTemplates) currencies.Add(new Currency(template, now));
        if (data?.currencies is null) return;
        foreach (var saved in data.currencies)
        {
            if (saved is null) continue;
            var currency = GetCurrency(saved.id);
            if (currency is null) continue;
            currency.balance = Math.Max(0, saved.balance);
            currency.regenStartTime = saved.regenStartTime;
            if (currency.template.dynamicMaxBalance) currency.maxBalance = saved.maxBalance;
        }
    }
}
