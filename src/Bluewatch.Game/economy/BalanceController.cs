using System.Globalization;
using Bluewatch.Game.Economy.Rules;
using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Economy;

/// <summary>
/// Turns the state of the headquarters into the numbers the rest of the game multiplies by. Pure functions of
/// the current rooms and staff, recomputed at every call; nothing is cached or saved.
/// </summary>
public class BalanceController
{
    private readonly IBalanceInputs inputs;

    /// <summary>Makes the controller over the state it reads.</summary>
    public BalanceController(IBalanceInputs inputs) => this.inputs = inputs;

    /// <summary>C = 0.25 × R + 0.75 × S of a room type.</summary>
    public float GetCombinedMultiplier(RoomType roomType) =>
        BalanceFormulas.Combined(inputs.GetRoomMultiplier(roomType), inputs.GetStaffMultiplier(roomType));

    /// <summary>Chance of an item after a successful mission: 0.5 × C + 0.5 (item rooms).</summary>
    public float GetMissionItemChance() => BalanceFormulas.MissionItemChance(GetCombinedMultiplier(RoomType.MoreItemsFromMissions));

    /// <summary>Chance of gems after a successful mission: the same value as the item chance.</summary>
    public float GetMissionGemsChance() => GetMissionItemChance();

    /// <summary>Multiplier of mission coins: 0.5 × C + 1 (coin rooms).</summary>
    public float GetMissionCoinsRewardMultiplier()
    {
        var value = BalanceFormulas.RewardMultiplier(GetCombinedMultiplier(RoomType.MoreCoinsFromMissions));
        inputs.Log("reward multiplier " + value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    /// <summary>Multiplier of mission experience: 0.5 × C + 1 (experience rooms).</summary>
    public float GetMissionXpRewardMultiplier()
    {
        var value = BalanceFormulas.RewardMultiplier(GetCombinedMultiplier(RoomType.MoreXpFromMissions));
        inputs.Log("xp multiplier " + value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    /// <summary>Multiplier of mission durations: 1 − 0.5 × C.</summary>
    public float GetMissionDurationMultiplier() => BalanceFormulas.DurationMultiplier(GetCombinedMultiplier(RoomType.LowerMissionsDuration));

    /// <summary>Missions on the map: round(10 × C) + 3, doubled during the double-missions event.</summary>
    public int GetNumSimultaniousMissions() =>
        BalanceFormulas.SimultaneousMissions(GetCombinedMultiplier(RoomType.MoreMissions), inputs.IsDoubleMissionsOnMapActive);

    /// <summary>Multiplier of idle-mission durations: 1 − 0.5 × C.</summary>
    public virtual float GetIdleMissionDurationMultiplier() =>
        BalanceFormulas.DurationMultiplier(GetCombinedMultiplier(RoomType.LowerIdleMissionsDuration));

    /// <summary>Multiplier of idle-mission coin rewards: 0.5 × C + 1.</summary>
    public virtual float GetIdleMissionRewardMultiplier()
    {
        var c = GetCombinedMultiplier(RoomType.MoreCoinsFromIdleMissions);
        inputs.Log("reward multiplier " + c.ToString(CultureInfo.InvariantCulture));
        return BalanceFormulas.RewardMultiplier(c);
    }

    /// <summary>Regeneration multiplier g = 0.1 × R + 0.4 × S of the regeneration rooms.</summary>
    public float GetCurrencyRegenMultiplier() =>
        BalanceFormulas.RegenMultiplier(inputs.GetRoomMultiplier(RoomType.RegenerateEnergyFaster),
            inputs.GetStaffMultiplier(RoomType.RegenerateEnergyFaster));

    /// <summary>Wallet regeneration interval of a currency: trunc(f × (D − round(g × D × 0.5))).</summary>
    public int GetCurrencyRegenDuration(int currencyId) =>
        BalanceFormulas.CurrencyRegenDuration(inputs.GetCurrencyRegenDuration(currencyId), GetCurrencyRegenMultiplier(),
            inputs.IsDoubleEnergyRegenerationActive);

    /// <summary>New-staff skill multiplier: C of the staff rooms.</summary>
    public float GetNewStaffSkillMultiplier() => GetCombinedMultiplier(RoomType.MoreAndBetterStaffMembers);

    /// <summary>Staff limit: 7 × level + 12 once the staff room counts as built, else 6.</summary>
    public int GetMaxStaffMembers()
    {
        var (built, level) = inputs.GetStaffRoom();
        return BalanceFormulas.MaxStaffMembers(built, level);
    }

    /// <summary>A generator room's payout interval for a currency, from that room's own multipliers.</summary>
    public int GetRoomCurrencyRegenDuration(int roomId, int currencyId) =>
        BalanceFormulas.RoomCurrencyRegenDuration(currencyId, inputs.GetRoomMultiplierOfRoom(roomId),
            inputs.GetStaffMultiplierOfRoom(roomId), inputs.IsDoubleEnergyRegenerationActive);
}
