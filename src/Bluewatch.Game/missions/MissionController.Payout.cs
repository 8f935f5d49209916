using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions.Rules;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Missions;

public partial class MissionController
{
    /// <summary>
    /// The level-table row a mission pays from: the row of the player's current level (index level − 1, whose
    /// <c>level</c> equals the player's). The account screen lists the rewards of the same row.
    /// </summary>
    public LevelUp GetPayoutLevelRow() => world.GetLevelUpData(world.PlayerLevel - 1);

    /// <summary>Coins a claim of the mission would pay now, on success or failure (the start screen's preview).</summary>
    public int GetCoinsReward(Mission mission, bool success)
    {
        var template = GetMissionTemplateForType(mission.type) ?? mission;
        var level = world.PlayerLevel;
        return MissionRules.Share(MissionRules.Coins(world.GetMissionCoinsRewardMultiplier(), GetPayoutLevelRow().missionBaseCoins,
            template.rewardMultiplier, template.requiredRoomUnlockIds.Count, level,
            world.IsLiveEventActive(MissionLiveEvent.DoubleMoney)), success);
    }

    /// <summary>Experience a claim of the mission would grant now, on success or failure.</summary>
    public int GetXpReward(Mission mission, bool success)
    {
        var template = GetMissionTemplateForType(mission.type) ?? mission;
        return MissionRules.Share(MissionRules.Experience(world.GetMissionXpRewardMultiplier(), GetPayoutLevelRow().missionBaseXP,
            template.rewardMultiplier, world.IsLiveEventActive(MissionLiveEvent.DoubleXP)), success);
    }

    // Coins, experience, then on success the item draw and pick and the gem draw and count, or on failure the injuries.
    private MissionReward Grant(Mission mission, bool success, bool first)
    {
        var reward = new MissionReward { mission = mission, success = success };
        reward.coins = GetCoinsReward(mission, success);
        if (reward.coins > 0) world.AddCurrency(CurrencyIds.CoinsId, reward.coins);
        reward.experience = GetXpReward(mission, success);
        if (reward.experience > 0) reward.levelUp = world.AddExperience(reward.experience);
        if (success)
        {
            GrantItem(reward);
            GrantGems(reward);
        }
        else if (first && injureStaffAfterFailedMission)
        {
            var now = world.Now;
            foreach (var staffId in mission.staffIds)
                if (world.InjureStaff(staffId, now)) reward.injuredStaffIds.Add(staffId);
        }
        return reward;
    }

    private void GrantItem(MissionReward reward)
    {
        if (world.Random.Range(0f, 1f) > world.GetMissionItemChance()) return;
        if (world.GetRandomItemId() is not { } itemId) return;
        var amount = world.IsLiveEventActive(MissionLiveEvent.DoubleItems) ? 2 : 1;
        AddItemUpToMax(reward, itemId, amount);
    }

    // Adds no more than the stock has room for, and records only what was added.
    private void AddItemUpToMax(MissionReward reward, int itemId, int amount)
    {
        var room = world.GetItemMaxAmount(itemId) - world.GetItemAmount(itemId);
        var added = Math.Min(amount, room);
        if (added > 0 && world.AddItem(itemId, added))
        {
            reward.itemId = itemId;
            reward.itemAmount = added;
        }
        else
        {
            reward.itemDroppedButFull = itemId;
        }
    }

    private void GrantGems(MissionReward reward)
    {
        if (world.Random.Range(0f, 1f) > world.GetMissionGemsChance()) return;
        var n = world.Random.Range(MissionRules.GemsMin, MissionRules.GemsMaxExclusive);
        if (world.IsLiveEventActive(MissionLiveEvent.DoubleGems)) n *= 2;
        world.AddCurrency(CurrencyIds.DiamondsId, n);
        reward.gems = n;
    }
}
