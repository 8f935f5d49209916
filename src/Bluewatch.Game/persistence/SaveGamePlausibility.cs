using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Persistence;

/// <summary>
/// Whether a document that parses looks like the player's game: it must hold at least one record, and measured
/// against the last good copy it may not have a lower level, fewer built rooms or fewer hired staff, since nothing
/// the player can do lowers any of them. Damage that still parses (a flipped letter in a member name drops a whole
/// record) shows up this way.
/// </summary>
public static class SaveGamePlausibility
{
    /// <summary>Why <paramref name="document"/> holds no game at all, or null when it holds at least one record.</summary>
    public static string? WhyEmpty(SaveGameData document) => HasAnyRecord(document) ? null : "it holds no record of the game";

    /// <summary>Why <paramref name="document"/> is implausible against <paramref name="good"/>, or null when it is not.</summary>
    public static string? WhyImplausible(SaveGameData document, SaveGameData good)
    {
        if (WhyEmpty(document) is { } empty) return empty;
        var (now, before) = (SaveGameProgress.Of(document), SaveGameProgress.Of(good));
        if (now.Level < before.Level) return $"its level {now.Level} is below the {before.Level} of the last good copy";
        if (now.RoomsBuilt < before.RoomsBuilt) return $"it has {now.RoomsBuilt} rooms built, the last good copy {before.RoomsBuilt}";
        if (now.StaffHired < before.StaffHired) return $"it has {now.StaffHired} staff hired, the last good copy {before.StaffHired}";
        return null;
    }

    private static bool HasAnyRecord(SaveGameData d) =>
        d.gameController is not null || d.areasController is not null || d.walletController is not null
        || d.inventoryController is not null || d.staffController is not null || d.settingsController is not null
        || d.progressController is not null || d.missionController is not null || d.idleMissionController is not null
        || d.dailyMissionController is not null || d.tutorialController is not null || d.pedestrianController is not null
        || d.fortuneWheelController is not null || d.promotionsController is not null
        || d.liveEventsController is not null || d.adController is not null || d.statsController is not null;
}
