using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters.Rules;

namespace Bluewatch.Game.Headquarters;

/// <summary>Prices, durations and the per-frame work of a room.</summary>
public partial class Room
{
    /// <summary>Energy cap gained per room level of the storage room (plus one step at level 0).</summary>
    public const int EnergyStoragePerLevel = 5;

    private long Now => world?.Now ?? 0;
    private float DurationFactor => RoomPricing.DurationFactor(world?.IsFastForwardActive ?? false);
    private int UnlockRowLevel => world?.GetRoomUnlockLevel(id) ?? 0;

    /// <summary>Construction seconds (short for the tutorial rooms).</summary>
    public virtual int getBuildDuration() => RoomPricing.BuildDuration(id, state, UnlockRowLevel, buildPrice, DurationFactor);

    /// <summary>Upgrade seconds from the current level.</summary>
    public int getUpgradeDuration() => RoomPricing.UpgradeDuration(UnlockRowLevel, getUpgradePrice(), DurationFactor);

    /// <summary>Coins to upgrade from the current level.</summary>
    public int getUpgradePrice() => RoomPricing.UpgradePrice(maxLevel, level, buildPrice);

    /// <summary>Gems to finish the construction now (at least 1).</summary>
    public int getBuildRushPrice() => RoomPricing.RushPrice(RoomTimers.Remaining(stateStartTime, getBuildDuration(), Now));

    /// <summary>Gems to finish the upgrade now (at least 1).</summary>
    public int getUpgradeRushPrice() => RoomPricing.RushPrice(RoomTimers.Remaining(stateStartTime, getUpgradeDuration(), Now));

    /// <summary>Seconds left of the running build or upgrade timer (never more than its duration); 0 in other states.</summary>
    public long GetRemainingTime() => state switch
    {
        StateBuildingId => RoomTimers.Remaining(stateStartTime, getBuildDuration(), Now),
        StateUpgradingId => RoomTimers.Remaining(stateStartTime, getUpgradeDuration(), Now),
        _ => 0,
    };

    /// <summary>Share of the running timer already done, 0 to 1; 1 in other states.</summary>
    public float GetProgress()
    {
        var duration = state switch { StateBuildingId => getBuildDuration(), StateUpgradingId => getUpgradeDuration(), _ => 0 };
        if (duration <= 0) return 1f;
        return Math.Clamp(1f - GetRemainingTime() / (float)duration, 0f, 1f);
    }

    /// <summary>Training seconds for a member whose level in the trained skill is <paramref name="skillLevel"/>.</summary>
    public int GetTrainingDuration(int skillLevel) => RoomPricing.TrainingDuration(skillLevel, DurationFactor);

    /// <summary>Gems to finish a training now.</summary>
    public int GetTrainingRushPrice(long remainingTime) => RoomPricing.RushPrice(remainingTime);

    /// <summary>Highest skill level a training room of this room level trains to.</summary>
    public int GetMaxTrainingSkillLevel(int roomLevel) => RoomPricing.MaxTrainingSkillLevel(roomLevel);

    /// <summary>Generation interval of this room for a currency.</summary>
    public int GetRoomCurrencyRegenDuration(int currencyId) => world?.GetRoomCurrencyRegenDuration(id, currencyId) ?? 1;

    /// <summary>
    /// Per-frame work of an active room: the storage room's energy cap, the generators' payouts (only when built
    /// and idle), then the timers. A start time in the future (the clock was set back) is first pulled back to now.
    /// </summary>
    public void Update()
    {
        if (world is null) return;
        var now = world.Now;
        stateStartTime = RoomTimers.ClampStart(stateStartTime, now);
        regenStartTime = RoomTimers.ClampStart(regenStartTime, now);
        if (type == RoomType.AdditionalEnergyStorage) UpdateMaxEnergyStorage();
        if (state == StateBuildId) Generate(now);
        UpdateState();
    }

    private void Generate(long now)
    {
        var wallet = world!.Wallet;
        if (type == RoomType.GeneratesEnergy)
        {
            var d = GetRoomCurrencyRegenDuration(Currency.EnergyId);
            if (!GeneratorPayout.IsDue(regenStartTime, d, now)) return;
            var energy = wallet.GetCurrency(Currency.EnergyId);
            if (energy is null) return;
            var amount = GeneratorPayout.EnergyAmount(generateAmount, regenStartTime, d, now, energy.maxBalance, energy.balance);
            regenStartTime = now;
            // With the wallet full the interval restarts and nothing is stored up.
            if (amount < 1) return;
            lastRegenerateAmount = amount;
            wallet.Add(Currency.EnergyId, amount);
            world.Save();
        }
        else if (type == RoomType.GeneratesCoins)
        {
            var d = GetRoomCurrencyRegenDuration(Currency.CoinsId);
            if (!GeneratorPayout.IsDue(regenStartTime, d, now)) return;
            var amount = GeneratorPayout.CoinAmount(generateAmount, regenStartTime, d, now);
            if (amount < 1) return;
            lastRegenerateAmount = amount;
            wallet.Add(Currency.CoinsId, amount);
            regenStartTime = now;
            world.Save();
        }
    }

    /// <summary>
    /// Storage room, built and idle: energy cap = template cap + 5 × level + 5, plus the level of the member in
    /// slot 0 in the room's skill; tells the HUD when the cap changes.
    /// </summary>
    public void UpdateMaxEnergyStorage()
    {
        if (world is null || state != StateBuildId) return;
        var wallet = world.Wallet;
        var template = wallet.GetCurrencyTemplate(Currency.EnergyId);
        if (template is null) return;
        long cap = template.maxBalance + EnergyStoragePerLevel * (long)level + EnergyStoragePerLevel;
        if (staff.Count > 0 && staff[0] >= 0 && importantStatIds.Count > 0)
            cap += world.GetStaffSkillLevel(staff[0], importantStatIds[0]);
        if (wallet.SetMaxBalance(Currency.EnergyId, (int)Math.Min(cap, int.MaxValue))) world.OnMaxEnergyAmountUpdated();
    }

    /// <summary>
    /// Completes a build or upgrade whose timer ran strictly past its duration: the start time advances by the
    /// duration (not to now), the generation interval restarts, the level is set; then saves.
    /// </summary>
    public void UpdateState()
    {
        if (world is null) return;
        var now = world.Now;
        int duration;
        if (state == StateUpgradingId) duration = getUpgradeDuration();
        else if (state == StateBuildingId) duration = getBuildDuration();
        else return;
        if (!RoomTimers.IsOver(stateStartTime, duration, now)) return;
        Complete(stateStartTime + duration, now, rushed: false);
        world.Save();
    }

    /// <summary>
    /// The rush rule: finishes a running build (level 0) or upgrade (one level up) at once, with both start times
    /// now, as a paid rush does; false when no timer runs. Tells the HUD and raises the finish event as a timer
    /// running out does, but does not save: the caller does.
    /// </summary>
    public bool FinishNow()
    {
        if (state is not (StateBuildingId or StateUpgradingId)) return false;
        var now = Now;
        Complete(now, now, rushed: true);
        return true;
    }

    // The one way a build or upgrade ends, by its timer or by a rush.
    private void Complete(long newStateStartTime, long now, bool rushed)
    {
        var wasBuilding = state == StateBuildingId;
        level = wasBuilding ? 0 : level + 1;
        stateStartTime = newStateStartTime;
        regenStartTime = now;
        state = StateBuildId;
        if (world is null) return;
        if (type == RoomType.MoreAndBetterStaffMembers) world.OnStaffAmountUpdated();
        if (wasBuilding) world.Events.RoomBuilt.Raise(new RoomBuilt(this, rushed));
        else world.Events.RoomUpgraded.Raise(new RoomUpgraded(this, rushed));
    }

    /// <summary>True when the room is built and idle and its next level exists and is unlocked.</summary>
    public bool CanStartUpgrade() => state == StateBuildId && level < maxLevel - 1 && level < maxLevelUnlocked;

    /// <summary>
    /// Starts an upgrade of a built, idle room that has a further level unlocked: staff slots are emptied and the
    /// timers start now; raises <see cref="RoomUpgradeStarted"/>. The caller pays and saves. False when the upgrade
    /// is not allowed.
    /// </summary>
    public bool StartUpgrade()
    {
        if (!CanStartUpgrade()) return false;
        var now = Now;
        for (var i = 0; i < staff.Count; i++) staff[i] = NoStaff;
        state = StateUpgradingId;
        stateStartTime = now;
        regenStartTime = now;
        world?.Events.RoomUpgradeStarted.Raise(new RoomUpgradeStarted(this));
        return true;
    }
}
