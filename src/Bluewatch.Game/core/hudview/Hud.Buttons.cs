namespace Bluewatch.Game.Core.HudView;

// The HUD's buttons. Every one plays the click first; screens open animated, and one not built yet opens nothing.
public sealed partial class Hud
{
    /// <summary>Opens the build list.</summary>
    public void OnBuildButtonPressed() => Click(buildVC);

    /// <summary>Opens the daily missions, unless the tutorial takes this first press over.</summary>
    public void OnDailyMissionsButtonPressed()
    {
        gameController.sfxController.PlayClick();
        if (signals.DailyMissionsTutorialTakesOver()) return;
        PresentIfBuilt(dailyMissionsVc);
    }

    /// <summary>Opens the staff overview in its browsing mode.</summary>
    public void OnStaffButtonPressed()
    {
        gameController.sfxController.PlayClick();
        staffOverviewVC.OpenList();
    }

    /// <summary>Opens the inventory in its browsing mode.</summary>
    public void OnInventoryButtonPressed()
    {
        gameController.sfxController.PlayClick();
        inventoryVC.Open(Economy.Ui.InventoryVC.ModeBrowse);
    }

    /// <summary>Switches to the city map.</summary>
    public void OnMapButtonPressed()
    {
        gameController.sfxController.PlayClick();
        gameController.SwitchToMap();
    }

    /// <summary>Switches back from the city map to the headquarters.</summary>
    public void OnBuildingButtonPressed()
    {
        gameController.sfxController.PlayClick();
        gameController.SwitchBackFromMap();
    }

    /// <summary>Opens the settings (the interface size card while the game has no settings screen).</summary>
    public void OnSettingsButtonPressed() => Click(settingsVC ?? interfaceSizeVC);

    /// <summary>Opens the gems shop.</summary>
    public void OnBuyGemsButtonPressed() => Click(buyGemsVC);

    /// <summary>Opens the coins shop.</summary>
    public void OnBuyMoneyButtonPressed() => Click(buyMoneyVC);

    /// <summary>Opens the energy shop.</summary>
    public void OnBuyEnergyButtonPressed() => Click(buyEnergyVC);

    /// <summary>Opens the account (level) screen.</summary>
    public void OnAccountButtonPressed() => Click(accountVC);

    /// <summary>Opens the fortune wheel.</summary>
    public void OnFortuneWheelButtonPressed() => Click(fortuneWheelVC);

    /// <summary>Opens the fast-forward offer.</summary>
    public void OnFastForwardButtonPressed() => Click(fastForwardVC);

    /// <summary>Opens the level-up offer.</summary>
    public void OnLevelUpDiscountButtonPressed() => Click(levelUpPromotionVc);

    /// <summary>Opens the running live event, or the announcement of the next one.</summary>
    public void OnLiveEventButtonPressed() =>
        Click(signals.CurrentLiveEvent() is not null ? liveEventVc : liveEventAnnouncementVc);

    /// <summary>Leaves build or move mode and opens the build list again.</summary>
    public void OnCancelBuildButtonPressed()
    {
        gameController.analyticsController.Track("BuildScreenBuildCanceled");
        gameController.sfxController.PlayClick();
        gameController.SwitchToDefaultMode(true);
    }

    /// <summary>The back key with no screen shown: in build or move mode it cancels as the cancel button does.</summary>
    public bool OnBackKey()
    {
        if (Mode is not (HudMode.Build or HudMode.Move)) return false;
        OnCancelBuildButtonPressed();
        return true;
    }

    /// <summary>The cancel button of build and move mode (the name the hub's tests know).</summary>
    public void OnCancelButtonPressed() => OnCancelBuildButtonPressed();

    private void Click(ViewController? screen)
    {
        gameController.sfxController.PlayClick();
        PresentIfBuilt(screen);
    }
}
