using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions.Rules;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Ui;

/// <summary>
/// The screen a mission's pin opens. For a waiting mission the player fills one or two staff slots (one per room
/// the mission needs) and one item slot, compares the team's strength with the mission's, sees the success chance,
/// the run time, the energy cost and the rewards, and starts it. For a running mission it shows the team read-only
/// and offers to finish it at once for gems. The arrows step through every live mission.
/// </summary>
public sealed partial class MissionStartVC : ViewController
{
    /// <summary>An empty slot or no item.</summary>
    public const int Empty = -1;

    /// <summary>The live mission shown.</summary>
    public Mission? mission;
    /// <summary>Staff chosen for slot 0, -1 when empty.</summary>
    public int slot0staffId = Empty;
    /// <summary>Staff chosen for slot 1, -1 when empty.</summary>
    public int slot1staffId = Empty;
    /// <summary>Item chosen, -1 when none.</summary>
    public int itemId = Empty;
    /// <summary>Important skills of the room behind slot 0 (the first two count).</summary>
    public IReadOnlyList<int> importantStatIdsSlot0 = [];
    /// <summary>Important skills of the room behind slot 1 (the first two count).</summary>
    public IReadOnlyList<int> importantStatIdsSlot1 = [];

    /// <summary>Colour of the team strength when the team is at least as strong as the mission.</summary>
    public SKColor highWinChanceColor = new(0x2E, 0x9E, 0x5E);
    /// <summary>Colour of the team strength at half the mission's strength or more.</summary>
    public SKColor mediumWinChanceColor = new(0xE0, 0x8E, 0x1B);
    /// <summary>Colour of the team strength below half the mission's strength.</summary>
    public SKColor lowWinChanceColor = Core.Ui.Palette.Danger;
    /// <summary>Background of a chosen item (the building's light accent).</summary>
    public SKColor itemBackgroundColor;

    /// <summary>Start button caption for a waiting mission.</summary>
    public const string StartText = "开始任务";
    /// <summary>Start button caption for a running mission (finish now for gems).</summary>
    public const string FinishNowText = "现在就完成!";
    /// <summary>Caption of the expiry time of a waiting mission.</summary>
    public const string ExpiresInText = "过期时间:";
    /// <summary>Caption of the end time of a running mission.</summary>
    public const string FinishesInText = "完成时间:";
    /// <summary>Title of the rush dialog.</summary>
    public const string RushTitle = "RUSH";
    /// <summary>Question of the rush dialog.</summary>
    public const string RushQuestion = "你想现在完成这个任务吗?";

    private int slotCount;

    /// <summary>The template of the shown mission (the mission itself when its type has no template).</summary>
    public Mission? Template => mission is null ? null : gameController.missionController.GetMissionTemplateForType(mission.type) ?? mission;

    /// <summary>Number of staff slots of the shown mission (its required rooms).</summary>
    public int SlotCount => slotCount;

    /// <summary>True while the shown mission waits to be started.</summary>
    public bool IsWaiting => mission?.state == MissionState.Appeared;

    /// <summary>True when the chosen team may start: every slot of the mission filled.</summary>
    public bool IsStartPossible => slotCount switch
    {
        2 => slot0staffId >= 0 && slot1staffId >= 0,
        1 => slot0staffId >= 0,
        _ => false,
    };

    /// <summary>
    /// Shows a mission: the slots take the mission's team (a running mission shows its own; a waiting one has none)
    /// and its item, everything is refreshed and the map camera moves to the mission's pin.
    /// </summary>
    public void Setup(GameController gameController, Mission shown)
    {
        mission = shown;
        slot0staffId = Empty;
        slot1staffId = Empty;
        itemId = Empty;
        if (shown.staffIds.Count > 0) slot0staffId = shown.staffIds[0];
        if (shown.staffIds.Count > 1) slot1staffId = shown.staffIds[1];
        itemId = shown.itemId;
        Refresh();
        FocusMapOnMission(shown);
    }

    /// <summary>The team's strength: per filled slot the member's levels in the room's first two important skills, plus the item's power.</summary>
    public int GetTeamStrength()
    {
        var total = SlotStrength(slot0staffId, importantStatIdsSlot0);
        if (slotCount >= 2) total += SlotStrength(slot1staffId, importantStatIdsSlot1);
        if (itemId >= 0 && gameController.inventoryController.GetItem(itemId) is { } item) total += item.power;
        return total;
    }

    /// <summary>The chance the start would fix now (1 for a team at least as strong as the mission).</summary>
    public float GetSuccessChance() => mission is null ? 0f : MissionRules.SuccessChance(GetTeamStrength(), Math.Max(1, mission.strength));

    /// <summary>The run time the mission has if started now (or its run time once started), in seconds.</summary>
    public long GetShownDuration()
    {
        if (mission is null) return 0;
        if (!IsWaiting) return mission.duration;
        return (int)(gameController.balanceController.GetMissionDurationMultiplier() * mission.duration);
    }

    /// <summary>The room behind a slot (the template's first or second required room), or null.</summary>
    public Room? GetSlotRoom(int slotIdx)
    {
        var template = Template;
        if (template is null || slotIdx < 0 || slotIdx >= template.requiredRoomUnlockIds.Count) return null;
        return gameController.roomsController.GetRoom(template.requiredRoomUnlockIds[slotIdx]);
    }

    /// <summary>The staff id in a slot (-1 when empty or out of range).</summary>
    public int GetSlotStaffId(int slotIdx) => slotIdx switch
    {
        0 => slot0staffId,
        1 => slot1staffId,
        _ => Empty,
    };

    /// <summary>The staff screen's answer: slot 0 or 1 takes the member (other slot numbers change nothing).</summary>
    public void OnSelectStaffClosed(int slotId, int staffId)
    {
        if (slotId == 0) slot0staffId = staffId;
        else if (slotId == 1) slot1staffId = staffId;
        else return;
        // The same member cannot fill both slots (twin rooms list the same people): the other slot lets go.
        if (staffId >= 0 && slot0staffId == slot1staffId)
        {
            if (slotId == 0) slot1staffId = Empty;
            else slot0staffId = Empty;
        }
        Refresh();
    }

    /// <summary>The inventory's answer: the item goes along on the mission.</summary>
    public void OnInventorySelectClosed(Item item)
    {
        gameController.sfxController.PlayClick();
        itemId = item.id;
        Refresh();
    }

    /// <summary>A slot's remove button: 0 empties slot 0, any other index slot 1.</summary>
    public void OnStaffRemoveButtonPressed(int slotIdx)
    {
        gameController.sfxController.PlayClick();
        if (slotIdx == 0) slot0staffId = Empty;
        else slot1staffId = Empty;
        Refresh();
    }

    /// <summary>The item's remove button.</summary>
    public void OnItemRemoveButtonPressed()
    {
        gameController.sfxController.PlayClick();
        itemId = Empty;
        Refresh();
    }

    /// <summary>The previous arrow: the mission before this one (wrapping), with a fresh choice.</summary>
    public void OnPrevButtonPressed()
    {
        gameController.sfxController.PlayClick();
        gameController.analyticsController.Track("MissionStartPreviousPressed");
        if (mission is not null && gameController.missionController.GetPrevMission(mission) is { } prev) Setup(gameController, prev);
    }

    /// <summary>The next arrow: the mission after this one (wrapping), with a fresh choice.</summary>
    public void OnNextButtonPressed()
    {
        gameController.sfxController.PlayClick();
        gameController.analyticsController.Track("MissionStartNextPressed");
        if (mission is not null && gameController.missionController.GetNextMission(mission) is { } next) Setup(gameController, next);
    }

    /// <summary>The close button (and the back key).</summary>
    public void OnCloseButtonPressed()
    {
        gameController.analyticsController.Track("MissionStartClosed");
        gameController.sfxController.PlayClick();
        gameController.navigationController.PopTopMostViewController();
    }

    /// <inheritdoc />
    public override void OnAppeared(bool newlyPresented)
    {
        if (newlyPresented) gameController.analyticsController.Track("MissionStartOpened");
    }

    private int SlotStrength(int staffId, IReadOnlyList<int> importantStatIds)
    {
        if (staffId < 0 || gameController.staffController.GetStaff(staffId) is not { } staff) return 0;
        var total = 0;
        for (var i = 0; i < Math.Min(2, importantStatIds.Count); i++) total += staff.GetSkillLevel(importantStatIds[i]);
        return total;
    }

    private void FocusMapOnMission(Mission shown)
    {
        gameController.mapController.CenterOnMission(shown);
    }
}
