/*
 * Checks the parsed idle missions, daily missions and apps of a layout, stopping at the first
 * broken rule with an exception that names the file and the entry. The loader runs it in order:
 * each idle entry is checked and turned into its template, then the finished daily list is
 * checked, then the app list. The daily check handles each template alone, passing it on for the
 * target rules of its kind, and afterwards looks at the set as a whole. Nothing is repaired or
 * skipped, so content that returns from here has met all of these rules.
 */
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Activities.Content;

/// <summary>
/// The rules the idle and daily missions rely on: named templates, one daily template per kind with a sane amount
/// range, targets that exist in the layout, the "claim the others" template, and apps with unique ids.
/// </summary>
public static class ActivitiesContentValidator
{
    /// <summary>Placeholder of the amount asked for, which every daily title shows.</summary>
    public const string AmountPlaceholder = "{x}";

    /// <summary>Placeholder of the room name (room trainings).</summary>
    public const string RoomPlaceholder = "{r}";

    /// <summary>Placeholder of the city-mission title (missions of one kind).</summary>
    public const string MissionPlaceholder = "{m}";

    /// <summary>Checks and builds one idle template.</summary>
    public static IdleMissionTemplate Idle(string file, int index, string title, string icon)
    {
        // The index is the zero-based position in the file's list, so the second entry is reported
        // as "idle mission 1".
        var entry = $"idle mission {index}";
        if (string.IsNullOrWhiteSpace(title)) throw new ContentValidationException(file, entry, "has no title");
        if (string.IsNullOrWhiteSpace(icon)) throw new ContentValidationException(file, entry, "has no icon");
        return new IdleMissionTemplate(title, icon);
    }

    /// <summary>Checks the daily templates against the layout's rooms and currencies.</summary>
    public static void Daily(string file, IReadOnlyList<DailyMissionTemplate> templates, LayoutContent layout)
    {
        // Filled as the loop runs to catch repeats, then read after it for the rules about the
        // whole set.
        var kinds = new HashSet<DailyMissionType>();
        foreach (var t in templates)
        {
            var entry = $"daily mission {t.type}";
            // An enum variable can hold a number that has no named member, so the value itself is
            // checked.
            if (!Enum.IsDefined(t.type)) throw new ContentValidationException(file, entry, "is not a known kind");
            // Add returns false when the kind is already in the set.
            if (!kinds.Add(t.type)) throw new ContentValidationException(file, entry, "repeats a kind");
            if (string.IsNullOrWhiteSpace(t.icon)) throw new ContentValidationException(file, entry, "has no icon");
            if (!t.title.Contains(AmountPlaceholder, StringComparison.Ordinal))
                throw new ContentValidationException(file, entry, $"title lacks {AmountPlaceholder}");
            // Both ends are inclusive in this check: 3..3 passes, 0..5 fails the first test and
            // 5..2 fails the second.
            if (t.rndMinAmount < 1 || t.rndMaxAmount < t.rndMinAmount)
                throw new ContentValidationException(file, entry, $"amount range {t.rndMinAmount}..{t.rndMaxAmount} is not 1 or more, low to high");
            Targets(file, entry, t, layout);
        }
        // Can only be judged once the loop has seen every template.
        if (!kinds.Contains(DailyMissionType.DailyMissions))
            throw new ContentValidationException(file, "dailyMissions", "has no DailyMissions template (the last mission of every day)");
        // Repeats have already thrown, so this count equals the number of templates, the
        // DailyMissions one included.
        if (kinds.Count < DailyMissionsController.MissionsPerDay)
            throw new ContentValidationException(file, "dailyMissions", $"needs at least {DailyMissionsController.MissionsPerDay} kinds");
    }

    /// <summary>
    /// Applies the rules that depend on the kind. A kind without a case below passes with its
    /// target list unread.
    /// </summary>
    private static void Targets(string file, string entry, DailyMissionTemplate t, LayoutContent layout)
    {
        switch (t.type)
        {
            case DailyMissionType.TrainStaffsInRoom:
                if (!t.title.Contains(RoomPlaceholder, StringComparison.Ordinal)) throw new ContentValidationException(file, entry, $"title lacks {RoomPlaceholder}");
                // Needed because the loop below would accept an empty list without checking
                // anything.
                if (t.validTargetTypes.Count == 0) throw new ContentValidationException(file, entry, "names no training rooms");
                // The pattern also rejects null, so an id the layout lacks and a room of another
                // type fail with the same message.
                foreach (var id in t.validTargetTypes)
                    if (layout.FindRoom(id) is not { type: RoomType.TrainStaff })
                        throw new ContentValidationException(file, entry, $"target {id} is not a training room of the layout");
                break;
            case DailyMissionType.CollectSoftCurrency or DailyMissionType.CollectHardCurrency or DailyMissionType.CollectEnergy:
                if (t.validTargetTypes.Count == 0) throw new ContentValidationException(file, entry, "names no currency");
                // An id fails when it differs from every currency of the layout; if the layout had
                // none, each id would fail.
                foreach (var id in t.validTargetTypes)
                    if (layout.Currencies.All(c => c.id != id)) throw new ContentValidationException(file, entry, $"currency {id} does not exist");
                break;
            case DailyMissionType.MissionsOfType:
                // Only the title is checked for this kind; its target list may be empty.
                if (!t.title.Contains(MissionPlaceholder, StringComparison.Ordinal)) throw new ContentValidationException(file, entry, $"title lacks {MissionPlaceholder}");
                break;
        }
    }

    /// <summary>Apps need a unique id, a name and an icon.</summary>
    public static void Apps(string file, IReadOnlyList<DailyMissionsConfigApp> apps)
    {
        // Ordinal comparison makes ids case-sensitive: "abc" and "ABC" count as two apps. An empty
        // app list passes.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var app in apps)
        {
            var entry = $"app \"{app.id}\"";
            // The blank test comes first, so a blank id throws before it reaches the set.
            if (string.IsNullOrWhiteSpace(app.id) || !ids.Add(app.id)) throw new ContentValidationException(file, entry, "has an empty or repeated id");
            if (string.IsNullOrWhiteSpace(app.name) || string.IsNullOrWhiteSpace(app.icon) || string.IsNullOrWhiteSpace(app.skuId))
                throw new ContentValidationException(file, entry, "needs a name, an icon and a store package name");
        }
    }
}
