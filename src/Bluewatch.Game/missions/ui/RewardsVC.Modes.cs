/*
 * Fills the screen for grants made elsewhere: a completed level's rewards, a bundle's contents or
 * the fast-forward bonus. Each setup sets the mode, texts and banner, empties the cell row and
 * then adds its own cells; nothing here pays anything out. Because the mode is no longer the
 * mission one, Update keeps the double button hidden. The level-up setup leaves the queue of
 * waiting level-ups alone, while the other two clear it.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Shop;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Missions.Ui;

// Level-up, bundle and fast-forward modes: the screen only shows what the caller (or the level table) granted.
public sealed partial class RewardsVC
{
    /// <summary>
    /// Compared with the completed level, not the new one: 4 matches on reaching level 5.
    /// </summary>
    private const int RatePopupLevelRow = 4;
    private const int LevelUpOfferEvery = 5;
    /// <summary>
    /// Added to a Unix time in seconds, so the offer lasts 12 hours.
    /// </summary>
    private const long LevelUpOfferSeconds = 43200;

    /// <summary>Level-up mode: the rewards of the level just completed (<paramref name="levelUp"/>.level + 1 is the new level).</summary>
    public void Setup(GameController gameController, LevelUp levelUp)
    {
        // The queue is not cleared here: callers dequeue this level first, and what remains feeds
        // the passes after continue.
        mode = ModeLevelUp;
        var newLevel = levelUp.level + 1;
        showRatePopupAfterClose = levelUp.level == RatePopupLevelRow;
        // Tests the new level: completing level 9 gives 10, 10 % 5 is 0, and the offer starts;
        // reaching 11 leaves the promotion fields untouched.
        if (newLevel % LevelUpOfferEvery == 0)
        {
            gameController.promotionsController.levelUpPromotionExpireTime = gameController.clock.GetUnixTime() + LevelUpOfferSeconds;
            gameController.promotionsController.levelUpPromotionLevel = newLevel;
            gameController.Save();
        }
        gameController.sfxController.PlaySuccess();
        descriptionText.Text = LevelUpText + Palette.HighlightTag + newLevel.ToString(System.Globalization.CultureInfo.InvariantCulture) + Palette.EndTag;
        rewardsText.Text = RewardsHeadingSuccess;
        ShowBanner(levelUpBG);
        RemoveRewards();
        var index = 0;
        foreach (var entry in levelUp.rewards)
        {
            // An entry of another type adds no cell, yet index still advances. Index only sets the
            // pop-in delay (index 2 waits 0.36 s by default); positions follow the cell list, so
            // no hole appears in the row.
            switch (entry.type)
            {
                case LevelRewardType.RoomUnlock:
                    AddCell(index, RewardCell.Build, gameController.roomsController.GetRoom(entry.id)?.name ?? "");
                    break;
                case LevelRewardType.Currency:
                    // Energy is shown as energy, not as gems (only coins and gems were ever named for level rewards).
                    AddAmountCell(index, CurrencyCellKind(entry.id), entry.amount);
                    break;
                case LevelRewardType.RoomLevelUnlock:
                    AddCell(index, RewardCell.Upgrade, gameController.roomsController.GetRoom(entry.id)?.name ?? "");
                    break;
            }
            index++;
        }
        gameController.hudVC.OnBuildingsAmountUpdated();
    }

    /// <summary>Bundle mode: the contents of an offer the caller has already granted.</summary>
    public void Setup(GameController gameController, Bundle bundle, string description)
    {
        mode = ModeBundle;
        showRatePopupAfterClose = false;
        // Without this, continue would go on to level-ups left from an earlier grant.
        pendingLevelUps.Clear();
        descriptionText.Text = description;
        rewardsText.Text = RewardsHeadingSuccess;
        ShowBanner(rewardBG);
        RemoveRewards();
        var index = 0;
        foreach (var entry in bundle.bundleEntries)
        {
            // An item whose id is not found gets no cell.
            if (entry.objectType == ObjectType.CURRENCY)
            {
                AddAmountCell(index, CurrencyCellKind(entry.objectId), entry.objectAmount);
            }
            else if (entry.objectType == ObjectType.ITEM && gameController.inventoryController.GetItem(entry.objectId) is { } item)
            {
                AddItemCell(index, item, entry.objectAmount);
            }
            index++;
        }
    }

    /// <summary>Fast-forward mode: a single "Fast Forward Bonus!" cell.</summary>
    public void SetupFastForward(GameController gameController, string description)
    {
        mode = ModeFastForward;
        showRatePopupAfterClose = false;
        pendingLevelUps.Clear();
        descriptionText.Text = description;
        rewardsText.Text = RewardsHeadingSuccess;
        ShowBanner(successBG);
        RemoveRewards();
        AddCell(0, RewardCell.FastForward, FastForwardText);
    }

    /// <summary>
    /// Any id other than coins or diamonds falls through to the energy cell.
    /// </summary>
    private static int CurrencyCellKind(int currencyId) => currencyId switch
    {
        Currency.CoinsId => RewardCell.Coins,
        Currency.DiamondsId => RewardCell.Diamonds,
        _ => RewardCell.Energy,
    };
}
