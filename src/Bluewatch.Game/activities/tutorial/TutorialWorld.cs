/*
 * Answers the tutorial's questions about rooms, staff, missions and screens by reading the game
 * controller on each call, so it keeps no state of its own. The larger part finds the screen point
 * a dialog should indicate: TargetOnScreen tries its cases in a fixed order, and the first that
 * applies decides, even when its answer is null. Widgets and pins are mapped through their
 * local-to-screen transform, rooms through the main camera. A null point means there is nothing to
 * indicate now.
 */
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using SkiaSharp;

namespace Bluewatch.Game.Activities.Tutorial;

/// <summary>The rest of the game as the tutorial sees it, answered through the hub's controllers, HUD and cameras.</summary>
public sealed class TutorialWorld(GameController gameController) : ITutorialWorld
{
    private GameController gc => gameController;

    /// <inheritdoc />
    public bool IsRoomPlaced(int roomId) => gc.roomsController.GetRoom(roomId) is { } room && room.IsBuild();

    /// <inheritdoc />
    public bool IsRoomBuilt(int roomId) =>
        gc.roomsController.GetRoom(roomId) is { } room && room.state is Room.StateBuildId or Room.StateUpgradingId;

    /// <inheritdoc />
    public int HiredStaffCount => gc.staffController.GetNumUnlockedStaff();

    /// <inheritdoc />
    public bool HasStaffIn(int roomId) => gc.roomsController.GetRoom(roomId) is { } room && room.staff.Any(id => id != Room.NoStaff);

    /// <inheritdoc />
    public bool IsMissionUnderWay => gc.missionController.activeMissions.Any(m => m.state == MissionState.Started);

    /// <inheritdoc />
    public bool HasSpunWheel => gc.fortuneWheelController is { } wheel && (wheel.lastDefaultSpinUsedTime != 0 || wheel.lastVideoSpinUsedTime != 0);

    /// <inheritdoc />
    public bool IsDailyMissionsButtonShown => gc.hudVC is { } hud && hud.signals.IsDailyMissionsUnlocked();

    /// <inheritdoc />
    public bool IsAnyScreenShown => gc.IsAnyScreenShown();

    /// <inheritdoc />
    public SKSize ScreenSize => gc.runtime.Viewport.LogicalSize;

    /// <inheritdoc />
    public T AddOverlay<T>(T overlay) where T : Node => gc.interfaceNode.Add(overlay);

    /// <inheritdoc />
    public float FrameSeconds => gc.runtime.Loop.Time.DeltaTime;

    /// <inheritdoc />
    public void PlayClick() => gc.sfxController.PlayClick();

    /// <inheritdoc />
    public void Save() => gc.Save();

    /// <inheritdoc />
    public SKPoint? TargetOnScreen(TutorialDialog dialog)
    {
        // Both room-dialog cases come before the IsAnyScreenShown test, which would otherwise
        // return null while the build screen is open. If no cell offers the wanted room, the
        // result is null and no later case is tried.
        if (IsRoomDialog(dialog) && gc.navigationController.TopMost is BuildVC build)
            return build.Cells.FirstOrDefault(c => c.item?.buildableRoom.id == dialog.value) is { } cell ? CentreOf(cell.buyButton) : null;
        // While the wanted room is being placed, the point is the first highlighted empty slot,
        // not the room itself.
        if (IsRoomDialog(dialog) && gc.buildModeRoom is { } placing && placing.id == dialog.value)
            return gc.roomsController.emptySlots.FirstOrDefault(e => e.highlighted) is { } slot ? RoomCentre(slot) : null;
        if (IsAnyScreenShown) return null;
        // With the map active, dialog.target is ignored and only the continue condition picks a
        // pin.
        if (gc.mapNode.Active) return MissionPinOnScreen(dialog.continueBehaviour);
        // What follows the prefix is passed to Find, which compares it with button names and
        // captions.
        if (dialog.target.StartsWith(TutorialContentLoader.HudTarget, StringComparison.Ordinal))
            return gc.hudVC is { } hud && Find(hud, dialog.target[TutorialContentLoader.HudTarget.Length..]) is { } button ? CentreOf(button) : null;
        // A suffix that is not a number, or a room for which IsBuild is false, falls through to
        // null.
        if (dialog.target.StartsWith(TutorialContentLoader.RoomTarget, StringComparison.Ordinal) && !gc.mapNode.Active
            && int.TryParse(dialog.target.AsSpan(TutorialContentLoader.RoomTarget.Length), out var roomId)
            && gc.roomsController.GetRoom(roomId) is { } room && room.IsBuild())
            return RoomCentre(room);
        return null;
    }

    // On the map a mission dialog points at the pin to press nearest the middle of the screen: one waiting to
    // start, or one finished to claim.
    private SKPoint? MissionPinOnScreen(TutorialContinue waitingFor)
    {
        // Any other continue condition leaves this null, so no pin is indicated.
        Func<Mission, bool>? wanted = waitingFor switch
        {
            TutorialContinue.MissionStarted => m => m.state == MissionState.Appeared,
            TutorialContinue.MissionClaimed => m => m.IsCompleted,
            _ => null,
        };
        if (wanted is null) return null;
        var middle = new SKPoint(ScreenSize.Width / 2, ScreenSize.Height / 2);
        SKPoint? best = null;
        foreach (var pin in gc.mapController.activePins)
        {
            if (!pin.Active || pin.mission is not { } mission || !wanted(mission)) continue;
            var at = HitTesting.LocalToScreen(pin).MapPoint(SKPoint.Empty);
            // The strict comparison keeps the earlier pin on a tie: with distances 300, 120 and
            // 120, the second wins.
            if (best is null || SKPoint.Distance(at, middle) < SKPoint.Distance(best.Value, middle)) best = at;
        }
        return best;
    }

    private static bool IsRoomDialog(TutorialDialog d) => d.continueBehaviour is TutorialContinue.RoomPlaced or TutorialContinue.RoomBuilt;

    /// <summary>
    /// Y is negated for the camera: a room at (3, 2) is looked up at (3, -2).
    /// </summary>
    private SKPoint RoomCentre(Room room) =>
        gc.mainCamera.WorldToScreen(new SKPoint(room.position.X, -room.position.Y));

    private static SKPoint CentreOf(Widget widget)
    {
        var box = widget.Bounds;
        return HitTesting.LocalToScreen(widget).MapPoint(new SKPoint(box.MidX, box.MidY));
    }

    /// <summary>
    /// Depth-first search below the node, which is not tested itself; the first match in child
    /// order wins.
    /// </summary>
    private static Widget? Find(Node node, string name)
    {
        foreach (var child in node.Children)
        {
            // Skipping a hidden or inactive child also skips its whole subtree.
            if (!child.Active || !child.Visible) continue;
            if (child is Button b && (b.Name == name || b.Label?.Text == name)) return b;
            if (Find(child, name) is { } inner) return inner;
        }
        return null;
    }
}
