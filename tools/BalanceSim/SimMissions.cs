using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;

namespace Bluewatch.BalanceSim;

/// <summary>
/// A stand-in for the city missions until they exist: a mission takes one member of a vehicle room and three
/// energy, runs a few minutes (shortened by the duration rooms), succeeds by the member's skills and pays the
/// level row's base coins and experience through the balance multipliers; a failure may injure the member.
/// </summary>
public sealed class SimMissions(SimWorld world)
{
    /// <summary>Energy a mission costs.</summary>
    public const int EnergyCost = 3;

    private const int MinSeconds = 60;
    private const int MaxSeconds = 600;
    private const float BaseSuccess = 0.45f;
    private const float SuccessPerSkillLevel = 0.04f;
    private const float MaxSuccess = 0.95f;
    private const float InjuryChanceOnFailure = 0.5f;
    private const int MinGems = 1;
    private const int MaxGems = 3;

    private readonly List<(Staff member, long end, bool success)> running = [];

    /// <summary>Missions finished so far, and how many succeeded.</summary>
    public (int done, int succeeded) Totals { get; private set; }

    /// <summary>Pays out every mission whose time ran out.</summary>
    public void Collect()
    {
        for (var i = running.Count - 1; i >= 0; i--)
        {
            var (member, end, success) = running[i];
            if (end > world.Now) continue;
            running.RemoveAt(i);
            world.OnMission.Remove(member.id);
            Totals = (Totals.done + 1, Totals.succeeded + (success ? 1 : 0));
            if (success) Pay();
            else if (world.Random.NextSingle() < InjuryChanceOnFailure) world.Staff.Injure(member);
        }
    }

    /// <summary>Starts as many missions as the map, the energy and the free vehicle crews allow.</summary>
    public void StartAll()
    {
        var slots = world.Balance.GetNumSimultaniousMissions() - running.Count;
        foreach (var member in FreeCrew())
        {
            if (slots <= 0 || !world.Wallet.Subtract(Currency.EnergyId, EnergyCost)) break;
            var seconds = (int)(world.RandomRange(MinSeconds, MaxSeconds + 1) * world.Balance.GetMissionDurationMultiplier());
            var room = world.Staff.GetRoomOfStaff(member)!;
            var skill = member.GetPower(room.importantStatIds) / (float)Math.Max(1, room.importantStatIds.Count);
            var chance = Math.Min(MaxSuccess, BaseSuccess + SuccessPerSkillLevel * skill);
            running.Add((member, world.Now + seconds, world.Random.NextSingle() <= chance));
            world.OnMission.Add(member.id);
            slots--;
        }
    }

    private IEnumerable<Staff> FreeCrew() =>
        world.Staff.GetUnlockedStaff().Where(s =>
            world.Staff.GetRoomOfStaff(s) is Room { type: RoomType.StaffForMissions, state: Room.StateBuildId }
            && !world.OnMission.Contains(s.id) && !StaffController.IsInjured(s) && !StaffController.IsTraining(s)).ToList();

    private void Pay()
    {
        // The mission pays by the row of the current level.
        var row = world.Progress.GetCurrentLevel();
        world.Wallet.Add(Currency.CoinsId, (int)(row.missionBaseCoins * world.Balance.GetMissionCoinsRewardMultiplier()));
        if (world.Random.NextSingle() <= world.Balance.GetMissionItemChance() && world.Inventory.GetRandomItem() is { } item
            && item.amount < item.maxAmount)
            world.Inventory.Add(item.id, 1);
        if (world.Random.NextSingle() <= world.Balance.GetMissionGemsChance())
            world.Wallet.Add(Currency.DiamondsId, world.RandomRange(MinGems, MaxGems + 1));
        world.Progress.AddExperience((int)(row.missionBaseXP * world.Balance.GetMissionXpRewardMultiplier()));
    }
}
