using System.Numerics;
using Bluewatch.Engine.Input;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using SkiaSharp;

namespace Bluewatch.Game.Core;

// Per-frame input: the back key and taps on the headquarters view.
public partial class GameController
{
    /// <summary>Movement (pixels, per axis) from press to release at which a tap becomes a drag.</summary>
    public const float DragThreshold = 3f;

    /// <summary>Title of the quit dialog.</summary>
    public const string QuitTitle = "QUIT GAME";

    /// <summary>Text of the quit dialog.</summary>
    public const string QuitText = "Are you sure you want to quit this game?";

    /// <summary>Android level from which the back key only sends the game to the background; a desktop has none and quits.</summary>
    public const int BackgroundOnlyApiLevel = 28;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = runtime.Input;
        if (input.WasKeyPressed(Key.Escape))
        {
            input.ConsumeKey(Key.Escape);
            OnBackKey();
        }
        if (input.PointerPressed) mouseDownPos = new Vector3(input.PressPosition.X, input.PressPosition.Y, 0);
        if (IsTap(input)) OnTap(input.PointerPosition);
        ShowPendingNotice();
    }

    /// <summary>
    /// The back key. The top screen or dialog takes it the way its close button would (a message without a back
    /// button keeps it, so the quit question never covers it); in build or move mode it cancels the placement; otherwise
    /// the quit dialog opens.
    /// </summary>
    public void OnBackKey()
    {
        if (navigationController.OnBackKey() || hudVC.OnBackKey()) return;
        hudVC.generalDialog.Show(QuitTitle, QuitText, "No, keep playing", "Yes, quit game", OnQuitDialogClosed, backKeyResult: true);
    }

    private void OnQuitDialogClosed(bool keepPlaying)
    {
        if (keepPlaying) return;
        // The desktop has no Android API level: the branch below 28 applies, which quits the application.
        runtime.RequestQuit();
    }

    private bool IsTap(InputState input)
    {
        if (!input.PointerReleased || InputOnUI() || IsAnyScreenShown() || !buildingNode.Active) return false;
        var release = input.PointerPosition;
        return Math.Abs(release.X - mouseDownPos.X) < DragThreshold && Math.Abs(release.Y - mouseDownPos.Y) < DragThreshold;
    }

    /// <summary>
    /// Whether the pointer is over an interface element: false with no pointer down or released this frame,
    /// otherwise tested against the interface for the mouse as for touch.
    /// </summary>
    public bool InputOnUI()
    {
        var input = runtime.Input;
        if (input.TouchCount == 0 && !input.PointerReleased && !input.PointerPressed) return false;
        return input.PointerOverUi || interfaceNode.IsOverInterface(input.PointerPosition);
    }

    /// <summary>Whether any screen or dialog is on the stack; room taps are ignored then.</summary>
    public bool IsAnyScreenShown() => !navigationController.IsEmpty;

    /// <summary>
    /// The point of the building (building units, y up) under a screen point: the headquarters camera gives the
    /// world point of the scene (y down), whose units are building units.
    /// </summary>
    public Vector2 ScreenToBuildingPoint(SKPoint screen)
    {
        var world = buildingNode.ScreenToLayer(screen);
        return new Vector2(world.X, -world.Y);
    }

    /// <summary>The room or placeholder under a screen point of the headquarters view, or null.</summary>
    public Room? HitTestRoom(SKPoint screen) => roomsController.GetOccupantAt(ScreenToBuildingPoint(screen));

    private void OnTap(SKPoint screen)
    {
        if (HitTestRoom(screen) is not { } room) return;
        if (buildModeRoom is { } building) OnBuildModeTap(building, room);
        else if (moveModeRoom is { } moving) OnMoveModeTap(moving, room);
        else OnDefaultModeTap(room);
    }

    private void OnBuildModeTap(Room building, Room slot)
    {
        if (slot is not EmptySlotRoom emptySlot || !emptySlot.highlighted) return;
        if (!walletController.Subtract(CurrencyIds.CoinsId, building.buildPrice)) return;
        services.Log.Line("build!!");
        analyticsController.Track("BuildScreenBuildCompleted");
        sfxController.PlayClick();
        roomsController.BuildRoom(building, emptySlot);
        SwitchToDefaultMode(false);
        Save();
    }

    private void OnMoveModeTap(Room moving, Room target)
    {
        if (!target.highlighted) return;
        sfxController.PlayClick();
        roomsController.MoveRoom(moving, target);
        SwitchToDefaultMode(false);
        Save();
    }

    private void OnDefaultModeTap(Room room)
    {
        if (room is EmptySlotRoom) return;
        switch (room.state)
        {
            case Room.StateBuildId:
                sfxController.PlayClick();
                navigationController.PresentViewController(hudVC.buildingDetailsVC, animated: true);
                hudVC.buildingDetailsVC.Refresh(this, room, false);
                break;
            case Room.StateBuildingId:
                sfxController.PlayClick();
                OfferRush(room, "Do you want to finish the construction of the " + room.name + " now?", room.getBuildRushPrice());
                break;
            case Room.StateUpgradingId:
                sfxController.PlayClick();
                OfferRush(room, "Do you want to complete the upgrading of the " + room.name + " now?", room.getUpgradeRushPrice());
                break;
        }
    }

    // The price is fixed now; the dialog charges only if the room still runs the same timer at the same level.
    private void OfferRush(Room room, string text, int price)
    {
        var stateAtOpen = room.state;
        var levelAtOpen = room.level;
        hudVC.rushDialog.Show("RUSH", text, price, "Yes", "No",
            stillValid: () => room.state == stateAtOpen && room.level == levelAtOpen,
            onClose: paid =>
            {
                if (!paid || !room.FinishNow()) return;
                Save();
            });
    }
}
