using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions.Rules;

namespace Bluewatch.Game.Missions;

public partial class MissionController
{
    /// <summary>
    /// The start button of the start screen: spends the energy, fixes the run time and the success chance from the
    /// team's strength, records the staff and the item, sends the vehicles, uses the item up, raises
    /// <see cref="MissionStarted"/> and saves. Refuses
    /// without any change when the mission is not waiting, a staff slot is empty, the item is not in stock or the
    /// energy does not cover the cost. The HUD badge is refreshed after every press, successful or not.
    /// </summary>
    public MissionStartResult StartMission(Mission mission, int staffId0, int staffId1, int itemId, int teamStrength)
    {
        var result = TryStart(mission, staffId0, staffId1, itemId, teamStrength);
        world.OnMapMissionsUpdated();
        return result;
    }

    private MissionStartResult TryStart(Mission mission, int staffId0, int staffId1, int itemId, int teamStrength)
    {
        if (mission.state != MissionState.Appeared || !activeMissions.Contains(mission)) return MissionStartResult.NotAvailable;
        var slots = GetStaffSlotCount(mission);
        if (staffId0 < 0 || (slots > 1 && staffId1 < 0)) return MissionStartResult.StaffMissing;
        // The item's strength is already in the team's: refuse rather than count an item the player does not have.
        if (itemId != Mission.NoItem && world.GetItemAmount(itemId) < 1) return MissionStartResult.ItemMissing;
        if (!world.SubtractCurrency(CurrencyIds.EnergyId, GetEnergyCost(mission))) return MissionStartResult.NotEnoughEnergy;

        var now = world.Now;
        mission.state = MissionState.Started;
        mission.stateStartTime = now;
        mission.stateDuration = MissionRules.StartedDuration(world.GetMissionDurationMultiplier(), mission.duration);
        mission.duration = (int)mission.stateDuration;
        mission.successChance = MissionRules.SuccessChance(teamStrength, mission.strength);
        mission.staffIds = slots > 1 ? [staffId0, staffId1] : [staffId0];
        mission.itemId = itemId;
        if (map?.GetLocation(mission.locationId) is { } location) map.SendVehicles(location, mission);
        if (itemId != Mission.NoItem) world.SubtractItem(itemId, 1);
        world.Events.MissionStarted.Raise(new MissionStarted(mission));
        world.Save();
        map?.UpdatePins();
        return MissionStartResult.Started;
    }

    /// <summary>
    /// Finishes a running mission at once after the rush dialog took the gems: the outcome is drawn as at the end
    /// of the run. Times stay unchanged. False when the mission is not running.
    /// </summary>
    public bool RushMission(Mission mission)
    {
        if (mission.state != MissionState.Started) return false;
        Resolve(mission);
        world.Save();
        map?.UpdatePins();
        world.OnMapMissionsUpdated();
        return true;
    }

    /// <summary>Takes the rush price in gems and finishes the mission; false (nothing taken) when it is not running or the gems do not cover it.</summary>
    public bool TryRushWithGems(Mission mission)
    {
        if (mission.state != MissionState.Started) return false;
        if (!world.SubtractCurrency(CurrencyIds.DiamondsId, mission.GetRushPrice(world.Now))) return false;
        return RushMission(mission);
    }

    /// <summary>
    /// The press on a resolved pin: pays out (coins, experience, on success maybe an item and gems; on failure
    /// injuries), raises <see cref="MissionClaimed"/>, marks the mission for removal and saves. Returns what
    /// was really paid for the rewards screen; null when the mission is not resolved (nothing happens).
    /// </summary>
    public MissionReward? ClaimMission(Mission mission)
    {
        if (!mission.IsCompleted) return null;
        var success = mission.state == MissionState.CompletedSuccess;
        var reward = Grant(mission, success, first: true);
        world.Events.MissionClaimed.Raise(new MissionClaimed(mission, success));
        // Marked before the save, so a game closed now cannot pay the same mission twice.
        mission.state = MissionState.ToRemove;
        world.Save();
        map?.UpdatePins();
        world.OnMapMissionsUpdated();
        return reward;
    }

    /// <summary>
    /// The rewards screen's video doubling: grants the coins, experience, item and gems of a claim once more and
    /// returns what this second grant really added (an item only while the stock has room; no injuries). Saves.
    /// </summary>
    public MissionReward DoubleReward(MissionReward reward)
    {
        var extra = new MissionReward { mission = reward.mission, success = reward.success };
        if (reward.coins > 0)
        {
            world.AddCurrency(CurrencyIds.CoinsId, reward.coins);
            extra.coins = reward.coins;
        }
        if (reward.experience > 0)
        {
            extra.levelUp = world.AddExperience(reward.experience);
            extra.experience = reward.experience;
        }
        var dropped = reward.itemId != Mission.NoItem ? reward.itemId : reward.itemDroppedButFull;
        if (dropped != Mission.NoItem) AddItemUpToMax(extra, dropped, Math.Max(1, reward.itemAmount));
        if (reward.gems > 0)
        {
            world.AddCurrency(CurrencyIds.DiamondsId, reward.gems);
            extra.gems = reward.gems;
        }
        world.Save();
        return extra;
    }
}
