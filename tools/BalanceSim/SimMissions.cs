using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Content;
using Bluewatch.Game.Missions.Map;
using Bluewatch.Game.Missions.Rules;

namespace Bluewatch.BalanceSim;

/// <summary>
/// The game's own mission controller on the layout's map places, and the scripted player's use of it: claim
/// every resolved mission, then start the waiting ones it can staff and pay for, the best chance first.
/// </summary>
public sealed class SimMissions
{
    private readonly SimWorld world;

    /// <summary>Makes the controller over the layout's mission templates and map places.</summary>
    public SimMissions(SimWorld world, MissionsContent content, IReadOnlyList<MapLocation> locations)
    {
        this.world = world;
        Controller = new MissionController(content, new SimMissionsWorld(world));
        Controller.AttachMap(new SimMissionMap(locations, () => Controller, world.Rules));
    }

    /// <summary>The game's mission controller.</summary>
    public MissionController Controller { get; }

    /// <summary>Missions claimed so far, and how many of them succeeded.</summary>
    public (int done, int succeeded) Totals { get; private set; }

    /// <summary>One frame of the open game: missions resolve, expire and appear.</summary>
    public void Update() => Controller.UpdateMissions();

    /// <summary>Claims every resolved mission; the next frame frees their places and fills the map again.</summary>
    public void ClaimAll()
    {
        foreach (var mission in Controller.activeMissions.Where(m => m.IsCompleted).ToList())
            if (Controller.ClaimMission(mission) is { } reward)
                Totals = (Totals.done + 1, Totals.succeeded + (reward.success ? 1 : 0));
        Update();
    }

    /// <summary>Starts waiting missions, the best chance first, while a team is free and the energy lasts.</summary>
    public void StartAll()
    {
        while (StartBest()) { }
    }

    private bool StartBest()
    {
        var energy = world.Wallet.GetBalance(Currency.EnergyId);
        var best = Controller.activeMissions
            .Where(m => m.state == MissionState.Appeared && Controller.GetEnergyCost(m) <= energy)
            .Select(m => (mission: m, team: MissionTeam.Pick(world, Controller, m)))
            .Where(c => c.team is not null)
            .OrderByDescending(c => MissionRules.SuccessChance(c.team!.Strength, c.mission.strength))
            .FirstOrDefault();
        if (best.team is not { } team) return false;
        return Controller.StartMission(best.mission, team.Staff0, team.Staff1, team.ItemId, team.Strength) == MissionStartResult.Started;
    }
}
