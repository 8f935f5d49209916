using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.Screens;

namespace Bluewatch.Game.Core.HudView;

// The HUD's buttons. Every one plays the click first; screens open animated. A button whose screen is not built yet
// shows locked, and a press on it says so in a toast instead of doing nothing.
public sealed partial class Hud
{
    /// <summary>The toast of a press on a button whose screen is not built yet.</summary>
    public const string ComingSoonText = "即将推出";

    private const string ComingSoonGlyph = "lock";

    private readonly List<LockableButton> lockableButtons = new();

    // A button that opens a screen which may not be built; Locked is what it shows now (null before the first look).
    private sealed class LockableButton(Button button, Func<bool> isBuilt)
    {
        public readonly Button Button = button;
        public readonly Func<bool> IsBuilt = isBuilt;
        public bool? Locked;
    }

    /// <summary>Opens the build list.</summary>
    public void OnBuildButtonPressed() => Open(ScreenKeys.Build);

    /// <summary>Opens the daily missions, unless the tutorial takes this first press over.</summary>
    public void OnDailyMissionsButtonPressed()
    {
        gameController.sfxController.PlayClick();
        if (signals.DailyMissionsTutorialTakesOver()) return;
        PresentOrTellComingSoon(ScreenKeys.DailyMissions);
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
    public void OnSettingsButtonPressed()
    {
        if (screens.IsBuilt(ScreenKeys.Settings)) Open(ScreenKeys.Settings);
        else Open(ScreenKeys.InterfaceSize);
    }

    /// <summary>Opens the gems shop.</summary>
    public void OnBuyGemsButtonPressed() => Open(ScreenKeys.BuyGems);

    /// <summary>Opens the coins shop.</summary>
    public void OnBuyMoneyButtonPressed() => Open(ScreenKeys.BuyMoney);

    /// <summary>Opens the energy shop.</summary>
    public void OnBuyEnergyButtonPressed() => Open(ScreenKeys.BuyEnergy);

    /// <summary>Opens the account (level) screen.</summary>
    public void OnAccountButtonPressed() => Open(ScreenKeys.Account);

    /// <summary>Opens the fortune wheel.</summary>
    public void OnFortuneWheelButtonPressed() => Open(ScreenKeys.FortuneWheel);

    /// <summary>Opens the fast-forward offer.</summary>
    public void OnFastForwardButtonPressed() => Open(ScreenKeys.FastForward);

    /// <summary>Opens the level-up offer.</summary>
    public void OnLevelUpDiscountButtonPressed() => Open(ScreenKeys.LevelUpPromotion);

    /// <summary>Opens the running live event, or the announcement of the next one.</summary>
    public void OnLiveEventButtonPressed() => Open(LiveEventScreen());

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

    /// <summary>Tells the player that what they pressed is not in the game yet.</summary>
    public void ShowComingSoon() => toasts.Show(ComingSoonText, ComingSoonGlyph);

    private ScreenKey<ViewController> LiveEventScreen() =>
        signals.CurrentLiveEvent() is not null ? ScreenKeys.LiveEvent : ScreenKeys.LiveEventAnnouncement;

    private void Open<T>(ScreenKey<T> key) where T : ViewController
    {
        gameController.sfxController.PlayClick();
        PresentOrTellComingSoon(key);
    }

    private void PresentOrTellComingSoon<T>(ScreenKey<T> key) where T : ViewController
    {
        if (screens.GetIfBuilt(key) is { } screen) gameController.navigationController.PresentViewController(screen, animated: true);
        else ShowComingSoon();
    }

    // The buttons whose screen may be missing: locked while it is, and a press on a locked one still reaches its
    // handler, which tells the player it is coming soon.
    private void WireLockableButtons()
    {
        Lockable(levelButton, ScreenKeys.Account, OnAccountButtonPressed);
        Lockable(buildButton, ScreenKeys.Build, OnBuildButtonPressed);
        Lockable(dailyMissionButton, ScreenKeys.DailyMissions, OnDailyMissionsButtonPressed);
        Lockable(coinsChip.PlusButton!, ScreenKeys.BuyMoney, OnBuyMoneyButtonPressed);
        Lockable(gemsChip.PlusButton!, ScreenKeys.BuyGems, OnBuyGemsButtonPressed);
        Lockable(energyChip.PlusButton!, ScreenKeys.BuyEnergy, OnBuyEnergyButtonPressed);
        Lockable(fortuneWheelButton, ScreenKeys.FortuneWheel, OnFortuneWheelButtonPressed);
        Lockable(fastForwardButton, ScreenKeys.FastForward, OnFastForwardButtonPressed);
        Lockable(levelUpPromotionButton, ScreenKeys.LevelUpPromotion, OnLevelUpDiscountButtonPressed);
        Lockable(liveEventButton, () => screens.IsBuilt(LiveEventScreen()), OnLiveEventButtonPressed);
        Lockable(settingsButton, () => screens.IsBuilt(ScreenKeys.Settings) || screens.IsBuilt(ScreenKeys.InterfaceSize),
            OnSettingsButtonPressed);
        RefreshLocks();
    }

    private void Lockable(Button button, ScreenKey key, Action onPressed) => Lockable(button, () => screens.IsBuilt(key), onPressed);

    private void Lockable(Button button, Func<bool> isBuilt, Action onPressed)
    {
        button.DisabledClicked += onPressed;
        lockableButtons.Add(new LockableButton(button, isBuilt));
    }

    // Every frame: a screen registered later unlocks its button, and the live event's button follows the event shown.
    private void RefreshLocks()
    {
        foreach (var entry in lockableButtons)
        {
            var locked = !entry.IsBuilt();
            if (entry.Locked == locked) continue;
            entry.Locked = locked;
            HudButton.SetLocked(kit, entry.Button, locked);
        }
    }
}
