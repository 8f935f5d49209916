/*
 * Implements the two interfaces through which RoomsController and WalletController reach the rest
 * of the game, so their logic can run without it. Tests set the clock, levels and skills that the
 * controllers ask for, then read the lists and counters filled by callbacks and events. Rooms
 * creates a controller bound to this same instance, so rooms and wallet share one clock and one
 * event hub. ClearCounters lets a test drop what its setup recorded before the step it wants to
 * measure.
 */
using Bluewatch.Engine.Core;
using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Tests.Headquarters.Support;

/// <summary>
/// A fake rest-of-the-game for rooms and wallet: a manual clock, a seeded random source, call counters and an
/// event hub whose construction, floor and collect events are counted too.
/// </summary>
public sealed class HeadquartersWorld : IRoomsWorld, IWalletWorld
{
    /// <summary>A Unix time well inside the 32-bit era, so arithmetic mistakes show.</summary>
    public const long Start = 1_800_000_000;

    /// <summary>
    /// Property initialisers run before this body, so the lists and Events exist when the wallet
    /// receives this world. The subscriptions come after, so an event raised while the wallet is
    /// being constructed would not be recorded.
    /// </summary>
    public HeadquartersWorld(IReadOnlyList<CurrencyDefinition>? currencies = null)
    {
        Wallet = new WalletController(currencies ?? DefaultCurrencies(), this);
        // RoomBuilds collects ids from both room and floor events, while BuildStarts counts only
        // room construction. Adding one room and one floor gives two ids but a BuildStarts of 1.
        Events.RoomBuildStarted.Subscribe(e => { RoomBuilds.Add(e.Room.id); BuildStarts++; });
        Events.FloorAdded.Subscribe(e => RoomBuilds.Add(e.FloorRoom.id));
        Events.CurrencyCollected.Subscribe(e => Collected.Add((e.Currency.id, e.Amount)));
    }

    public GameEvents Events { get; } = new();

    /// <summary>
    /// Only energy regenerates and has a dynamic maximum, so both parameters affect that entry
    /// alone. Tests rely on the ids 0, 1 and 2 for coins, gems and energy.
    /// </summary>
    public static IReadOnlyList<CurrencyDefinition> DefaultCurrencies(int energyRegen = 180, int energyMax = 30) =>
    [
        new() { id = 0, name = "金币", initialValue = 500, icon = "coin", maxBalance = 999_999_999, dynamicMaxBalance = false, regenDuration = 0 },
        new() { id = 1, name = "宝石", initialValue = 25, icon = "gem", maxBalance = 999_999_999, dynamicMaxBalance = false, regenDuration = 0 },
        new() { id = 2, name = "能量", initialValue = 30, icon = "energy", maxBalance = energyMax, dynamicMaxBalance = true, regenDuration = energyRegen },
    ];

    /// <summary>
    /// Time stands still until a test assigns a new value, so timers and payouts give repeatable
    /// results.
    /// </summary>
    public long Now { get; set; } = Start;
    public bool IsFastForwardActive { get; set; }
    public int PlayerLevel { get; set; } = 1;
    public WalletController Wallet { get; }
    public Dictionary<int, int> UnlockRowLevels { get; } = [];
    public Dictionary<int, int> RoomLevelsForCurrentLevel { get; } = [];
    public Dictionary<(int room, int skill), int> SkillPower { get; } = [];
    public Dictionary<(int staff, int skill), int> StaffSkills { get; } = [];
    /// <summary>
    /// When set, this takes precedence over the currency template, even if it returns 0.
    /// </summary>
    public Func<int, int>? CurrencyRegenDuration { get; set; }
    public int RoomRegenDuration { get; set; } = 300;

    public int Saves { get; private set; }
    public List<(int currency, int amount)> HudUpdates { get; } = [];
    public List<(int currency, int amount)> Collected { get; } = [];
    public List<int> RoomBuilds { get; } = [];
    public int BuildStarts { get; private set; }
    public int BuildingsAmountUpdates { get; private set; }
    public int StaffAmountUpdates { get; private set; }
    public int MaxEnergyUpdates { get; private set; }
    public int SuccessSounds { get; private set; }
    public List<string> Logs { get; } = [];

    /// <summary>
    /// Lookups in these dictionaries answer 0 for a missing key, so a test needs to fill in only
    /// the rooms and staff it is about.
    /// </summary>
    public int GetRoomUnlockLevel(int roomId) => UnlockRowLevels.GetValueOrDefault(roomId);
    public int GetRoomLevelForCurrentLevel(int roomId) => RoomLevelsForCurrentLevel.GetValueOrDefault(roomId);
    /// <summary>
    /// Both ids are ignored: one duration, 300 seconds by default, applies to all rooms and
    /// currencies.
    /// </summary>
    public int GetRoomCurrencyRegenDuration(int roomId, int currencyId) => RoomRegenDuration;
    public int GetAssignedStaffSkillPower(int roomId, int skillId) => SkillPower.GetValueOrDefault((roomId, skillId));
    public int GetStaffSkillLevel(int staffId, int skillId) => StaffSkills.GetValueOrDefault((staffId, skillId));
    public List<int> ReleasedRooms { get; } = [];
    /// <summary>
    /// Only records the room's id; the room's staff array is left as it was.
    /// </summary>
    public void ReleaseStaff(Room room) => ReleasedRooms.Add(room.id);
    /// <summary>
    /// The fixed seed gives the same sequence of looks in each new world.
    /// </summary>
    public GameRandom Looks { get; } = new(7);
    public void OnStaffAmountUpdated() => StaffAmountUpdates++;
    public void OnMaxEnergyAmountUpdated() => MaxEnergyUpdates++;
    public void OnBuildingsAmountUpdated() => BuildingsAmountUpdates++;
    public void PlaySuccess() => SuccessSounds++;
    public void Log(string line) => Logs.Add(line);
    public void Save() => Saves++;

    public void OnCurrencyUpdated(Currency currency, int amount) => HudUpdates.Add((currency.id, amount));
    /// <summary>
    /// Tries the override, then the currency's template, then 0 for an unknown id. With the default
    /// currencies, energy gives 180 and coins give 0.
    /// </summary>
    public int GetCurrencyRegenDuration(int currencyId) =>
        CurrencyRegenDuration?.Invoke(currencyId) ?? Wallet.GetCurrencyTemplate(currencyId)?.regenDuration ?? 0;

    /// <summary>A rooms controller over the given definitions (or a layout's authored rooms), loaded as a new game.</summary>
    public RoomsController Rooms(BuildingLayoutKind kind, IReadOnlyList<RoomDefinition> definitions)
    {
        var rooms = new RoomsController(definitions, BuildingLayout.For(kind), this);
        rooms.LoadSaveGame(null);
        return rooms;
    }

    /// <summary>Resets the counters.</summary>
    public void ClearCounters()
    {
        // Only recorded calls are reset. The clock, the configured levels and skills, and the
        // wallet's balances keep their values.
        Saves = 0;
        HudUpdates.Clear();
        Collected.Clear();
        RoomBuilds.Clear();
        BuildStarts = 0;
        BuildingsAmountUpdates = 0;
        StaffAmountUpdates = 0;
        MaxEnergyUpdates = 0;
        SuccessSounds = 0;
        ReleasedRooms.Clear();
        Logs.Clear();
    }
}
