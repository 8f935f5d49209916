using Bluewatch.Engine.Files;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Activities.Content;

/// <summary>
/// Reads a layout's tasks.json (idle missions, daily missions, promoted apps) and checks it against the layout's
/// rooms and currencies. Any problem throws <see cref="ContentValidationException"/> naming the file and the entry.
/// </summary>
public static class ActivitiesContentLoader
{
    /// <summary>File name of a layout's idle and daily missions.</summary>
    public const string FileName = "tasks.json";

    private sealed class IdleFile
    {
        public required string title { get; init; }
        public required string icon { get; init; }
    }

    private sealed class DailyFile
    {
        public required DailyMissionType type { get; init; }
        public required string title { get; init; }
        public required string icon { get; init; }
        public List<int> validTargetTypes { get; init; } = [];
        public required int rndMinAmount { get; init; }
        public required int rndMaxAmount { get; init; }
    }

    private sealed class AppFile
    {
        public required string id { get; init; }
        public required string skuId { get; init; }
        public required long iOSAppId { get; init; }
        public required string name { get; init; }
        public required string icon { get; init; }
    }

    private sealed class TasksFile
    {
        public required string idleMissionsName { get; init; }
        public required List<IdleFile> idleMissions { get; init; }
        public required List<DailyFile> dailyMissions { get; init; }
        public required List<AppFile> apps { get; init; }
    }

    /// <summary>Loads the tasks of a layout from a content folder.</summary>
    public static ActivitiesContent Load(IAssetFiles content, BuildingLayoutKind layout, LayoutContent rooms) =>
        Parse(ContentJson.LayoutFileName(layout, FileName), ContentJson.ReadLayoutText(content, layout, FileName), rooms);

    /// <summary>Parses and checks a tasks text; <paramref name="fileName"/> names it in errors.</summary>
    public static ActivitiesContent Parse(string fileName, string json, LayoutContent rooms)
    {
        var file = ContentJson.ParseText<TasksFile>(json, fileName, ContentJson.WithEnumNames);
        if (string.IsNullOrWhiteSpace(file.idleMissionsName)) throw new ContentValidationException(fileName, "idleMissionsName", "is empty");
        var idle = file.idleMissions.Select((d, i) => ActivitiesContentValidator.Idle(fileName, i, d.title, d.icon)).ToList();
        if (idle.Count == 0) throw new ContentValidationException(fileName, "idleMissions", "is empty");
        var daily = file.dailyMissions
            .Select(d => new DailyMissionTemplate(d.type, d.title, d.icon, d.validTargetTypes, d.rndMinAmount, d.rndMaxAmount)).ToList();
        ActivitiesContentValidator.Daily(fileName, daily, rooms);
        var apps = file.apps.Select(a => new DailyMissionsConfigApp(a.id, a.skuId, a.iOSAppId, a.name, a.icon)).ToList();
        ActivitiesContentValidator.Apps(fileName, apps);
        return new ActivitiesContent { IdleMissionsName = file.idleMissionsName, IdleTemplates = idle, DailyTemplates = daily, Apps = apps };
    }
}
