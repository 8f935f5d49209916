using Bluewatch.Benchmarks.Quick;
using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Benchmarks.StaffScreens;

/// <summary>
/// The headquarters and staff screens in a late police game (every room built, 26 members hired, some of them in
/// rooms, training or injured): building the staff list and (in a new game) the build list, the per-frame work of the staff list
/// (every row re-reads its member's room, timers and button) and of the building details screen, each against a
/// game tick with no screen open.
/// </summary>
public sealed class StaffScreensQuickFigures : IQuickFigure
{
    private const int Warmup = 50;
    private const int Builds = 500;
    private const int Frames = 120;
    private const int HiredStaff = 26;

    /// <inheritdoc />
    public IEnumerable<QuickResult> Measure()
    {
        var (fresh, freshHub) = Game(lateGame: false);
        var build = freshHub.hudVC.buildVC;
        freshHub.navigationController.PresentViewController(build);
        fresh.Step(30);
        for (var i = 0; i < Warmup; i++) build.RefreshDisplay();
        var (buildUs, buildBytes) = QuickGame.PerCall(build.RefreshDisplay, Builds);
        yield return new QuickResult("staff-screens.build-list.rebuild-" + build.Cells.Count + "-rows", buildUs, "us");
        yield return new QuickResult("staff-screens.build-list.rebuild.alloc", buildBytes, "bytes");

        var (host, hub) = Game(lateGame: true);
        host.Step(10);
        yield return new QuickResult("staff-screens.no-screen.game-tick", QuickGame.StepTime(host, Frames), "ms");

        var list = hub.hudVC.staffOverviewVC;
        list.OpenList();
        host.Step(30);
        for (var i = 0; i < Warmup; i++) list.BuildList();
        var (us, bytes) = QuickGame.PerCall(list.BuildList, Builds);
        yield return new QuickResult("staff-screens.staff-list.build-26-rows", us, "us");
        yield return new QuickResult("staff-screens.staff-list.build-26-rows.alloc", bytes, "bytes");
        var before = GC.GetAllocatedBytesForCurrentThread();
        yield return new QuickResult("staff-screens.staff-list.game-tick-26-rows", QuickGame.StepTime(host, Frames), "ms");
        yield return new QuickResult("staff-screens.staff-list.frame.alloc", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames, "bytes");
        hub.navigationController.PopAllViewController();

        var details = hub.hudVC.buildingDetailsVC;
        details.Open(hub.roomsController.rooms.First(r => r.type == RoomType.TrainStaff), fromMap: false);
        host.Step(30);
        before = GC.GetAllocatedBytesForCurrentThread();
        yield return new QuickResult("staff-screens.building-details.game-tick", QuickGame.StepTime(host, Frames), "ms");
        yield return new QuickResult("staff-screens.building-details.frame.alloc", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames, "bytes");
    }

    // A new level-20 game with nothing built (lateGame false), or every room built at level 0 and 26 members
    // hired: one in the first slot of each work room, two training, two injured.
    private static (HeadlessHost host, GameController hub) Game(bool lateGame)
    {
        var (host, hub) = QuickGame.Start();
        if (!lateGame) return (host, hub);
        foreach (var room in hub.roomsController.rooms.Where(r => !r.IsFloorRoom()))
        {
            room.unlocked = true;
            room.state = Room.StateBuildId;
            room.level = 0;
        }
        var staff = hub.staffController;
        for (var i = 0; i < HiredStaff; i++) staff.HireNextStaffMember(paidWithGems: false, newStaffSkillMultiplier: 0.5f);
        var members = staff.GetUnlockedStaff();
        var next = 0;
        foreach (var room in hub.roomsController.rooms.Where(r => r.state == Room.StateBuildId && r.type is not (RoomType.TrainStaff or RoomType.RecoveryStaff)))
            if (next < members.Count - 4 && staff.AssignToRoom(members[next], room, 0)) next++;
        var training = hub.roomsController.rooms.Where(r => r.type == RoomType.TrainStaff).Take(2).ToList();
        foreach (var room in training) staff.StartTraining(members[next++], room, 0);
        staff.Injure(members[next++]);
        staff.Injure(members[next]);
        return (host, hub);
    }
}
