using Bluewatch.Benchmarks.Quick;
using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Missions.Ui;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Benchmarks.MissionScreens;

/// <summary>
/// The mission start and rewards screens in a level-20 police game: a full refresh of the start screen (run after
/// every choice), its per-frame work while shown (expiry and guides), the rewards screen's rebuild of a payout with
/// four cells (pooled), and a whole raster frame at 1920x1080 with each screen open over the map, next to the bare map.
/// </summary>
public sealed class MissionScreensQuickFigures : IQuickFigure
{
    private const int Warmup = 200;
    private const int Refreshes = 5_000;
    private const int Frames = 60;
    private const int DrawFrames = 20;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        var (host, hub, mission) = Game();
        var screens = (Game.Missions.Ui.MissionScreens)hub.mapController.screens!;
        host.Step(30);
        yield return new QuickResult("mission-screens.bare-map.frame-cpu-draw-1920x1080", QuickGame.DrawTime(host, DrawFrames), "ms");
        screens.PresentMissionStart(mission);
        var start = screens.MissionStartVC;
        host.Step(30);

        for (var i = 0; i < Warmup; i++) start.Refresh();
        var (refreshUs, refreshBytes) = QuickGame.PerCall(start.Refresh, Refreshes);
        yield return new QuickResult("mission-screens.start.refresh", refreshUs, "us");
        yield return new QuickResult("mission-screens.start.refresh.alloc", refreshBytes, "bytes");

        yield return new QuickResult("mission-screens.start.game-tick-with-screen", QuickGame.StepTime(host, Frames), "ms");
        yield return new QuickResult("mission-screens.start.frame-cpu-draw-1920x1080", QuickGame.DrawTime(host, DrawFrames), "ms");

        hub.navigationController.PopAllViewController();
        var reward = new MissionReward { mission = mission, success = true, coins = 12_345, experience = 210, itemId = 0, itemAmount = 1, gems = 2 };
        screens.PresentRewards(mission, reward);
        var rewards = screens.RewardsVC;
        void Setup() => rewards.Setup(hub, reward);
        for (var i = 0; i < Warmup; i++) Setup();
        var (setupUs, setupBytes) = QuickGame.PerCall(Setup, Refreshes);
        yield return new QuickResult("mission-screens.rewards.setup-4-cells", setupUs, "us");
        yield return new QuickResult("mission-screens.rewards.setup-4-cells.alloc", setupBytes, "bytes");
        host.Step(60);
        yield return new QuickResult("mission-screens.rewards.frame-cpu-draw-1920x1080", QuickGame.DrawTime(host, DrawFrames), "ms");
    }

    // A level-20 game on the map with a two-room mission waiting and two strong members in its rooms.
    private static (HeadlessHost host, GameController hub, Mission mission) Game()
    {
        var (host, hub) = QuickGame.Start();
        var mc = hub.missionController;
        var template = mc.missionTemplates.First(t => t.requiredRoomUnlockIds.Count == 2 && t.requiredRoomUnlockIds[0] != t.requiredRoomUnlockIds[1]);
        foreach (var roomId in template.requiredRoomUnlockIds)
        {
            var room = hub.roomsController.GetRoom(roomId)!;
            room.unlocked = true;
            room.state = Room.StateBuildId;
            var staff = hub.staffController.HireNextStaffMember(paidWithGems: false, newStaffSkillMultiplier: 1f)!;
            room.staff[0] = staff.id;
        }
        hub.SwitchToMap();
        host.Step(2);
        var place = hub.mapController.validLocations.First(l => l.missionType == template.locationType
            && mc.GetMissionWithLocationId(hub.mapController.GetLocationId(l)) is null);
        var mission = new Mission
        {
            type = template.type,
            locationId = hub.mapController.GetLocationId(place),
            strength = 20,
            stateStartTime = host.Services.Clock.UnixSeconds,
            stateDuration = 7000,
            duration = 600,
        };
        mc.activeMissions.Add(mission);
        hub.mapController.UpdatePins();
        return (host, hub, mission);
    }
}
