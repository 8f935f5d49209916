/*
 * Turns the text of a layout's mission file into a MissionsContent whose templates refer to rooms
 * by id instead of by staff kind. Load only gets the file's name and text, while Parse does the
 * work and can be called with a text already in hand. The text is first read into private classes
 * shaped like the file, then MissionsContentValidator checks the values, and room lookup and
 * copying follow for each template. The first problem ends the load, so a caller gets a complete
 * result or an exception.
 */
using Bluewatch.Engine.Files;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Missions.Content;

/// <summary>
/// Reads a layout's missions.json and checks it against the layout's rooms. Any problem throws
/// <see cref="ContentValidationException"/> naming the file and the entry.
/// </summary>
public static class MissionsContentLoader
{
    /// <summary>File name of a layout's mission templates.</summary>
    public const string FileName = "missions.json";

    /// <summary>
    /// Each curve arrives as a raw list of number lists; pair length, order and range are checked
    /// only when Curve builds a StrengthCurve from it.
    /// </summary>
    private sealed class StrengthFile
    {
        public required List<List<float>> min { get; init; }
        public required List<List<float>> max { get; init; }
    }

    private sealed class MissionsFile
    {
        public required StrengthFile strength { get; init; }
        public required string defaultMissionStrengthIcon { get; init; }
        /// <summary>
        /// Optional: without it the list is empty, which the icon check accepts.
        /// </summary>
        public List<string> dynamicMissionIcons { get; init; } = [];
        public required List<MissionTemplateDefinition> missions { get; init; }
    }

    /// <summary>Loads the missions of a layout from a content folder.</summary>
    public static MissionsContent Load(IAssetFiles content, BuildingLayoutKind layout, LayoutContent rooms) =>
        Parse(ContentJson.LayoutFileName(layout, FileName), ContentJson.ReadLayoutText(content, layout, FileName), rooms);

    /// <summary>Parses and checks a missions text; <paramref name="fileName"/> names it in errors.</summary>
    public static MissionsContent Parse(string fileName, string json, LayoutContent rooms)
    {
        var file = ContentJson.ParseText<MissionsFile>(json, fileName, ContentJson.WithEnumNames);
        var min = MissionsContentValidator.Curve(fileName, "strength.min", file.strength.min);
        var max = MissionsContentValidator.Curve(fileName, "strength.max", file.strength.max);
        // Needs both curves built, since it evaluates each of them at the other's points too.
        MissionsContentValidator.CurvesOrdered(fileName, min, max);
        MissionsContentValidator.Icons(fileName, file.defaultMissionStrengthIcon, file.dynamicMissionIcons);
        var templates = new List<Mission>(file.missions.Count);
        var types = new HashSet<int>();
        foreach (var definition in file.missions)
        {
            var entry = $"mission {definition.type} \"{definition.title}\"";
            if (!types.Add(definition.type)) throw new ContentValidationException(fileName, entry, "repeats a type");
            // Must run before ResolveRooms, which can then count on one or two kinds and no None.
            MissionsContentValidator.Template(fileName, entry, definition);
            templates.Add(ToTemplate(definition, ResolveRooms(fileName, entry, definition.requiredStaffTypes, rooms)));
        }
        if (templates.Count == 0) throw new ContentValidationException(fileName, "missions", "is empty");
        return new MissionsContent
        {
            Templates = templates,
            MinStrengthCurve = min,
            MaxStrengthCurve = max,
            DefaultMissionStrengthIcon = file.defaultMissionStrengthIcon,
            DynamicMissionIcons = file.dynamicMissionIcons,
        };
    }

    // The n-th mention of a kind is the n-th room of that kind, in the layout's list order.
    private static List<int> ResolveRooms(string fileName, string entry, IReadOnlyList<MissionStaffType> kinds, LayoutContent rooms)
    {
        var ids = new List<int>(kinds.Count);
        // Counts mentions within this one template, so different missions may use the same room.
        var used = new Dictionary<MissionStaffType, int>();
        foreach (var kind in kinds)
        {
            var n = used.GetValueOrDefault(kind);
            used[kind] = n + 1;
            // For kinds [K, K] the first pass has n = 0 and takes the first matching room; the
            // second has n = 1, skips that one and takes the next. If the layout has just one, the
            // second pass throws, saying 2 are needed. A room counts only when both its staff kind
            // and its type match.
            var room = rooms.Rooms.Where(r => r.missionStaffType == kind && r.type == RoomType.StaffForMissions).Skip(n).FirstOrDefault()
                ?? throw new ContentValidationException(fileName, entry, $"needs {n + 1} room(s) of kind {kind}, the layout has fewer");
            ids.Add(room.id);
        }
        return ids;
    }

    /// <summary>
    /// Expects a definition that has passed Template. A field added to the definition reaches the
    /// game only if it is copied here too.
    /// </summary>
    private static Mission ToTemplate(MissionTemplateDefinition d, List<int> roomIds) => new()
    {
        type = d.type,
        title = d.title,
        description = d.description,
        successMessage = d.successMessage,
        failureMessage = d.failureMessage,
        icon = d.icon,
        appearChance = d.appearChance,
        requiredRoomUnlockIds = roomIds,
        locationType = d.locationType,
        rewardMultiplier = d.rewardMultiplier,
        energyCost = d.energyCost,
        strengthFactor = d.strengthFactor,
        durationFactor = d.durationFactor,
    };
}
