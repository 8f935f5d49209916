using Bluewatch.Engine.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;

namespace Bluewatch.BalanceSim;

/// <summary>
/// The glue of a headless game: one clock, one seeded generator, and every controller's view of the others.
/// Nothing is shown and saving only counts.
/// </summary>
public sealed class SimWorld(long start, int seed) : IRoomsWorld, IWalletWorld, IStaffWorld, IProgressWorld, IInventoryWorld, IBalanceInputs
{
    // Seed offset of the looks generator, so free-slot furnishing never shares a sequence with the rules.
    private const int LooksSeedOffset = 0x5EED;

    private readonly Random random = new(seed);

    /// <summary>The rules generator the missions and their map places draw from.</summary>
    public GameRandom Rules { get; } = new(seed);

    /// <inheritdoc/>
    public GameRandom Looks { get; } = new(seed + LooksSeedOffset);

    /// <summary>Current simulated Unix time.</summary>
    public long Now { get; set; } = start;

    /// <summary>The simulated player never buys fast forward.</summary>
    public bool IsFastForwardActive => false;

    /// <summary>The wallet.</summary>
    public WalletController Wallet { get; set; } = null!;

    /// <summary>The rooms.</summary>
    public RoomsController RoomsController { get; set; } = null!;

    /// <summary>The staff.</summary>
    public StaffController Staff { get; set; } = null!;

    /// <summary>Level and experience.</summary>
    public ProgressController Progress { get; set; } = null!;

    /// <summary>The items.</summary>
    public InventoryController Inventory { get; set; } = null!;

    /// <summary>The balance formulas.</summary>
    public BalanceController Balance { get; set; } = null!;

    /// <summary>The city missions.</summary>
    public SimMissions Missions { get; set; } = null!;

    /// <summary>Number of saves the game would have written.</summary>
    public int Saves { get; private set; }

    /// <summary>The rooms built, being built or upgrading, the floors left out.</summary>
    public List<Room> BuiltRooms() => RoomsController.rooms.Where(r => r.IsBuild() && !r.IsFloorRoom()).ToList();

    /// <inheritdoc/>
    public int PlayerLevel => Progress.level;

    /// <inheritdoc/>
    public IReadOnlyList<IStaffRoom> Rooms => RoomsController.rooms;

    /// <inheritdoc/>
    public int GetRoomUnlockLevel(int roomId) => Progress.GetRoomUnlockLevel(roomId);

    /// <inheritdoc/>
    public int GetRoomLevelForCurrentLevel(int roomId) => Progress.GetRoomLevelForCurrentLevel(roomId);

    /// <inheritdoc/>
    public int GetRoomCurrencyRegenDuration(int roomId, int currencyId) => Balance.GetRoomCurrencyRegenDuration(roomId, currencyId);

    /// <inheritdoc/>
    public int GetAssignedStaffSkillPower(int roomId, int skillId) => Staff.getAssignedStaffSkillPower(roomId, skillId);

    /// <inheritdoc/>
    public int GetStaffSkillLevel(int staffId, int skillId) => Staff.GetStaff(staffId)?.GetSkillLevel(skillId) ?? 0;

    /// <inheritdoc/>
    public int RandomRange(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <inheritdoc/>
    public bool HasMissionForStaff(int staffId) => Missions.Controller.HasMissionForStaff(staffId);

    /// <inheritdoc/>
    public int GetMaxStaffMembers() => Balance.GetMaxStaffMembers();

    /// <inheritdoc/>
    public float GetNewStaffSkillMultiplier() => Balance.GetNewStaffSkillMultiplier();

    /// <inheritdoc/>
    public void AddCurrency(int currencyId, int amount) => Wallet.Add(currencyId, amount);

    /// <inheritdoc/>
    public void UnlockRoom(int roomId) => RoomsController.Unlock(roomId);

    /// <inheritdoc/>
    public void UnlockRoomLevel(int roomId, int level) => RoomsController.UnlockLevel(roomId, level);

    /// <inheritdoc/>
    int IWalletWorld.GetCurrencyRegenDuration(int currencyId) => Balance.GetCurrencyRegenDuration(currencyId);

    /// <inheritdoc/>
    int IBalanceInputs.GetCurrencyRegenDuration(int currencyId) => Wallet.GetCurrencyTemplate(currencyId)?.regenDuration ?? 0;

    /// <inheritdoc/>
    public float GetRoomMultiplier(RoomType roomType) => RoomsController.GetRoomMultiplier(roomType);

    /// <inheritdoc/>
    public float GetStaffMultiplier(RoomType roomType) => RoomsController.GetStaffMultiplier(roomType);

    /// <inheritdoc/>
    public float GetRoomMultiplierOfRoom(int roomId) => RoomsController.GetRoomMultiplier(roomId);

    /// <inheritdoc/>
    public float GetStaffMultiplierOfRoom(int roomId) => RoomsController.GetStaffMultiplier(roomId);

    /// <inheritdoc/>
    public bool IsDoubleMissionsOnMapActive => false;

    /// <inheritdoc/>
    public bool IsDoubleEnergyRegenerationActive => false;

    /// <inheritdoc/>
    public (bool built, int level) GetStaffRoom()
    {
        var room = RoomsController.GetRoomsWithType(RoomType.MoreAndBetterStaffMembers).FirstOrDefault();
        return room is null ? (false, 0) : (room.IsBuild(), room.level);
    }

    /// <inheritdoc/>
    public void Save() => Saves++;

    /// <inheritdoc/>
    public void Log(string line) { }

    /// <inheritdoc/>
    public void ReleaseStaff(Room room) => Staff.ReleaseRoom(room);

    /// <inheritdoc/>
    public void OnStaffAmountUpdated() { }

    /// <inheritdoc/>
    public void OnMaxEnergyAmountUpdated() { }

    /// <inheritdoc/>
    public void OnBuildingsAmountUpdated() { }

    /// <inheritdoc/>
    public void PlaySuccess() { }

    /// <inheritdoc/>
    public void OnCurrencyUpdated(Currency currency, int amount) { }

    /// <inheritdoc/>
    public void OnExperienceUpdated(int amount) { }

    /// <inheritdoc/>
    public GameEvents Events { get; } = new();

    /// <inheritdoc/>
    public bool SubtractCurrency(int currencyId, int amount) => Wallet.Subtract(currencyId, amount);

    /// <inheritdoc/>
    public int GetCurrencyBalance(int currencyId) => Wallet.GetBalance(currencyId);
}
