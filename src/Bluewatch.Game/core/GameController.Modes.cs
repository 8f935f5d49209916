using System.Numerics;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Core;

// View and mode switches, level rewards, screen-stack and cloud notifications, and the layout operations.
public partial class GameController
{
    /// <summary>Starts placing <paramref name="room"/>: the build screen closes and the free valid slots light up.</summary>
    public void SwitchToBuildMode(Room room)
    {
        buildModeRoom = room;
        navigationController.PopTopMostViewController();
        hudVC.SwitchToBuildMode(room.name);
        roomsController.SwitchToBuildMode(room);
    }

    /// <summary>Starts moving <paramref name="room"/>: the details screen closes and the targets light up.</summary>
    public void SwitchToMoveMode(Room room)
    {
        moveModeRoom = room;
        navigationController.PopTopMostViewController();
        hudVC.SwitchToMoveMode(room);
        roomsController.SwitchToMoveMode(room);
    }

    /// <summary>Leaves build or move mode; with <paramref name="openBuildVC"/> the build list opens again.</summary>
    public void SwitchToDefaultMode(bool openBuildVC)
    {
        buildModeRoom = null;
        moveModeRoom = null;
        roomsController.SwitchToDefaultMode();
        hudVC.SwitchToDefaultMode();
        if (openBuildVC) navigationController.PresentViewController(hudVC.buildVC, animated: true);
    }

    /// <summary>Shows the city map instead of the headquarters.</summary>
    public void SwitchToMap()
    {
        buildingNode.Active = false;
        mapNode.Active = true;
        hudVC.ShowBuildingGroup(false);
        hudVC.ShowMapGroup(true);
        mapController.OnMapShown();
    }

    /// <summary>Returns from the city map to the headquarters.</summary>
    public void SwitchBackFromMap()
    {
        mapController.HideVehicles();
        buildingNode.Active = true;
        mapNode.Active = false;
        hudVC.ShowBuildingGroup(true);
        hudVC.ShowMapGroup(false);
    }

    /// <summary>Adds a paid floor: the rooms controller builds it, the building grows and the game saves.</summary>
    public void AddFloor(Room floorRoom)
    {
        roomsController.BuildFloorRoom(floorRoom);
        ResizeBuilding();
        Save();
    }

    /// <summary>Applies the rewards of a reached level in list order, then saves once.</summary>
    public void OnLevelUp(LevelUp levelUpData)
    {
        foreach (var reward in levelUpData.rewards)
        {
            switch (reward.type)
            {
                case LevelRewardType.Currency: walletController.Add(reward.id, reward.amount); break;
                case LevelRewardType.RoomUnlock: roomsController.Unlock(reward.id); break;
                case LevelRewardType.RoomLevelUnlock: roomsController.UnlockLevel(reward.id, reward.amount); break;
            }
        }
        Save();
    }

    /// <summary>The screen stack became empty (true) or stopped being empty: the views can be dragged only when empty.</summary>
    public void OnNavigationStackUpdated(bool emptyStack)
    {
        services.Log.Line("emptyStack:" + (emptyStack ? "True" : "False"));
        mainCamera.Locked = !emptyStack;
        if (mapNode.Camera is { } mapCamera) mapCamera.Locked = !emptyStack;
    }

    /// <summary>The outcome of a cloud write; only a merge conflict needs the player.</summary>
    public void OnPlayFabSaveResult(bool success, string? error, bool mergeConflict, string? conflictedSaveGame)
    {
        if (!mergeConflict) return;
        services.Log.Line("Ready to merge!");
        playfabController.DisableAutoSave();
        navigationController.PresentViewController(hudVC.mergeConflictVC, animated: true);
        hudVC.mergeConflictVC.Setup(this, conflictedSaveGame);
    }

    /// <summary>Every slot position of the layout (the layout variants give them).</summary>
    public virtual List<GridCoord> GetAvailableSlotPositions() => [];

    /// <summary>Where <paramref name="room"/> may stand, optionally only where no room stands yet.</summary>
    public virtual List<GridCoord> GetValidBuildPositions(Room room, bool filterOutFilledSlots) => [];

    /// <summary>Number of slots across a floor.</summary>
    public virtual int GetNumHorizontalSlots() => 0;

    /// <summary>Where a slot is drawn.</summary>
    public virtual Vector3 GetSlotPosition(GridCoord gridCoord) => Vector3.Zero;

    /// <summary>The placeholder kind of an empty slot.</summary>
    public virtual int GetEmptySlotType(GridCoord gridCoord) => 0;

    /// <summary>Fits the building to its floors.</summary>
    public virtual void ResizeBuilding() { }
}
