/*
 * Exercises a wallet's spending, crediting, timed regeneration and saving inside a
 * HeadquartersWorld. The constructor loads a null save, so each test begins as a new game with 500
 * coins, 25 diamonds and 30 energy. The regeneration tests set world.Now by hand, call Update as
 * one frame, and then read the balance, regenStartTime and the world's records of HUD updates,
 * collected amounts and saves. Xunit creates a new instance for each test, so no balance or
 * counter passes from one to the next.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Tests.Headquarters.Support;
using Xunit;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Tests.Economy;

public sealed class WalletControllerTests
{
    /// <summary>
    /// Seconds per energy point. The expected times below are multiples of it, so it has to agree
    /// with the regeneration duration of energy in the world's default currencies.
    /// </summary>
    private const int Interval = 180;
    private readonly HeadquartersWorld world = new();
    private WalletController Wallet => world.Wallet;

    public WalletControllerTests() => Wallet.LoadSaveGame(null);

    /// <summary>
    /// Loads a save with an energy entry alone, capped at 30, then clears the counters so that a
    /// test counts just what its own calls cause.
    /// </summary>
    private void SetEnergy(int balance, long regenStart)
    {
        Wallet.LoadSaveGame(new WalletControllerSaveData
        {
            currencies = [new CurrencySaveData { id = Currency.EnergyId, balance = balance, maxBalance = 30, regenStartTime = regenStart }],
        });
        world.ClearCounters();
    }

    [Fact]
    public void A_new_game_starts_every_currency_at_its_initial_value_with_the_interval_starting_now()
    {
        Assert.Equal([500, 25, 30], Wallet.currencies.Select(c => c.balance));
        Assert.All(Wallet.currencies, c => Assert.Equal(HeadquartersWorld.Start, c.regenStartTime));
    }

    [Fact]
    public void Subtract_of_exactly_the_balance_leaves_zero_and_one_more_fails_silently()
    {
        // 501 is one more than the 500 coins held. The empty HUD list also shows that the update
        // checked further down comes from the second call.
        Assert.False(Wallet.Subtract(Currency.CoinsId, 501));
        Assert.Empty(world.HudUpdates);
        Assert.True(Wallet.Subtract(Currency.CoinsId, 500));
        Assert.Equal(0, Wallet.GetBalance(Currency.CoinsId));
        Assert.Equal([(0, -500)], world.HudUpdates);
    }

    [Fact]
    public void Subtract_of_zero_succeeds_and_a_negative_amount_is_refused()
    {
        Assert.True(Wallet.Subtract(Currency.DiamondsId, 0));
        // If a negative amount were accepted, subtracting -10 would raise the balance to 35; the
        // check below shows that it is still 25.
        Assert.False(Wallet.Subtract(Currency.DiamondsId, -10));
        Assert.Equal(25, Wallet.GetBalance(Currency.DiamondsId));
        Assert.False(Wallet.Subtract(7, 1)); // no such currency
    }

    [Fact]
    public void Add_is_told_to_the_hud_and_counted_but_does_not_save()
    {
        Wallet.Add(Currency.CoinsId, 40);
        Assert.Equal(540, Wallet.GetBalance(Currency.CoinsId));
        Assert.Equal([(0, 40)], world.HudUpdates);
        Assert.Equal([(0, 40)], world.Collected);
        Assert.Equal(0, world.Saves);
    }

    [Fact]
    public void Add_past_the_largest_balance_saturates_instead_of_wrapping()
    {
        // 500 + int.MaxValue does not fit in an int and would wrap to a negative balance. The
        // wallet stops at the top instead, so 2147483147 of the 2147483647 coins are credited.
        Wallet.Add(Currency.CoinsId, int.MaxValue);
        Assert.Equal(int.MaxValue, Wallet.GetBalance(Currency.CoinsId));
        Assert.Equal(int.MaxValue - 500, world.Collected[^1].amount); // only what was credited counts
        Wallet.Add(Currency.CoinsId, 1000);
        Assert.Equal(int.MaxValue, Wallet.GetBalance(Currency.CoinsId));
    }

    [Fact]
    public void Energy_above_the_cap_stays_and_the_clock_keeps_whole_intervals()
    {
        // Add may go past the cap: 30 + 100 gives 130.
        Wallet.Add(Currency.EnergyId, 100);
        world.ClearCounters();
        // 545 seconds hold three whole intervals and 5 seconds over. The start moves by 540, so
        // the 5 seconds still count towards the next interval, although a balance above the cap is
        // paid nothing.
        world.Now += 3 * Interval + 5;
        Wallet.Update();
        var energy = Wallet.GetCurrency(Currency.EnergyId)!;
        Assert.Equal(130, energy.balance);
        Assert.Equal(HeadquartersWorld.Start + 3 * Interval, energy.regenStartTime);
        Assert.Empty(world.HudUpdates);
        Assert.Equal(1, world.Saves); // the clock moved
    }

    [Fact]
    public void Ten_intervals_closed_three_below_the_cap_adds_three_and_saves_once()
    {
        SetEnergy(27, HeadquartersWorld.Start);
        // 1800 seconds make nine intervals due, because the tenth needs 1801. Three of them lift
        // 27 to the cap of 30; the other six are lost, yet the start moves past all nine.
        world.Now = HeadquartersWorld.Start + 10 * Interval;
        Wallet.Update();
        var energy = Wallet.GetCurrency(Currency.EnergyId)!;
        Assert.Equal(30, energy.balance);
        // Strictly past the end: exactly ten intervals later the tenth is not yet due.
        Assert.Equal(HeadquartersWorld.Start + 9 * Interval, energy.regenStartTime);
        Assert.Equal(1, world.Saves);
        // The three points reach the HUD as one update, not one per interval.
        Assert.Equal([(2, 3)], world.HudUpdates);
        Assert.Empty(world.Collected); // regeneration is not counted as collected

        // One more second makes the tenth interval due. The cap is already reached, so just the
        // start moves, and it does so on the currency object fetched earlier.
        world.Now += 1;
        Wallet.Update();
        Assert.Equal(HeadquartersWorld.Start + 10 * Interval, energy.regenStartTime);
    }

    [Fact]
    public void Nothing_due_means_no_save()
    {
        SetEnergy(10, HeadquartersWorld.Start);
        // Exactly one interval has passed, and the comparison is strict, so the first point is due
        // a second later.
        world.Now = HeadquartersWorld.Start + Interval;
        Wallet.Update();
        Assert.Equal(10, Wallet.GetBalance(Currency.EnergyId));
        Assert.Equal(0, world.Saves);
    }

    [Fact]
    public void A_year_closed_fills_to_the_cap_in_the_first_frame()
    {
        SetEnergy(0, HeadquartersWorld.Start);
        // A year of 31,536,000 seconds is exactly 175,200 intervals, and the 30 seconds on top
        // make the last one due. A single Update handles them all and leaves the 30 seconds on the
        // clock.
        world.Now = HeadquartersWorld.Start + 365L * 24 * 3600 + 30;
        Wallet.Update();
        Assert.Equal(30, Wallet.GetBalance(Currency.EnergyId));
        Assert.Equal(HeadquartersWorld.Start + 365L * 24 * 3600, Wallet.GetCurrency(Currency.EnergyId)!.regenStartTime);
        Assert.Equal(1, world.Saves);
    }

    [Fact]
    public void A_clock_set_back_pays_nothing_loses_nothing_and_resumes_from_now()
    {
        SetEnergy(12, HeadquartersWorld.Start);
        // The stored start now lies a week in the future. Update pulls it back to the current
        // time; left alone, it would hold up regeneration until the clock had caught up.
        world.Now = HeadquartersWorld.Start - 7 * 24 * 3600;
        Wallet.Update();
        var energy = Wallet.GetCurrency(Currency.EnergyId)!;
        Assert.Equal(12, energy.balance);
        Assert.Equal(world.Now, energy.regenStartTime);
        Assert.Equal(0, world.Saves);
        world.Now += Interval + 1;
        Wallet.Update();
        Assert.Equal(13, energy.balance);
    }

    [Fact]
    public void A_currency_without_an_interval_never_regenerates()
    {
        // Emptying the coins first leaves room for a payout to show: 1,000,000 seconds would hold
        // more than 5,000 energy intervals.
        Wallet.Subtract(Currency.CoinsId, 500);
        world.Now += 1_000_000;
        Wallet.Update();
        Assert.Equal(0, Wallet.GetBalance(Currency.CoinsId));
    }

    [Fact]
    public void The_interval_is_asked_anew_every_frame()
    {
        SetEnergy(0, HeadquartersWorld.Start);
        // Changed after the save is loaded, so a duration remembered from loading would give the
        // wrong result: 181 seconds pay two points at 90 seconds each, but one at 180.
        world.CurrencyRegenDuration = _ => 90; // halved by an event
        world.Now = HeadquartersWorld.Start + 2 * 90 + 1;
        Wallet.Update();
        Assert.Equal(2, Wallet.GetBalance(Currency.EnergyId));
    }

    [Theory]
    [InlineData(true, 45)]
    [InlineData(false, 30)]
    public void A_saved_cap_is_restored_only_for_a_dynamic_cap(bool dynamic, int expected)
    {
        // Replaces the energy definition alone, with a cap of 30 that is either dynamic or fixed.
        // The saved 45 then wins or is ignored.
        var templates = HeadquartersWorld.DefaultCurrencies().Select(t => t.id != 2 ? t : new Bluewatch.Game.Content.CurrencyDefinition
        {
            id = 2, name = t.name, initialValue = t.initialValue, icon = t.icon, maxBalance = 30, dynamicMaxBalance = dynamic, regenDuration = 180,
        }).ToList();
        var w = new HeadquartersWorld(templates);
        w.Wallet.LoadSaveGame(new WalletControllerSaveData
        {
            currencies = [new CurrencySaveData { id = 2, balance = 3, maxBalance = 45, regenStartTime = 5 }],
        });
        Assert.Equal(expected, w.Wallet.GetCurrency(2)!.maxBalance);
    }

    [Fact]
    public void The_record_round_trips_and_skips_unknown_or_broken_entries()
    {
        // 100 diamonds and the cap of 40 are set here so that the second world can have them only
        // from the record, not from its own start.
        Wallet.Add(Currency.DiamondsId, 75);
        Wallet.SetMaxBalance(Currency.EnergyId, 40);
        var saved = Wallet.GetSaveData();
        Assert.Equal([0, 1, 2], saved.currencies!.Select(c => c.id));
        // Spoils the record before it is loaded. The entry with id 9 matches no currency and is
        // dropped, leaving three, and the coin balance of -20 loads as 0 rather than as the
        // initial 500.
        saved.currencies!.Add(new CurrencySaveData { id = 9, balance = 1 });
        saved.currencies![0].balance = -20;

        var other = new HeadquartersWorld();
        other.Wallet.LoadSaveGame(saved);
        Assert.Equal(0, other.Wallet.GetBalance(Currency.CoinsId));
        Assert.Equal(100, other.Wallet.GetBalance(Currency.DiamondsId));
        Assert.Equal(40, other.Wallet.GetCurrency(Currency.EnergyId)!.maxBalance);
        Assert.Equal(3, other.Wallet.currencies.Count);
    }
}
