using Bluewatch.Game.Economy;

namespace Bluewatch.Game.Missions.Ui;

// Level-ups reached outside a mission payout (idle and daily mission claims) take the same path: every level the
// grant crossed is queued and the screen opens in level-up mode for the first of them.
public sealed partial class RewardsVC
{
    /// <summary>Shows the level-ups of the last experience grant, the one it returned being <paramref name="last"/>; nothing without one.</summary>
    public void PresentLevelUps(LevelUp? last)
    {
        QueueLevelUps(last);
        if (pendingLevelUps.Count == 0 || IsShown) return;
        var next = pendingLevelUps.Dequeue();
        gameController.navigationController.PresentViewController(this, animated: true);
        Setup(gameController, next);
    }
}
