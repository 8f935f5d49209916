using Bluewatch.Engine.Art;
using Bluewatch.Engine.Scene;
using Bluewatch.Engine.Widgets;
using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Core.HudView;

/// <summary>The mode the HUD shows.</summary>
public enum HudMode
{
    /// <summary>Splash: before the game is entered, and while restarting.</summary>
    Splash,
    /// <summary>The normal HUD.</summary>
    Default,
    /// <summary>Placing a room: its name and a cancel button.</summary>
    Build,
    /// <summary>Moving a room: its name and a cancel button.</summary>
    Move,
}

/// <summary>
/// The heads-up display over the headquarters and the city map, and the way to every screen (its screen registry):
/// the balances with their shop buttons, the level with its experience ring, the staff counter, the buttons that
/// open the game's screens with badges for what is waiting (locked while a screen is not built), the prompt of build
/// and move mode, and the start-up splash. Its parts are refreshed by the controllers that change them; the badges
/// and locks follow the game every frame.
/// </summary>
public sealed partial class Hud : Node
{
    /// <summary>The experience label at the top of the level table.</summary>
    public const string MaxLevelText = "Max level";

    /// <summary>Start of the build-mode prompt, before the room's name.</summary>
    public const string BuildPromptStart = "选择高亮显示的位置放置 ";

    /// <summary>Start of the move-mode prompt, before the room's name.</summary>
    public const string MovePromptStart = "选择高亮显示的位置移动 ";

    private readonly GameController gameController;

    /// <summary>Creates the HUD, its screens and the toasts layer.</summary>
    public Hud(GameController gameController)
    {
        this.gameController = gameController;
        Name = "Hud";
        kit = gameController.kit;
        uiScale = new UiScale(gameController.services.Preferences);
        signals.IsFastForwardActive = () => gameController.world.IsFastForwardActive;
        signals.IsRewardedVideoLoaded = () => gameController.adController.rewardedVideoLoaded;
        signals.IsLevelUpDiscountAvailable = gameController.promotionsController.IsLevelUpDiscountAvailable;
        BuildWidgets();
        toasts = gameController.interfaceNode.Add(new ToastLayer(kit));
        CreateScreens();
        WireLockableButtons();
        SetMode(HudMode.Splash);
        UpdateSpace();
    }

    /// <summary>The kit the HUD is drawn with.</summary>
    public readonly UiKit kit;

    /// <summary>The player's interface size.</summary>
    public readonly UiScale uiScale;

    /// <summary>What the HUD asks the other parts of the game every frame.</summary>
    public readonly HudSignals signals = new();

    /// <summary>Short messages over everything.</summary>
    public readonly ToastLayer toasts;

    /// <summary>The mode shown.</summary>
    public HudMode Mode { get; private set; } = HudMode.Splash;

    /// <summary>Text of the loading indicator.</summary>
    public string LoadingText => loadingPercentageLabel.Text;

    /// <summary>Whether the loading indicator shows.</summary>
    public bool LoadingShown => loadingBar.Visible;

    /// <summary>The room name shown in build or move mode.</summary>
    public string BuildModeRoomName { get; private set; } = "";

    /// <summary>Splash mode: only the splash shows.</summary>
    public void SwitchToSplashMode() => SetMode(HudMode.Splash);

    /// <summary>The normal HUD.</summary>
    public void SwitchToDefaultMode() => SetMode(HudMode.Default);

    /// <summary>Build mode: "选择高亮显示的位置放置 " + the room's name + ".".</summary>
    public void SwitchToBuildMode(Room room) => SwitchToBuildMode(room.name);

    /// <summary>Build mode for a room name.</summary>
    public void SwitchToBuildMode(string roomName)
    {
        BuildModeRoomName = roomName;
        buildDescriptionLabel.Text = BuildPromptStart + roomName + ".";
        SetMode(HudMode.Build);
    }

    /// <summary>Move mode: "选择高亮显示的位置移动 " + the room's name + " to.".</summary>
    public void SwitchToMoveMode(Room room) => SwitchToMoveMode(room.name);

    /// <summary>Move mode for a room name.</summary>
    public void SwitchToMoveMode(string roomName)
    {
        BuildModeRoomName = roomName;
        buildDescriptionLabel.Text = MovePromptStart + roomName + " to.";
        SetMode(HudMode.Move);
    }

    private void SetMode(HudMode mode)
    {
        Mode = mode;
        splashNode.Active = mode == HudMode.Splash;
        defaultHudNode.Active = mode == HudMode.Default;
        buildHudNode.Active = mode is HudMode.Build or HudMode.Move;
    }

    /// <summary>The loading percentage: progress × 100 to the nearest integer (halves to even) and "%".</summary>
    public void SetProgress(float progress)
    {
        loadingBar.Value = progress;
        var percent = (int)Math.Round(progress * 100f, MidpointRounding.ToEven);
        loadingPercentageLabel.Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>Shows or hides the loading bar.</summary>
    public void SetProgressEnabled(bool enabled) => loadingBar.Visible = enabled;

    /// <summary>Sets the splash's loading indicator text and whether it shows.</summary>
    public void SetLoadingIndicator(string text, bool shown)
    {
        loadingPercentageLabel.Text = text;
        SetProgressEnabled(shown);
    }

    /// <summary>Shows or hides the parts of the HUD that belong to the headquarters view.</summary>
    public void ShowBuildingGroup(bool shown) => buildingNode.Active = shown;

    /// <summary>Shows or hides the parts of the HUD that belong to the city map.</summary>
    public void ShowMapGroup(bool shown) => mapNode.Active = shown;

    /// <summary>
    /// The balances: coins, gems, energy with its maximum. With a currency given, a gain plays its collect effect and
    /// a loss its spend effect; a zero amount or no currency plays nothing.
    /// </summary>
    public void OnCurrencyUpdated(Currency? currency, int amount)
    {
        var wallet = gameController.walletController;
        var coins = wallet.GetBalance(Currency.CoinsId);
        var gems = wallet.GetBalance(Currency.DiamondsId);
        // A change the player caused counts up or down to the new balance; a refresh shows it at once.
        if (currency?.id == Currency.CoinsId && amount != 0) coinsChip.CountTo(coins);
        else if (coinsChip.Amount != coins || !coinsChip.IsCounting) coinsChip.SetAmount(coins);
        if (currency?.id == Currency.DiamondsId && amount != 0) gemsChip.CountTo(gems);
        else if (gemsChip.Amount != gems || !gemsChip.IsCounting) gemsChip.SetAmount(gems);
        RefreshEnergyLabel();
        if (currency is null || amount == 0) return;
        var effects = currency.id switch
        {
            Currency.CoinsId => coinsEffects,
            Currency.DiamondsId => gemsEffects,
            Currency.EnergyId => energyEffects,
            _ => null,
        };
        if (effects is null) return;
        if (amount > 0) effects.PlayCollect(amount);
        else effects.PlaySpend(-amount);
    }

    /// <summary>Only the energy label, after its maximum changed.</summary>
    public void OnMaxEnergyAmountUpdated() => RefreshEnergyLabel();

    private void RefreshEnergyLabel()
    {
        var energy = gameController.walletController.GetCurrency(Currency.EnergyId);
        energyLabel.Text = energy is null ? "0/0" : NumUtil.Format(energy.balance) + "/" + NumUtil.Format(energy.maxBalance);
    }

    /// <summary>
    /// The level and its experience: "Max level" at the top of the table, otherwise experience/required + "xp";
    /// the ring fills from the level's start to its requirement (full when the two are the same). A gain plays the
    /// experience effect.
    /// </summary>
    public void OnExperienceUpdated(int amount)
    {
        var progress = gameController.progressController;
        levelLabel.Text = progress.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var atTop = progress.level >= progress.GetMaxLevel();
        var required = progress.GetCurrentLevel().experienceRequired;
        var start = progress.GetCurrentLevelXpStart();
        experienceLabel.Text = atTop ? MaxLevelText : NumUtil.Format(progress.experience) + "/" + NumUtil.Format(required) + "xp";
        // The last row has no next level: its span may be zero, and a full ring says there is nothing left to earn.
        var span = required - start;
        experienceCircle.FillAmount = atTop || span <= 0 ? 1f : Math.Clamp((progress.experience - start) / (float)span, 0f, 1f);
        if (amount > 0) xpEffects.PlayCollect(amount);
    }

    /// <summary>The staff counter: hired members / the most the headquarters holds.</summary>
    public void OnStaffAmountUpdated()
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        staffLabel.Text = gameController.staffController.GetNumUnlockedStaff().ToString(inv) + "/" +
                          gameController.balanceController.GetMaxStaffMembers().ToString(inv);
    }

    /// <summary>The map badge: city missions waiting for the player.</summary>
    public void OnMapMissionsUpdated() => SetCount(mapMissionsGameObject, signals.ImportantMapMissionsCount());

    /// <summary>The daily-missions badge: daily and idle missions waiting.</summary>
    public void OnDailyMissionsUpdated() => SetCount(dailyMissionsGameObject, signals.ImportantDailyMissionsCount());

    /// <summary>The build badge: rooms that can be built.</summary>
    public void OnBuildingsAmountUpdated() => SetCount(roomsRemainingGameObject, gameController.roomsController.GetBuidableRoomsAmount());

    /// <summary>An item changed: the HUD shows no items.</summary>
    public void OnItemUpdated(Item item, int amount) { }

    private static void SetCount(Badge badge, int count) => badge.SetCount(count);

    /// <summary>Refreshes the balance counters (the hub's load path; no effects).</summary>
    public void RefreshCurrencies(int? currencyId, bool animated) => OnCurrencyUpdated(null, 0);

    /// <summary>Refreshes the experience ring (the hub's load path; no effect).</summary>
    public void RefreshExperience(bool animated) => OnExperienceUpdated(0);

    /// <summary>Refreshes the map mission badge.</summary>
    public void OnMapMissionsAmountUpdated() => OnMapMissionsUpdated();

    /// <summary>Refreshes the daily missions badge.</summary>
    public void OnDailyMissionsAmountUpdated() => OnDailyMissionsUpdated();
}
