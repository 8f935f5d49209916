using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy.Stats;
using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Economy;

/// <summary>
/// Lifetime statistics: one counter per authored kind, in display order, counted from the game's events, and the
/// play time since the save's first start. A kind the layout does not list is never counted and reads "0".
/// </summary>
public sealed partial class StatsController
{
    private readonly IReadOnlyList<StatType> statTypes;
    private readonly IStatsWorld world;
    private List<StatData>? stats;

    /// <summary>Creates the statistics of <paramref name="statTypes"/> (display order), listening to <paramref name="events"/>.</summary>
    public StatsController(IReadOnlyList<StatType> statTypes, IStatsWorld world, GameEvents events)
    {
        this.statTypes = statTypes;
        this.world = world;
        SubscribeTo(events);
    }

    /// <summary>The kinds shown, in display order.</summary>
    public IReadOnlyList<StatType> StatTypes => statTypes;

    /// <summary>The first live record of a kind, or null (also before the first load).</summary>
    public StatData? GetStatData(StatType type)
    {
        if (stats is null) return null;
        foreach (var stat in stats) if (stat.statType == type) return stat;
        return null;
    }

    /// <summary>Adds to the record of a kind; nothing when the kind has none. Stops at the largest int.</summary>
    public void IncreaseStat(StatType type, int amount)
    {
        if (GetStatData(type) is { } stat) stat.amount = (int)Math.Clamp((long)stat.amount + amount, int.MinValue, int.MaxValue);
    }

    /// <summary>The title shown for a kind.</summary>
    public string GetStatTitle(StatType type) => StatTitles.For(type, world.EnergyName, world.IdleMissionsName);

    /// <summary>The value shown: the play time as a duration, a counter as a number, "0" for a kind without a record.</summary>
    public string GetStatAmount(StatType type)
    {
        if (GetStatData(type) is not { } stat) return "0";
        return type == StatType.TotalPlayTime ? NumUtil.FormatRemainingTime(world.Now - stat.startTime) : NumUtil.Format(stat.amount);
    }

    /// <summary>Experience gained without a level-up.</summary>
    public void OnXPCollected(int amount) => IncreaseStat(StatType.XpCollected, amount);

    /// <summary>Currency credited (not regenerated or spent); ids other than coins, gems and energy are ignored.</summary>
    public void OnCurrencyCollected(int currencyId, int amount)
    {
        switch (currencyId)
        {
            case CurrencyIds.CoinsId: IncreaseStat(StatType.CoinsCollected, amount); break;
            case CurrencyIds.DiamondsId: IncreaseStat(StatType.DiamondsCollected, amount); break;
            case CurrencyIds.EnergyId: IncreaseStat(StatType.EnergyCollected, amount); break;
        }
    }

    /// <summary>Items added, whatever the item.</summary>
    public void OnItemCollected(int itemId, int amount) => IncreaseStat(StatType.ItemsCollected, amount);

    /// <summary>A city mission was claimed with this outcome.</summary>
    public void OnMissionFinished(bool success) => IncreaseStat(success ? StatType.MissionsCompleted : StatType.MissionsFailed, 1);

    /// <summary>An idle mission was claimed.</summary>
    public void OnIdleMissionCompleted() => IncreaseStat(StatType.IdleMissionsCompleted, 1);

    /// <summary>A daily mission was claimed or shared.</summary>
    public void OnDailyMissionCompleted() => IncreaseStat(StatType.DailyMissionsCompleted, 1);

    /// <summary>A room's construction started.</summary>
    public void OnRoomBuildCompleted() => IncreaseStat(StatType.RoomsBuild, 1);

    /// <summary>A room's upgrade started.</summary>
    public void OnRoomUpgradeCompleted() => IncreaseStat(StatType.RoomsUpgraded, 1);

    /// <summary>A member was hired.</summary>
    public void OnStaffHired() => IncreaseStat(StatType.StaffHired, 1);

    /// <summary>A training was collected.</summary>
    public void OnStaffTrainingCompleted() => IncreaseStat(StatType.StaffTrainingCompleted, 1);

    /// <summary>The fortune wheel was spun.</summary>
    public void OnFortuneWheelSpinned() => IncreaseStat(StatType.FortuneWheelSpinned, 1);

    /// <summary>One entry per live record, in order.</summary>
    public StatsControllerSaveData GetSaveData()
    {
        var saved = new List<StatSaveData>(stats?.Count ?? 0);
        if (stats is not null)
            foreach (var stat in stats)
                saved.Add(new StatSaveData { id = (int)stat.statType, amount = stat.amount, startTime = stat.startTime });
        return new StatsControllerSaveData { stats = saved };
    }

    /// <summary>
    /// Rebuilds one record per listed kind at 0 (the play time starting now), then lets every saved entry set the
    /// records of its kind; a kind listed later than the save was written starts at 0.
    /// </summary>
    public void LoadSaveGame(StatsControllerSaveData? data)
    {
        var now = world.Now;
        stats = new List<StatData>(statTypes.Count);
        foreach (var type in statTypes) stats.Add(new StatData(type, 0, type == StatType.TotalPlayTime ? now : 0));
        if (data?.stats is null) return;
        foreach (var saved in data.stats)
        {
            if (saved is null) continue;
            foreach (var stat in stats)
                if ((int)stat.statType == saved.id)
                {
                    stat.amount = saved.amount;
                    stat.startTime = saved.startTime;
                }
        }
    }
}
