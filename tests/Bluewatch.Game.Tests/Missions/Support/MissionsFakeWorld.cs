/*
 * Supplies everything the mission controller asks of the rest of the game. Tests set the
 * properties, the interface methods answer from them, and calls that change something are written
 * to dictionaries, lists or counters that the assertions read. Nothing advances by itself: time
 * moves only when a test sets Now.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Missions;

namespace Bluewatch.Game.Tests.Missions.Support;

/// <summary>A fake rest-of-the-game for the missions: a manual clock, a level table, room states, balances and call logs.</summary>
public sealed class MissionsFakeWorld : IMissionsWorld
{
    /// <summary>A Unix time well inside the 32-bit era.</summary>
    public const long Start = 1_800_000_000;

    /// <summary>Counts the claims raised on <see cref="Events"/>.</summary>
    public MissionsFakeWorld()
    {
        // Both lists grow together, so the same index in Claimed and Finished belongs to the same
        // claim. Events is set by its initializer, which runs before this constructor body.
        Events.MissionClaimed.Subscribe(e =>
        {
            Claimed.Add(e.Mission);
            Finished.Add(e.Succeeded);
        });
    }

    public long Now { get; set; } = Start;
    public GameRandom Random { get; init; } = new(0);
    public int PlayerLevel { get; set; } = 1;
    /// <summary>
    /// Level l sits at index l - 1. The row for level 10 pays 10 coins and 20 experience.
    /// </summary>
    public List<LevelUp> Levels { get; } = Enumerable.Range(1, 60)
        .Select(l => new LevelUp { level = l, missionBaseCoins = l, missionBaseXP = 10 + l, experienceRequired = 100 * l }).ToList();
    /// <summary>
    /// A room without an entry reads as state 0.
    /// </summary>
    public Dictionary<int, int> RoomStates { get; } = [];
    public int MaxMissions { get; set; } = 3;
    public float DurationMultiplier { get; set; } = 1f;
    public float CoinsMultiplier { get; set; } = 1f;
    public float XpMultiplier { get; set; } = 1f;
    public float ItemChance { get; set; } = 0.5f;
    public float GemsChance { get; set; } = 0.5f;
    public bool IsFastForwardActive { get; set; }
    public HashSet<int> LiveEvents { get; } = [];
    /// <summary>
    /// The payout tests read coins under key 0 and gems under key 1. Both start at zero, so a
    /// balance there equals the sum paid.
    /// </summary>
    public Dictionary<int, int> Balances { get; } = new() { [0] = 0, [1] = 0, [2] = 30 };
    public Dictionary<int, int> Items { get; } = [];
    public Dictionary<int, int> ItemMax { get; } = [];
    public int? RandomItem { get; set; }
    public HashSet<int> Staff { get; } = [1, 2, 3, 4];
    public Dictionary<int, long> Injured { get; } = [];
    public int ExperienceGained { get; private set; }
    public int Saves { get; private set; }
    public int HudUpdates { get; private set; }
    public List<Mission> Claimed { get; } = [];
    public List<bool> Finished { get; } = [];
    public List<string> Logs { get; } = [];

    /// <summary>
    /// Clamping keeps odd indexes inside the table: -1 gives level 1 and 60 or more gives level 60.
    /// </summary>
    public LevelUp GetLevelUpData(int index) => Levels[Math.Clamp(index, 0, Levels.Count - 1)];
    /// <summary>
    /// The amount is only summed. Null is returned even when the sum passes a row's requirement, so
    /// no level-up interrupts a claim.
    /// </summary>
    public LevelUp? AddExperience(int amount)
    {
        ExperienceGained += amount;
        return null;
    }
    public int GetRoomState(int roomId) => RoomStates.GetValueOrDefault(roomId);
    public int GetNumSimultaniousMissions() => MaxMissions;
    public float GetMissionDurationMultiplier() => DurationMultiplier;
    public float GetMissionCoinsRewardMultiplier() => CoinsMultiplier;
    public float GetMissionXpRewardMultiplier() => XpMultiplier;
    public float GetMissionItemChance() => ItemChance;
    public float GetMissionGemsChance() => GemsChance;
    public bool IsLiveEventActive(int liveEventType) => LiveEvents.Contains(liveEventType);
    public void AddCurrency(int currencyId, int amount) => Balances[currencyId] = Balances.GetValueOrDefault(currencyId) + amount;
    /// <summary>
    /// Refuses without taking anything when the balance is short; an exact balance is enough, so 30
    /// pays for 30 but not for 31.
    /// </summary>
    public bool SubtractCurrency(int currencyId, int amount)
    {
        if (Balances.GetValueOrDefault(currencyId) < amount) return false;
        Balances[currencyId] -= amount;
        return true;
    }
    public int GetItemAmount(int itemId) => Items.GetValueOrDefault(itemId);
    public int GetItemMaxAmount(int itemId) => ItemMax.GetValueOrDefault(itemId);
    /// <summary>
    /// An item is known only if it has an entry in ItemMax. The maximum itself is not enforced
    /// here, so a controller that adds too many shows up as a stock above the limit.
    /// </summary>
    public bool AddItem(int itemId, int amount)
    {
        if (!ItemMax.ContainsKey(itemId)) return false;
        Items[itemId] = Items.GetValueOrDefault(itemId) + amount;
        return true;
    }
    public bool SubtractItem(int itemId, int amount)
    {
        if (Items.GetValueOrDefault(itemId) < amount) return false;
        Items[itemId] -= amount;
        return true;
    }
    public int? GetRandomItemId() => RandomItem;
    /// <summary>
    /// Only the ids in Staff can be hurt. A second injury overwrites the first time.
    /// </summary>
    public bool InjureStaff(int staffId, long now)
    {
        if (!Staff.Contains(staffId)) return false;
        Injured[staffId] = now;
        return true;
    }
    public void OnMapMissionsUpdated() => HudUpdates++;
    public GameEvents Events { get; } = new();
    public void Log(string line) => Logs.Add(line);
    public void Save() => Saves++;
}
