/*
 * Maps a room definition to the PropSet that furnishes it, as a pure lookup with no state of its
 * own. For switches on the room type first; training rooms go on to a second switch on their first
 * important stat, and mission rooms to one on their staff type. The preview picture is consulted
 * last, and only for types that several differently themed rooms share. Each switch ends in a
 * default arm, so an unlisted value yields a generic furnishing instead of an exception.
 */
using Bluewatch.Game.Content;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// Which furnishing a room gets: one set per room type, told apart further by the skill a training room trains, by
/// the vehicle or team a mission room sends, and for a few rooms of the ship by what the room is (its picture).
/// </summary>
public static class PropCatalogue
{
    /// <summary>
    /// These must equal RoomDefinition.previewImage exactly, case included. If a picture is renamed
    /// in the definitions but not here, nothing fails: the room quietly gets the other furnishing
    /// of its type, as a casino would turn into the finance room.
    /// </summary>
    private const string SlotMachine = "fluent-emoji-flat/slot-machine";
    private const string Compass = "fluent-emoji-flat/compass";
    private const string RingBuoy = "fluent-emoji-flat/ring-buoy";
    /// <summary>
    /// Counts only for MoreCoinsFromMissions; a room of another type with this picture is furnished
    /// by its type alone.
    /// </summary>
    private const string ShoppingBags = "fluent-emoji-flat/shopping-bags";
    private const string Briefcase = "fluent-emoji-flat/briefcase";
    private const string WrappedGift = "fluent-emoji-flat/wrapped-gift";
    private const string Clipboard = "fluent-emoji-flat/clipboard";

    /// <summary>The furnishing of a room.</summary>
    public static PropSet For(RoomDefinition def) => def.type switch
    {
        RoomType.TrainStaff => Training(def),
        RoomType.RecoveryStaff => PlantRooms.MedBay,
        RoomType.StaffForMissions => Mission(def.missionStaffType),
        RoomType.MoreMissions => def.previewImage == Compass ? OfficeRooms.Bridge : OfficeRooms.CommandCentre,
        RoomType.LowerMissionsDuration => OfficeRooms.RoutePlanning,
        RoomType.MoreXpFromMissions => OfficeRooms.Archive,
        RoomType.MoreCoinsFromMissions => def.previewImage switch
        {
            ShoppingBags => ShopRooms.DutyFree,
            Briefcase => ShopRooms.Insurance,
            _ => OfficeRooms.Evidence,
        },
        RoomType.MoreItemsFromMissions => OfficeRooms.Armory,
        RoomType.LowerIdleMissionsDuration => OfficeRooms.Outreach,
        RoomType.MoreCoinsFromIdleMissions => def.previewImage switch
        {
            WrappedGift => ShopRooms.GiftShop,
            Clipboard => ShopRooms.Inspection,
            _ => OfficeRooms.Press,
        },
        RoomType.MoreAndBetterStaffMembers => OfficeRooms.Reception,
        RoomType.RegenerateEnergyFaster => PlantRooms.Canteen,
        RoomType.AddsExtraFloor => PlantRooms.Construction,
        RoomType.EnergyForCoins => PlantRooms.Exchange,
        RoomType.GeneratesEnergy => PlantRooms.Generator,
        RoomType.AdditionalEnergyStorage => PlantRooms.BatteryStore,
        RoomType.GeneratesCoins => def.previewImage == SlotMachine ? PlantRooms.Casino : PlantRooms.Finance,
        _ => OfficeRooms.Reception,
    };

    /// <summary>
    /// Only the first stat decides, so the list's order matters: cooking followed by driving gives
    /// the cooking school. An empty list is read as -1 rather than indexed, which would throw; a
    /// value without an arm gets the gym, just as strength does. The list itself must not be null.
    /// </summary>
    private static PropSet Training(RoomDefinition def) => (def.importantStatIds.Count > 0 ? def.importantStatIds[0] : -1) switch
    {
        Skill.SkillShooting => TrainingRooms.Shooting,
        Skill.SkillDriving => TrainingRooms.Driving,
        Skill.SkillStrength => TrainingRooms.Gym,
        Skill.SkillCommunication => TrainingRooms.Interrogation,
        Skill.SkillResearch => TrainingRooms.Lab,
        Skill.SkillWaitering => SchoolRooms.Service,
        Skill.SkillCooking => SchoolRooms.Cooking,
        Skill.SkillFireFighting => SchoolRooms.FireDrill,
        Skill.SkillRescuing => def.previewImage == RingBuoy ? SchoolRooms.Pool : SchoolRooms.RescueDrill,
        _ => TrainingRooms.Gym,
    };

    /// <summary>
    /// The staff type alone decides here, whatever the picture. A kind added to the enum without an
    /// arm shows the reception, the same set For falls back to.
    /// </summary>
    private static PropSet Mission(MissionStaffType kind) => kind switch
    {
        MissionStaffType.PatrolCar => MissionRooms.PatrolBay,
        MissionStaffType.Detective => MissionRooms.DetectiveOffice,
        MissionStaffType.Helicopter => MissionRooms.Hangar,
        MissionStaffType.Swat => MissionRooms.TeamRoom,
        MissionStaffType.Drone => MissionRooms.DroneDeck,
        MissionStaffType.Scooter => MissionRooms.ScooterBay,
        MissionStaffType.FoodTruck => MissionRooms.RoomService,
        MissionStaffType.FireTruck => MissionRooms.FireBay,
        MissionStaffType.Divers => MissionRooms.DiveCentre,
        MissionStaffType.Rescue => MissionRooms.RescueBay,
        _ => OfficeRooms.Reception,
    };
}
