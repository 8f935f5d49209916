using Bluewatch.Engine.Core;
using Bluewatch.Game.Core.Events;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Staffing;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Core;

/// <summary>
/// The rest of the game as the plain controllers (wallet, balance, levels, inventory, rooms, staff) see it, answered
/// through the hub's controllers and HUD. It holds no state of its own.
/// </summary>
public sealed class GameWorld : IProgressWorld, IInventoryWorld, IStaffWorld, IWalletWorld, IRoomsWorld, IBalanceInputs
{
    private readonly GameController gameController;

    /// <summary>Creates the world of <paramref name="gameController"/>.</summary>
    public GameWorld(GameController gameController) => this.gameController = gameController;

    private GameController gc => gameController;

    /// <inheritdoc />
    public long Now => gc.clock.GetUnixTime();

    /// <inheritdoc />
    public bool IsFastForwardActive => gc.promotionsController.fastForwardExpireTime > Now;

    /// <inheritdoc />
    public int RandomRange(int minInclusive, int maxExclusive) => gc.random.Range(minInclusive, maxExclusive);

    /// <inheritdoc />
    public GameRandom Looks => gc.looks;

    /// <inheritdoc />
    public void Log(string line) => gc.services.Log.Line(line);

    /// <inheritdoc />
    public void Save() => gc.Save();

    /// <inheritdoc />
    public GameEvents Events => gc.events;

    // Levels.

    /// <inheritdoc />
    public void AddCurrency(int currencyId, int amount) => gc.walletController.Add(currencyId, amount);

    /// <inheritdoc />
    public void UnlockRoom(int roomId) => gc.roomsController.Unlock(roomId);

    /// <inheritdoc />
    public void UnlockRoomLevel(int roomId, int level) => gc.roomsController.UnlockLevel(roomId, level);

    /// <inheritdoc />
    public void OnExperienceUpdated(int amount) => gc.hudVC.OnExperienceUpdated(amount);

    // Purchases: items and hires are paid from the wallet.

    /// <inheritdoc />
    public bool SubtractCurrency(int currencyId, int amount) => gc.walletController.Subtract(currencyId, amount);

    /// <inheritdoc />
    public int GetCurrencyBalance(int currencyId) => gc.walletController.GetBalance(currencyId);

    // Staff.

    /// <inheritdoc />
    public IReadOnlyList<IStaffRoom> Rooms => gc.roomsController.rooms;

    /// <inheritdoc />
    public int GetMaxStaffMembers() => gc.balanceController.GetMaxStaffMembers();

    /// <inheritdoc />
    public float GetNewStaffSkillMultiplier() => gc.balanceController.GetNewStaffSkillMultiplier();

    /// <inheritdoc />
    public bool HasMissionForStaff(int staffId) => gc.missionController.HasMissionForStaff(staffId);

    // Wallet.

    /// <inheritdoc />
    public void OnCurrencyUpdated(Currency currency, int amount) => gc.hudVC.OnCurrencyUpdated(currency, amount);

    // The wallet asks for the interval the rooms, staff and events have shortened; the balance formulas start from
    // the template's own interval. One name serves both, so each interface gets its own answer.

    /// <inheritdoc />
    int IWalletWorld.GetCurrencyRegenDuration(int currencyId) => gc.balanceController.GetCurrencyRegenDuration(currencyId);

    /// <inheritdoc />
    int IBalanceInputs.GetCurrencyRegenDuration(int currencyId) => gc.walletController.GetCurrencyTemplate(currencyId)?.regenDuration ?? 0;

    // Rooms.

    /// <inheritdoc />
    public int PlayerLevel => gc.progressController.level;

    /// <inheritdoc />
    public WalletController Wallet => gc.walletController;

    /// <inheritdoc />
    public int GetRoomUnlockLevel(int roomId) => gc.progressController.GetRoomUnlockLevel(roomId);

    /// <inheritdoc />
    public int GetRoomLevelForCurrentLevel(int roomId) => gc.progressController.GetRoomLevelForCurrentLevel(roomId);

    /// <inheritdoc />
    public int GetRoomCurrencyRegenDuration(int roomId, int currencyId) => gc.balanceController.GetRoomCurrencyRegenDuration(roomId, currencyId);

    /// <inheritdoc />
    public int GetAssignedStaffSkillPower(int roomId, int skillId) => gc.staffController.getAssignedStaffSkillPower(roomId, skillId);

    /// <inheritdoc />
    public int GetStaffSkillLevel(int staffId, int skillId) => gc.staffController.GetStaff(staffId)?.GetSkillLevel(skillId) ?? 0;

    /// <inheritdoc />
    public void ReleaseStaff(Room room) => gc.staffController.ReleaseRoom(room);

    /// <inheritdoc />
    public void OnStaffAmountUpdated() => gc.hudVC.OnStaffAmountUpdated();

    /// <inheritdoc />
    public void OnMaxEnergyAmountUpdated() => gc.hudVC.OnMaxEnergyAmountUpdated();

    /// <inheritdoc />
    public void OnBuildingsAmountUpdated() => gc.hudVC.OnBuildingsAmountUpdated();

    /// <inheritdoc />
    public void PlaySuccess() => gc.sfxController.PlaySuccess();

    // Balance.

    /// <inheritdoc />
    public float GetRoomMultiplier(RoomType roomType) => gc.roomsController.GetRoomMultiplier(roomType);

    /// <inheritdoc />
    public float GetStaffMultiplier(RoomType roomType) => gc.roomsController.GetStaffMultiplier(roomType);

    /// <inheritdoc />
    public float GetRoomMultiplierOfRoom(int roomId) => gc.roomsController.GetRoomMultiplier(roomId);

    /// <inheritdoc />
    public float GetStaffMultiplierOfRoom(int roomId) => gc.roomsController.GetStaffMultiplier(roomId);

    /// <inheritdoc />
    public bool IsDoubleMissionsOnMapActive => gc.liveEventsController.IsDoubleMissionsOnMapActive;

    /// <inheritdoc />
    public bool IsDoubleEnergyRegenerationActive => gc.liveEventsController.IsDoubleEnergyRegenerationActive;

    /// <inheritdoc />
    public (bool built, int level) GetStaffRoom()
    {
        // Building and upgrading count as built: the limit rises when construction starts, and an upgrade keeps
        // the level the room had until it completes, so hiring stays open meanwhile.
        foreach (var room in gc.roomsController.rooms)
            if (room.type == RoomType.MoreAndBetterStaffMembers) return (room.IsBuild(), room.level);
        return (false, 0);
    }
}
