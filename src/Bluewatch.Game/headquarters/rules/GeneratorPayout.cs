namespace Bluewatch.Game.Headquarters.Rules;

/// <summary>
/// Automatic payouts of generator rooms. A payout is due once a whole interval has passed; it pays
/// <c>generateAmount</c> per whole interval, energy only up to the free room below the cap, coins at most ten
/// intervals' worth. Computed in 64 bits so a long absence cannot wrap to a negative amount.
/// </summary>
public static class GeneratorPayout
{
    /// <summary>Most intervals of coins a coin room stores up while nobody collects.</summary>
    public const int MaxStoredCoinIntervals = 10;

    /// <summary>True when the generation interval that began at <paramref name="regenStartTime"/> is over (start + d − now ≤ 0).</summary>
    public static bool IsDue(long regenStartTime, int interval, long now) => regenStartTime + interval - now <= 0;

    /// <summary>Units earned: generateAmount × whole intervals since the start (0 when the clock went back).</summary>
    public static long Earned(int generateAmount, long regenStartTime, int interval, long now)
    {
        var elapsed = RoomTimers.Elapsed(regenStartTime, now);
        return generateAmount * (elapsed / Math.Max(1, interval));
    }

    /// <summary>Energy to pay: the units earned, at most the room left below the cap (below 1 means nothing is paid).</summary>
    public static int EnergyAmount(int generateAmount, long regenStartTime, int interval, long now, int maxBalance, int balance)
    {
        var free = (long)maxBalance - balance;
        return (int)Math.Clamp(Math.Min(Earned(generateAmount, regenStartTime, interval, now), free), int.MinValue, int.MaxValue);
    }

    /// <summary>Coins to pay: the units earned, at most ten intervals' worth.</summary>
    public static int CoinAmount(int generateAmount, long regenStartTime, int interval, long now)
    {
        var cap = (long)MaxStoredCoinIntervals * generateAmount;
        return (int)Math.Clamp(Math.Min(Earned(generateAmount, regenStartTime, interval, now), cap), int.MinValue, int.MaxValue);
    }
}
