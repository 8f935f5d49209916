using Bluewatch.Game.Activities;
using Bluewatch.Game.Activities.Tutorial;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Missions;
using Bluewatch.Game.Testing;

namespace Bluewatch.Game.Tests.Activities;

/// <summary>Plays a headless game's tutorial the way a player follows it: does what each dialog asks, then lets a frame pass.</summary>
internal static class TutorialWalker
{
    public static TutorialController Tutorial(this GameHarness game) => game.Hub.tutorialController;

    /// <summary>Does the step the shown dialog waits for and runs a frame.</summary>
    public static void DoStep(GameHarness game)
    {
        var dialog = game.Tutorial().currentDialog ?? throw new InvalidOperationException("no dialog shown");
        var hub = game.Hub;
        switch (dialog.continueBehaviour)
        {
            case TutorialContinue.Click:
                game.Tap(game.Tutorial().View.ContinueButton);
                break;
            case TutorialContinue.RoomPlaced:
                var placed = hub.roomsController.GetRoom(dialog.value)!;
                placed.state = Room.StateBuildingId;
                placed.stateStartTime = game.Clock.UnixSeconds;
                break;
            case TutorialContinue.RoomBuilt:
                hub.roomsController.GetRoom(dialog.value)!.state = Room.StateBuildId;
                break;
            case TutorialContinue.StaffHired:
                while (hub.staffController.GetNumUnlockedStaff() < dialog.value) hub.staffController.HireNextStaffMember(paidWithGems: false, newStaffSkillMultiplier: 1f);
                break;
            case TutorialContinue.StaffAssigned:
                hub.roomsController.GetRoom(dialog.value)!.staff[0] = hub.staffController.GetUnlockedStaff()[0].id;
                break;
            case TutorialContinue.MissionStarted:
                hub.events.MissionStarted.Raise(new MissionStarted(new Mission()));
                break;
            case TutorialContinue.MissionClaimed:
                hub.events.MissionClaimed.Raise(new MissionClaimed(new Mission(), true));
                break;
            case TutorialContinue.WheelSpun:
                hub.fortuneWheelController.TrySpin();
                break;
        }
        game.Host.Step();
    }

    /// <summary>Unlocks what a dialog's trigger waits for (the daily-missions button) when the next dialog needs it.</summary>
    public static void MeetTrigger(GameHarness game)
    {
        if (game.Tutorial().GetNextDialog() is { trigger: TutorialTrigger.DailyMissionsShown })
            game.Hub.hudVC.signals.IsDailyMissionsUnlocked = static () => true;
        game.Host.Step();
    }

    /// <summary>Follows the tutorial to its end, returning the ids of the dialogs in the order they were shown.</summary>
    public static List<int> WalkToEnd(GameHarness game, int maxSteps = 100)
    {
        var shown = new List<int>();
        for (var i = 0; i < maxSteps; i++)
        {
            if (game.Tutorial().currentDialog is null)
            {
                if (game.Tutorial().GetNextDialog() is null) return shown;
                MeetTrigger(game);
                continue;
            }
            shown.Add(game.Tutorial().currentDialog!.id);
            DoStep(game);
        }
        throw new InvalidOperationException("the tutorial did not end");
    }
}
