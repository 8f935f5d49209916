namespace Bluewatch.Game.Economy.Rules;

/// <summary>
/// The formulas that turn room levels and staff into multipliers, as pure functions of the room multiplier R
/// and the staff multiplier S of the room type concerned. Every step is a 32-bit float operation in the order
/// written, so results match to the last bit wherever they are computed.
/// </summary>
public static class BalanceFormulas
{
    /// <summary>Weight of the room multiplier in the combined value C.</summary>
    public const float RoomWeight = 0.25f;

    /// <summary>Weight of the staff multiplier in the combined value C.</summary>
    public const float StaffWeight = 0.75f;

    /// <summary>How far the rooms lift chances and multipliers at C = 1.</summary>
    public const float EffectSpan = 0.5f;

    /// <summary>Item and gem chance with no room of the kind.</summary>
    public const float BaseChance = 0.5f;

    /// <summary>Missions on the map with no mission room.</summary>
    public const int BaseMissionsOnMap = 3;

    /// <summary>Extra missions on the map at C = 1.</summary>
    public const float ExtraMissionsSpan = 10f;

    /// <summary>Factor of the missions on the map while the double-missions event runs.</summary>
    public const int DoubleMissionsFactor = 2;

    /// <summary>Weight of the room multiplier in the regeneration multiplier.</summary>
    public const float RegenRoomWeight = 0.1f;

    /// <summary>Weight of the staff multiplier in the regeneration multiplier.</summary>
    public const float RegenStaffWeight = 0.4f;

    /// <summary>Share of the regeneration interval the regeneration multiplier works on.</summary>
    public const float RegenIntervalShare = 0.5f;

    /// <summary>Factor of regeneration intervals while the double-regeneration event runs.</summary>
    public const float DoubleRegenFactor = 0.5f;

    /// <summary>Seconds between two payouts of a generator room with no upgrades and no staff (before m).</summary>
    public const float GeneratorBaseSeconds = 300f;

    /// <summary>Staff limit while the staff room is not built.</summary>
    public const int StaffLimitWithoutRoom = 6;

    /// <summary>Staff limit of a staff room at level 0.</summary>
    public const int StaffLimitBase = 12;

    /// <summary>Extra staff per level of the staff room.</summary>
    public const int StaffLimitPerLevel = 7;

    /// <summary>The combined value C = 0.25 × R + 0.75 × S.</summary>
    public static float Combined(float r, float s) => RoomWeight * r + StaffWeight * s;

    /// <summary>Chance of an item (and of gems) after a successful mission: 0.5 × C + 0.5.</summary>
    public static float MissionItemChance(float c) => EffectSpan * c + BaseChance;

    /// <summary>Multiplier of mission coins or experience, and of idle-mission rewards: 0.5 × C + 1.</summary>
    public static float RewardMultiplier(float c) => EffectSpan * c + 1f;

    /// <summary>Multiplier of mission and idle-mission durations: 1 − 0.5 × C.</summary>
    public static float DurationMultiplier(float c) => 1f - EffectSpan * c;

    /// <summary>Missions on the map: (round(10 × C) + 3), doubled during the double-missions event.</summary>
    public static int SimultaneousMissions(float c, bool doubleMissionsEvent) =>
        (FloatMath.RoundHalfEven(ExtraMissionsSpan * c) + BaseMissionsOnMap) * (doubleMissionsEvent ? DoubleMissionsFactor : 1);

    /// <summary>Regeneration multiplier g = 0.1 × R + 0.4 × S (no C weighting).</summary>
    public static float RegenMultiplier(float r, float s) => RegenRoomWeight * r + RegenStaffWeight * s;

    /// <summary>
    /// Wallet regeneration interval: b = round(g × (D × 0.5)); result = trunc(f × (D − b)), f = 0.5 during the
    /// double-regeneration event.
    /// </summary>
    public static int CurrencyRegenDuration(int regenDuration, float g, bool doubleRegenEvent)
    {
        var b = FloatMath.RoundHalfEven(g * (regenDuration * RegenIntervalShare));
        var f = doubleRegenEvent ? DoubleRegenFactor : 1f;
        return FloatMath.Trunc(f * (regenDuration - b));
    }

    /// <summary>
    /// A generator room's interval from its own multipliers: m = 0.1 × R + 0.4 × S; coins trunc((1 − m) × 300),
    /// energy trunc((1 − m) × 300 × f), any other currency 1.
    /// </summary>
    public static int RoomCurrencyRegenDuration(int currencyId, float roomR, float roomS, bool doubleRegenEvent)
    {
        var m = RegenMultiplier(roomR, roomS);
        return currencyId switch
        {
            CurrencyIds.CoinsId => FloatMath.Trunc((1f - m) * GeneratorBaseSeconds),
            CurrencyIds.EnergyId => FloatMath.Trunc((1f - m) * GeneratorBaseSeconds * (doubleRegenEvent ? DoubleRegenFactor : 1f)),
            _ => 1,
        };
    }

    /// <summary>Staff limit: 7 × level + 12 once the staff room counts as built (also while building), else 6.</summary>
    public static int MaxStaffMembers(bool staffRoomBuilt, int staffRoomLevel) =>
        staffRoomBuilt ? StaffLimitPerLevel * staffRoomLevel + StaffLimitBase : StaffLimitWithoutRoom;

    /// <summary>Room multiplier share of one room: (level + 1) / maxLevel × 1 / n, 0 unless built and idle.</summary>
    public static float RoomShare(bool builtAndIdle, int level, int maxLevel, int roomsOfType) =>
        builtAndIdle && maxLevel > 0 && roomsOfType > 0 ? (level + 1) / (float)maxLevel * (1f / roomsOfType) : 0f;

    /// <summary>Staff multiplier share of one room: P / (U × 9) × 1 / n, 0 unless built and idle or without slots.</summary>
    public static float StaffShare(bool builtAndIdle, int assignedSkillPower, int unlockedSlots, int roomsOfType) =>
        builtAndIdle && unlockedSlots > 0 && roomsOfType > 0
            ? assignedSkillPower / (float)(unlockedSlots * MaxSkillLevel) * (1f / roomsOfType)
            : 0f;

    /// <summary>The skill level training reaches at most; a full room of such staff gives S = 1.</summary>
    public const int MaxSkillLevel = 9;
}
