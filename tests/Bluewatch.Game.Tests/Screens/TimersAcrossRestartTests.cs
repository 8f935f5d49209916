/*
 * Saves a game with one training and one injury under way, then starts a second harness from that
 * saved document with its clock set past both timers. Two frames must settle them: the training
 * then waits for collection, and the injury is cleared both on the member and in the saved record.
 */
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Testing;
using Xunit;

namespace Bluewatch.Game.Tests.Screens;

/// <summary>Training and recovery run on while the game is closed and are applied on the first frame after start.</summary>
public sealed class TimersAcrossRestartTests
{
    [Fact]
    public void A_training_finishes_and_an_injury_heals_while_the_game_is_closed()
    {
        var s = new ScreenGame();
        var range = s.Built(1);
        var trainee = s.Hire(level: 2);
        var injured = s.Hire();
        Assert.True(s.Hub.staffController.StartTraining(trainee, range, 0));
        s.Hub.staffController.Injure(injured);
        s.Hub.Save();
        var document = s.Game.SavedDocument!;
        var duration = s.Hub.staffController.GetTrainingDuration(trainee, Skill.SkillShooting);

        var later = new GameHarness(storedDocument: document);
        // Counting on from the first game's clock, the longer of the training and 3600 seconds
        // plus 5 puts both timers in the past.
        later.Clock.SetUnixSeconds(s.Game.Clock.UnixSeconds + Math.Max(duration, 3600) + 5);
        later.Host.Step(2);
        var hub = later.Hub;
        var trained = hub.staffController.GetStaff(trainee.id)!;
        var healed = hub.staffController.GetStaff(injured.id)!;
        Assert.Equal(Staff.WaitingForCollection, trained.trainStartTime);
        Assert.Equal(Staff.NoTimer, healed.recoverStartTime);
        Assert.Contains(later.SavedRecords.staffController!.staffs!, r => r.id == injured.id && r.recoverStartTime == Staff.NoTimer);

        // Pressing slot 0, where the training was started, collects it and takes the skill from 2
        // to 3.
        hub.hudVC.buildingDetailsVC.Open(hub.roomsController.GetRoom(1)!, fromMap: false);
        hub.hudVC.buildingDetailsVC.OnStaffPressed(0);
        Assert.Equal(3, trained.GetSkillLevel(Skill.SkillShooting));
    }
}
