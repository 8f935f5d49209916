/*
 * Builds one sentence for a room by switching on its type and joining fixed text with numbers read
 * from the controllers at the moment of the call. Nothing is cached or changed here, so a caller
 * has to ask again after a level, staff or balance change to show current values. Highlighted
 * parts are wrapped in the H and E tags, and fractions from the balance formulas pass through
 * Round to become whole percentages.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Rules;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Headquarters;

/// <summary>
/// The sentence of the building details screen that says what a room does, with the current numbers of the
/// balance formulas highlighted.
/// </summary>
public static class RoomDescriptions
{
    /// <summary>
    /// Each H needs a matching E after it in the same sentence, or the highlight would run on into
    /// the following text.
    /// </summary>
    private const string H = Palette.HighlightTag;
    private const string E = Palette.EndTag;
    private const float Percent = 100f;
    private const float HalfPercent = 50f;
    /// <summary>
    /// Only scales the figure quoted for coin rooms: a generateAmount of 50 reads as 500.
    /// </summary>
    private const int OfflineGenerationFactor = 10;

    /// <summary>The description of <paramref name="room"/> now.</summary>
    public static string For(GameController gc, Room room)
    {
        var balance = gc.balanceController;
        // Levels count from 0, so with maxLevel 5 the last level is 4 and level 3 is the last that
        // still advertises an upgrade. maxLevelUnlocked plays no part in this.
        var upgradable = room.level < room.maxLevel - 1;
        var energyName = gc.walletController.GetCurrencyTemplate(Currency.EnergyId)?.name ?? "";
        var coinName = gc.walletController.GetCurrencyTemplate(Currency.CoinsId)?.name ?? "";
        var idleName = gc.idleMissionController.idleMissionsName;
        switch (room.type)
        {
            case RoomType.TrainStaff:
                // The first important stat names the trained skill; a room without one, or an id
                // with no skill, leaves the name empty.
                var skill = room.importantStatIds.Count > 0 ? gc.skillController.GetSkill(room.importantStatIds[0])?.name ?? "" : "";
                var staff = gc.staffController;
                return "指派员工培训他们的 " + H + skill + E + " 技能. " + "目前的培训限制是 " + H + staff.GetMaxTrainingSkillLevel(room.level) + E
                    + (upgradable ? ", 升级以将其增加到 " + H + staff.GetMaxTrainingSkillLevel(room.level + 1) + E + "." : ".");
            case RoomType.RecoveryStaff:
                // The multiplier is shown whole, so 1.25 reads as 125%, not as a 25% bonus.
                return "指派受伤的员工,更快地治愈他们. " + "在这一层，员工治疗快 " + H + Round(Percent * gc.staffController.GetMedBayMultiplier()) + "%" + E + ".";
            case RoomType.StaffForMissions:
                return "派工作人员把他们派往地图上的任务。指派更好的工作人员来增加赢得任务的机会.";
            case RoomType.MoreMissions:
                return "指派员工在地图上解锁更多任务. " + "目前有 " + H + balance.GetNumSimultaniousMissions() + E + " 任务可供选择" + ".";
            case RoomType.LowerMissionsDuration:
                // A duration multiplier below 1 is a saving: 0.75 reads as 25% faster.
                return "指派人员缩短地图上任务的持续时间. " + "目前地图任务完成 " + H + Round(Percent * (1 - balance.GetMissionDurationMultiplier())) + "%" + E + ".";
            case RoomType.MoreXpFromMissions:
                // Here only the part above 1 is shown, so 1.25 reads as 25%.
                return "分配人员从地图上的任务中获得更多经验值. " + "当前您收到 " + H + Round(Percent * (balance.GetMissionXpRewardMultiplier() - 1)) + "%" + E + " 经验值奖励" + ".";
            case RoomType.MoreCoinsFromMissions:
                return "指派工作人员从地图上的任务中获得更多的钱. " + "当前您收到 " + H + Round(Percent * (balance.GetMissionCoinsRewardMultiplier() - 1)) + "%" + E + " 奖金" + ".";
            case RoomType.MoreItemsFromMissions:
                // The chance is shown relative to an even one: 0.75 gives 75 - 50 = 25%, and
                // anything below 0.5 gives a negative number.
                return "指派工作人员增加从地图上的任务接收物品的机会. " + "当前您收到 " + H + Round(Percent * balance.GetMissionItemChance() - HalfPercent) + "%" + E + " 获得物品的几率更高" + ".";
            case RoomType.LowerIdleMissionsDuration:
                return "指派人员缩短 " + idleName + ". " + "Currently " + idleName + " 完成 " + H + Round(Percent * (1 - balance.GetIdleMissionDurationMultiplier())) + "%" + E + ".";
            case RoomType.MoreCoinsFromIdleMissions:
                return "指派员工从 " + idleName + ". " + "当前您收到 " + H + Round(Percent * (balance.GetIdleMissionRewardMultiplier() - 1)) + "%" + E + " 奖金" + ".";
            case RoomType.MoreAndBetterStaffMembers:
                var (min, max) = Staffing.Rules.StaffRules.CoinHireSkillRange(balance.GetNewStaffSkillMultiplier());
                // The range comes from the staff multiplier, while the 7 is fixed text.
                return "指派员工雇佣更好的新员工. " + "目前你可以雇佣新员工,技能在 " + H + min + E + " 和 " + H + max + E
                    + (upgradable ? ", 升级来雇佣 " + H + "7" + E + " 个其他工作人员." : ".");
            case RoomType.RegenerateEnergyFaster:
                return "指派员工让 " + energyName + " 更快. " + "Currently " + energyName + " 发展 " + H + Round(Percent * balance.GetCurrencyRegenMultiplier()) + "%" + E + ".";
            case RoomType.GeneratesEnergy:
                return "分配人员生成 " + H + energyName + E + " 更快. " + "目前 " + H + room.generateAmount + " " + energyName + E + " 每完成一次 "
                    + H + NumUtil.FormatRemainingTime(room.GetRoomCurrencyRegenDuration(Currency.EnergyId)) + E + ".";
            case RoomType.AdditionalEnergyStorage:
                // This is the wallet's whole energy cap, not this room's share, and 0 when the
                // wallet has no such currency.
                var maxEnergy = gc.walletController.GetCurrency(Currency.EnergyId)?.maxBalance ?? 0;
                return "指派人员增加最大值 " + H + energyName + E + " 储存量. " + "目前 " + H + NumUtil.Format(maxEnergy) + E + " " + energyName
                    + " 可以存储，指定的工作人员允许存储额外的 " + H + energyName + E + " 基于员工统计值" + ".";
            case RoomType.GeneratesCoins:
                return "分配人员生成 " + H + coinName + E + " 更快. " + "目前 " + H + room.generateAmount + " " + coinName + E + " 每生成一次 "
                    + H + NumUtil.FormatRemainingTime(room.GetRoomCurrencyRegenDuration(Currency.CoinsId)) + E + ". 房间将产生最大 "
                    + H + OfflineGenerationFactor * room.generateAmount + E + " 当应用程序未处于活动状态时.";
            default:
                // Floor rooms and EnergyForCoins have no case and end here.
                return "-";
        }
    }

    private static int Round(float value) => FloatMath.RoundHalfEven(value);
}
