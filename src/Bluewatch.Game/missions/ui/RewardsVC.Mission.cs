using System.Collections;
using Bluewatch.Game.Core;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Missions.Ui;

// Mission mode: the claim's payout, its cells and the doubling by rewarded video.
public sealed partial class RewardsVC
{
    /// <summary>Label of an item cell whose item dropped but found the stock full (nothing was added).</summary>
    public const string ItemStockFullText = "MAX";

    /// <summary>The payout as the claim really granted it (null outside mission mode).</summary>
    public MissionReward? Reward => reward;

    /// <summary>
    /// Mission mode: claims the mission (coins, experience, on success maybe an item and gems, on failure
    /// injuries; the game saves) and shows what was really granted. A mission that is no longer waiting to be
    /// claimed (a second tap on its pin) grants nothing and the screen closes.
    /// </summary>
    public void Setup(GameController gameController, Mission mission, bool success)
    {
        var claimed = gameController.missionController.ClaimMission(mission);
        if (claimed is null)
        {
            reward = null;
            gameController.navigationController.Dismiss(this);
            return;
        }
        Setup(gameController, claimed);
    }

    /// <summary>Mission mode for a claim already paid out (the map's pin claims and hands over what it paid).</summary>
    public void Setup(GameController gameController, MissionReward claimed)
    {
        didWatchVideoForDoubleReward = false;
        mode = ModeMission;
        mission = claimed.mission;
        showRatePopupAfterClose = false;
        pendingLevelUps.Clear();
        RemoveRewards();
        reward = claimed;
        var success = missionSuccess = claimed.success;
        var template = gameController.missionController.GetMissionTemplateForType(claimed.mission.type) ?? claimed.mission;
        if (success)
        {
            gameController.analyticsController.Track("MissionCompleted");
            gameController.sfxController.PlaySuccess();
            rewardsText.Text = RewardsHeadingSuccess;
        }
        else
        {
            gameController.analyticsController.Track("MissionFailed");
            rewardsText.Text = gameController.missionController.injureStaffAfterFailedMission ? RewardsHeadingInjuries : RewardsHeadingFailure;
        }
        descriptionText.Text = success ? template.successMessage : template.failureMessage;
        ShowBanner(success ? successBG : failedBG);

        coinsGained = claimed.coins;
        xpGained = claimed.experience;
        itemIdGained = claimed.itemId;
        itemAmountGained = claimed.itemAmount;
        itemIdDroppedButFull = claimed.itemDroppedButFull;
        gemsGained = claimed.gems;
        injuredStaffIds = [.. claimed.injuredStaffIds];
        QueueLevelUps(claimed.levelUp);
        RefreshMissionRewardCells();
    }

    /// <summary>Rebuilds the mission cells: coins, experience, the item, gems, then one per injured staff member.</summary>
    public void RefreshMissionRewardCells()
    {
        RemoveRewards();
        var index = 0;
        AddAmountCell(index++, RewardCell.Coins, coinsGained);
        AddAmountCell(index++, RewardCell.XP, xpGained);
        if (itemIdGained >= 0 && gameController.inventoryController.GetItem(itemIdGained) is { } item)
        {
            AddItemCell(index++, item, itemAmountGained);
        }
        else if (itemIdDroppedButFull >= 0 && gameController.inventoryController.GetItem(itemIdDroppedButFull) is { } full)
        {
            // The item was found but the stock is at its maximum: show it, but never as a gain.
            AddItemCell(index, full, 0);
            cells[index++].label.Text = ItemStockFullText;
        }
        if (gemsGained > 0) AddAmountCell(index++, RewardCell.Diamonds, gemsGained);
        if (!missionSuccess)
        {
            foreach (var staffId in injuredStaffIds)
            {
                if (gameController.staffController.GetStaff(staffId) is not { } staff) continue;
                TakeCell(index++).Setup(this, gameController, RewardCell.Injured, staff);
            }
        }
    }

    /// <summary>The double button: starts the doubling video when one is loaded.</summary>
    public void OnDoubleRewardButtonPressed()
    {
        gameController.sfxController.PlayClick();
        if (didWatchVideoForDoubleReward || mode != ModeMission || reward is null) return;
        if (!gameController.adController.rewardedVideoLoaded) return;
        gameController.runtime.Loop.StartRoutine(this, DoubleRewardRoutine());
    }

    private IEnumerator DoubleRewardRoutine()
    {
        yield return null;
        var ads = gameController.adController;
        var log = gameController.services.Log;
        gameController.analyticsController.Track("DoubleMissionRewardedVideoStarted");
        didWatchVideoForDoubleReward = true;
        if (!ads.ShowRewardBasedVideo())
        {
            // Another video is playing; its answer is not this screen's, so the doubling stays on offer.
            didWatchVideoForDoubleReward = false;
            yield break;
        }
        log.Line("[AM] started");
        if (!ads.rewardedVideoCompleted) log.Line("[AM] waiting for the video to end");
        while (!ads.rewardedVideoCompleted) yield return null;
        log.Line("[AM] ended");
        if (!ads.rewardedVideoRewarded || reward is null)
        {
            log.Line("[AM] not rewarded");
            gameController.analyticsController.Track("DoubleMissionRewardVideoCanceled");
            gameController.hudVC.generalDialog.Show("OOPS", "Failed to play the video, please try again later!", "Continue", "", null, backKeyResult: true);
            yield break;
        }
        var extra = gameController.missionController.DoubleReward(reward);
        coinsGained += extra.coins;
        xpGained += extra.experience;
        if (extra.itemId >= 0)
        {
            itemIdGained = extra.itemId;
            itemAmountGained += extra.itemAmount;
        }
        gemsGained += extra.gems;
        QueueLevelUps(extra.levelUp);
        RefreshMissionRewardCells();
        gameController.analyticsController.Track("DoubleMissionRewardedVideoFinished");
        gameController.sfxController.PlayCollect();
        log.Line("[AM] rewarded");
        gameController.Save();
    }

    // Every level the grant crossed is queued, not just the last: two level-ups (payout and doubling, or one grant
    // crossing two thresholds) are each shown and each opens its own level-up offer.
    private void QueueLevelUps(LevelUp? last)
    {
        if (last is null) return;
        var rows = gameController.progressController.LastLevelUps;
        if (rows.Count == 0)
        {
            pendingLevelUps.Enqueue(last);
            return;
        }
        foreach (var row in rows) pendingLevelUps.Enqueue(row);
    }
}
