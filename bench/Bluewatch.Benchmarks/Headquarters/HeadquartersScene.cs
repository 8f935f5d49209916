using Bluewatch.Engine.Core;
using Bluewatch.Game.Content;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Rules;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Benchmarks.Headquarters;

/// <summary>
/// The police headquarters with every floor and every slot built, staff in the rooms, and a wallet in which every
/// currency regenerates. The regeneration intervals come from the real balance formulas over the rooms, as in the
/// game; saving only counts.
/// </summary>
public sealed class HeadquartersScene : IRoomsWorld, IWalletWorld
{
    /// <summary>Unix time the scene starts at.</summary>
    public const long Start = 1_800_000_000;

    private static readonly LayoutContent Content = ContentLoader.Load(FindContentRoot(), BuildingLayoutKind.Police);

    /// <summary>Builds the scene at <see cref="Start"/>.</summary>
    public HeadquartersScene()
    {
        Wallet = new WalletController(RegeneratingCurrencies(), this);
        Wallet.LoadSaveGame(null);
        Rooms = new RoomsController(Content.Rooms, BuildingLayout.Police, this);
        Rooms.LoadSaveGame(null);
        foreach (var floor in Rooms.rooms.Where(r => r.IsFloorRoom())) Rooms.BuildFloorRoom(floor);
        foreach (var room in Rooms.rooms.Where(r => !r.IsFloorRoom()))
        {
            var slot = Rooms.GetValidBuildPositions(room, true).Select(p => Rooms.GetEmptyRoom(p.x, p.y)).FirstOrDefault(e => e is not null);
            if (slot is null) continue;
            Rooms.BuildRoom(room, slot);
            room.FinishNow();
            room.level = room.maxLevel - 1;
            for (var i = 0; i < room.unlockedSlots && i < room.staff.Count; i++) room.staff[i] = room.id * 3 + i;
        }
        Saves = 0;
    }

    /// <summary>The rooms.</summary>
    public RoomsController Rooms { get; }

    /// <summary>Saves requested so far.</summary>
    public int Saves { get; private set; }

    /// <summary>One frame of the rooms' and the wallet's per-frame work.</summary>
    public void Frame()
    {
        Rooms.Update();
        Wallet.Update();
    }

    /// <inheritdoc />
    public long Now { get; set; } = Start;

    /// <inheritdoc />
    public bool IsFastForwardActive => false;

    /// <inheritdoc />
    public int PlayerLevel => 60;

    /// <inheritdoc />
    public WalletController Wallet { get; }

    /// <inheritdoc />
    public int GetRoomUnlockLevel(int roomId) => Content.FindRoom(roomId) is { unlocked: false } r ? r.unlockLevel - 1 : 0;

    /// <inheritdoc />
    public int GetRoomLevelForCurrentLevel(int roomId) => 5;

    /// <inheritdoc />
    public int GetRoomCurrencyRegenDuration(int roomId, int currencyId) =>
        BalanceFormulas.RoomCurrencyRegenDuration(currencyId, Rooms.GetRoomMultiplier(roomId), Rooms.GetStaffMultiplier(roomId), false);

    /// <inheritdoc />
    public int GetAssignedStaffSkillPower(int roomId, int skillId)
    {
        var room = Rooms.GetRoom(roomId);
        return room is null ? 0 : room.staff.Count(s => s >= 0) * 6;
    }

    /// <inheritdoc />
    public int GetStaffSkillLevel(int staffId, int skillId) => 6;

    /// <inheritdoc />
    public GameRandom Looks { get; } = new(LooksSeed);

    // Free slots draw their furnishing from a seeded looks generator, so every run shows the same building.
    private const int LooksSeed = 1;

    /// <inheritdoc />
    public int GetCurrencyRegenDuration(int currencyId)
    {
        var template = Wallet.GetCurrencyTemplate(currencyId);
        var g = BalanceFormulas.RegenMultiplier(Rooms.GetRoomMultiplier(RoomType.RegenerateEnergyFaster),
            Rooms.GetStaffMultiplier(RoomType.RegenerateEnergyFaster));
        return BalanceFormulas.CurrencyRegenDuration(template?.regenDuration ?? 0, g, false);
    }

    /// <inheritdoc />
    public void OnCurrencyUpdated(Currency currency, int amount) { }

    /// <inheritdoc />
    public GameEvents Events { get; } = new();

    /// <inheritdoc />
    public void ReleaseStaff(Room room) { }

    /// <inheritdoc />
    public void OnStaffAmountUpdated() { }

    /// <inheritdoc />
    public void OnMaxEnergyAmountUpdated() { }

    /// <inheritdoc />
    public void OnBuildingsAmountUpdated() { }

    /// <inheritdoc />
    public void PlaySuccess() { }

    /// <inheritdoc />
    public void Log(string line) { }

    /// <inheritdoc />
    public void Save() => Saves++;

    // Every currency regenerates, with caps far above what a year adds, so the catch-up really counts units.
    private static List<CurrencyDefinition> RegeneratingCurrencies() =>
        Content.Currencies.Select(c => new CurrencyDefinition
        {
            id = c.id, name = c.name, initialValue = 0, icon = c.icon, maxBalance = int.MaxValue,
            dynamicMaxBalance = c.dynamicMaxBalance, regenDuration = c.regenDuration > 0 ? c.regenDuration : 60,
        }).ToList();

    private static FolderFiles FindContentRoot() => new(ContentRoot.Find());
}
