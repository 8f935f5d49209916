namespace Bluewatch.Game.Missions.Rules;

/// <summary>
/// The mission arithmetic, as pure functions: strength, run time, success chance, rewards, rush price, the map
/// button's badge and browsing. Everything is single precision; conversions truncate toward zero unless they round,
/// and rounding sends halves to the even neighbour.
/// </summary>
public static class MissionRules
{
    /// <summary>Levels above this count as this level for the strength curves.</summary>
    public const int StrengthCurveTopLevel = 50;

    /// <summary>Curve values are per required room and before this factor.</summary>
    public const float StrengthCurveScale = 20f;

    /// <summary>Base run time per player level, in seconds, before the random factor.</summary>
    public const float DurationPerLevel = 20f;

    /// <summary>Smallest random factor of a new mission's run time.</summary>
    public const float DurationFactorLow = 0.5f;

    /// <summary>Largest random factor of a new mission's run time.</summary>
    public const float DurationFactorHigh = 2.0f;

    /// <summary>Factor of each halving of the run time (fast-forward offer, faster-missions event).</summary>
    public const float HalfDuration = 0.5f;

    /// <summary>Shortest time a new mission waits for the player, in seconds.</summary>
    public const int ExpiryMinSeconds = 1800;

    /// <summary>Upper bound (excluded) of the time a new mission waits for the player, in seconds.</summary>
    public const int ExpiryMaxSeconds = 7200;

    /// <summary>Share of its strength ratio a weaker team keeps.</summary>
    public const float WeakTeamFactor = 0.75f;

    /// <summary>Base coins of a level are multiplied by this.</summary>
    public const float CoinsBaseFactor = 35f;

    /// <summary>Coins grow by this share per player level.</summary>
    public const float CoinsPerLevelShare = 0.05f;

    /// <summary>Base experience of a level is multiplied by this.</summary>
    public const float ExperienceBaseFactor = 1.5f;

    /// <summary>Share of coins and experience a failed mission still pays.</summary>
    public const float FailureShare = 0.33f;

    /// <summary>Gems per second left when rushing (one gem per 20 seconds).</summary>
    public const float RushGemsPerSecond = 0.05f;

    /// <summary>Factor of a doubling live event.</summary>
    public const float DoublingFactor = 2f;

    /// <summary>Fewest gems a successful mission may drop.</summary>
    public const int GemsMin = 1;

    /// <summary>Upper bound (excluded) of the gems a successful mission may drop.</summary>
    public const int GemsMaxExclusive = 4;

    /// <summary>The curve input of a player level: min(level, 50) / 50.</summary>
    public static float StrengthCurveInput(int level) => Math.Min(level, StrengthCurveTopLevel) / (float)StrengthCurveTopLevel;

    /// <summary>Strength of a new mission from a uniform draw s between the curve ends, for its room count; at least 1.</summary>
    public static int Strength(float s, int roomCount) => Math.Max(1, (int)MathF.Round(s * roomCount, MidpointRounding.ToEven));

    /// <summary>Base run time u × 20 × level, halved by each active speed-up, rounded.</summary>
    public static int BaseDuration(float u, int level, bool fastForward, bool finishFaster)
    {
        var d = u * DurationPerLevel * level;
        if (fastForward) d *= HalfDuration;
        if (finishFaster) d *= HalfDuration;
        return (int)MathF.Round(d, MidpointRounding.ToEven);
    }

    /// <summary>The effective run time at start: the room multiplier times the base duration, truncated.</summary>
    public static int StartedDuration(float durationMultiplier, int duration) => (int)(durationMultiplier * duration);

    /// <summary>Success chance of a team of strength T against a mission: T / strength, or 0.75 × T / strength for a weaker team.</summary>
    public static float SuccessChance(int teamStrength, int missionStrength)
    {
        if (missionStrength <= 0) return 1f;
        var t = (float)teamStrength;
        return (teamStrength >= missionStrength ? t : WeakTeamFactor * t) / missionStrength;
    }

    /// <summary>Coins before the success/failure share: m × base × 35 × r × rooms, plus level × 5 %, doubled by the event.</summary>
    public static float Coins(float coinsMultiplier, int missionBaseCoins, float rewardMultiplier, int roomCount, int level, bool doubleMoney)
    {
        var c = coinsMultiplier * (missionBaseCoins * CoinsBaseFactor) * rewardMultiplier * roomCount;
        c += c * (level * CoinsPerLevelShare);
        if (doubleMoney) c *= DoublingFactor;
        return c;
    }

    /// <summary>Experience before the success/failure share: m × base × 1.5 × r, doubled by the event.</summary>
    public static float Experience(float xpMultiplier, int missionBaseXp, float rewardMultiplier, bool doubleXp)
    {
        var x = xpMultiplier * (missionBaseXp * ExperienceBaseFactor) * rewardMultiplier;
        if (doubleXp) x *= DoublingFactor;
        return x;
    }

    /// <summary>The amount paid: the whole value truncated on success, 33 % truncated on failure (never negative).</summary>
    public static int Share(float value, bool success)
    {
        var amount = success ? value : value * FailureShare;
        if (!(amount > 0)) return 0;
        return amount >= int.MaxValue ? int.MaxValue : (int)amount;
    }

    /// <summary>Gems to finish now with this many seconds left: 0.05 per second, at least 1, truncated.</summary>
    public static int RushPrice(long secondsLeft) => (int)MathF.Max(secondsLeft * RushGemsPerSecond, 1f);

    /// <summary>
    /// The map button's badge: the number of resolved missions when there are any; otherwise 0 while one runs;
    /// otherwise the number of waiting missions.
    /// </summary>
    public static int ImportantCount(IReadOnlyList<Mission> missions)
    {
        int completed = 0, started = 0, appeared = 0;
        foreach (var m in missions)
        {
            if (m.IsCompleted) completed++;
            else if (m.state == MissionState.Started) started++;
            else if (m.state == MissionState.Appeared) appeared++;
        }
        if (completed > 0) return completed;
        return started > 0 ? 0 : appeared;
    }

    /// <summary>
    /// Index of the neighbour of the mission at <paramref name="index"/> (0 when absent, as -1 is given) among
    /// <paramref name="count"/> missions, wrapping around; -1 for an empty list.
    /// </summary>
    public static int NeighbourIndex(int index, int count, int step)
    {
        if (count <= 0) return -1;
        var i = index < 0 ? 0 : index;
        return ((i + step) % count + count) % count;
    }
}
