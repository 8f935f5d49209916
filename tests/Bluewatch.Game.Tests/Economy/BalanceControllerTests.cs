/*
 * Feeds BalanceController with hand-set multipliers and event flags and checks each derived game
 * value. The controller asks its IBalanceInputs for the multipliers by room type or by room id,
 * mixes the room part with the staff part, and applies the result to a base value. The first test
 * fixes the base values, the second the mapping from effect to room type, the third the doubling
 * and halving by events. Floats are compared exactly, which works because the expected fractions
 * are sums of powers of two.
 */
using Xunit;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Tests.Economy;

/// <summary>The controller reads the right room type for each effect and applies events and logs.</summary>
public sealed class BalanceControllerTests
{
    /// <summary>
    /// Answers from the dictionaries and properties a test fills in. A room type or room id without
    /// an entry gives a pair of zeros, which is how a room that is not built looks to the
    /// controller.
    /// </summary>
    private sealed class Inputs : IBalanceInputs
    {
        public Dictionary<RoomType, (float r, float s)> ByType { get; } = [];
        public Dictionary<int, (float r, float s)> ByRoom { get; } = [];
        public bool IsDoubleMissionsOnMapActive { get; set; }
        public bool IsDoubleEnergyRegenerationActive { get; set; }
        public (bool built, int level) StaffRoom { get; set; }
        public List<string> Lines { get; } = [];
        public float GetRoomMultiplier(RoomType roomType) => ByType.GetValueOrDefault(roomType).r;
        public float GetStaffMultiplier(RoomType roomType) => ByType.GetValueOrDefault(roomType).s;
        public float GetRoomMultiplierOfRoom(int roomId) => ByRoom.GetValueOrDefault(roomId).r;
        public float GetStaffMultiplierOfRoom(int roomId) => ByRoom.GetValueOrDefault(roomId).s;
        /// <summary>
        /// Energy alone has a base duration here; another currency gets 0.
        /// </summary>
        public int GetCurrencyRegenDuration(int currencyId) => currencyId == CurrencyIds.EnergyId ? 180 : 0;
        public (bool built, int level) GetStaffRoom() => StaffRoom;
        public void Log(string line) => Lines.Add(line);
    }

    [Fact]
    public void NothingBuiltGivesTheBaseValues()
    {
        var inputs = new Inputs();
        var balance = new BalanceController(inputs);
        Assert.Equal(0.5f, balance.GetMissionItemChance());
        Assert.Equal(0.5f, balance.GetMissionGemsChance());
        Assert.Equal(1f, balance.GetMissionCoinsRewardMultiplier());
        Assert.Equal(1f, balance.GetMissionXpRewardMultiplier());
        Assert.Equal(1f, balance.GetMissionDurationMultiplier());
        Assert.Equal(1f, balance.GetIdleMissionDurationMultiplier());
        Assert.Equal(1f, balance.GetIdleMissionRewardMultiplier());
        Assert.Equal(3, balance.GetNumSimultaniousMissions());
        Assert.Equal(180, balance.GetCurrencyRegenDuration(CurrencyIds.EnergyId));
        Assert.Equal(6, balance.GetMaxStaffMembers());
        Assert.Equal(0f, balance.GetNewStaffSkillMultiplier());
        // The lines are compared in the order of the calls above, so moving or repeating a getter
        // that logs breaks this check.
        Assert.Equal(["reward multiplier 1", "xp multiplier 1", "reward multiplier 0"], inputs.Lines);
    }

    [Fact]
    public void EachEffectReadsItsOwnRoomType()
    {
        var inputs = new Inputs();
        // Pairs of (1, 0) and (0, 1) show the room part and the staff part apart, while (1, 1)
        // shows the full effect. A getter that read a neighbour's room type would mostly give a
        // different number.
        inputs.ByType[RoomType.MoreItemsFromMissions] = (1f, 1f);
        inputs.ByType[RoomType.MoreCoinsFromMissions] = (1f, 0f);
        inputs.ByType[RoomType.MoreXpFromMissions] = (0f, 1f);
        inputs.ByType[RoomType.LowerMissionsDuration] = (1f, 1f);
        inputs.ByType[RoomType.MoreMissions] = (1f, 0f);
        inputs.ByType[RoomType.LowerIdleMissionsDuration] = (0f, 1f);
        inputs.ByType[RoomType.MoreCoinsFromIdleMissions] = (1f, 1f);
        inputs.ByType[RoomType.RegenerateEnergyFaster] = (1f, 1f);
        inputs.ByType[RoomType.MoreAndBetterStaffMembers] = (1f, 1f);
        inputs.StaffRoom = (true, 1);
        var balance = new BalanceController(inputs);
        Assert.Equal(1f, balance.GetMissionItemChance());
        // Room part alone: 1 + 0.125. The xp line below has the staff part alone, 1 + 0.375, so
        // staff weighs three times as much as the room.
        Assert.Equal(1.125f, balance.GetMissionCoinsRewardMultiplier());
        Assert.Equal(1.375f, balance.GetMissionXpRewardMultiplier());
        Assert.Equal(0.5f, balance.GetMissionDurationMultiplier());
        Assert.Equal(5, balance.GetNumSimultaniousMissions());
        // Staff part alone, this time lowering the value: 1 − 0.375.
        Assert.Equal(0.625f, balance.GetIdleMissionDurationMultiplier());
        Assert.Equal(1.5f, balance.GetIdleMissionRewardMultiplier());
        Assert.Equal(135, balance.GetCurrencyRegenDuration(CurrencyIds.EnergyId)); // 180 − round(0.5 × 90)
        Assert.Equal(1f, balance.GetNewStaffSkillMultiplier());
        Assert.Equal(19, balance.GetMaxStaffMembers());
    }

    [Fact]
    public void EventsDoubleMissionsAndHalveRegeneration()
    {
        var inputs = new Inputs { IsDoubleMissionsOnMapActive = true, IsDoubleEnergyRegenerationActive = true };
        // Set by room id and not by type, so it affects the two per-room durations below and
        // leaves the general ones at their base.
        inputs.ByRoom[4] = (0.2f, 0f);
        var balance = new BalanceController(inputs);
        // The base of 3 missions, doubled by the event.
        Assert.Equal(6, balance.GetNumSimultaniousMissions());
        // The base of 180, halved by the event.
        Assert.Equal(90, balance.GetCurrencyRegenDuration(CurrencyIds.EnergyId));
        // Half of the 294 that the same room gives for coins: the event shortens energy and leaves
        // other currencies alone.
        Assert.Equal(147, balance.GetRoomCurrencyRegenDuration(4, CurrencyIds.EnergyId));
        Assert.Equal(294, balance.GetRoomCurrencyRegenDuration(4, CurrencyIds.CoinsId));
    }
}
