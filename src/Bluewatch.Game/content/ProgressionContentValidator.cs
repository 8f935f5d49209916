/*
 * Rejects progression content that breaks a rule, by throwing at the first broken one it meets.
 * Validate is the way in: it runs the checks in a fixed order, hands the roster to
 * StaffContentValidator, and joins the folder with a file name so that the error points at the
 * file concerned. The checks that compare progression data with rooms come last and run only when
 * a room list is passed. Nothing is returned or changed, so a normal return is the sign that the
 * content passed.
 */
using System.Globalization;
using Bluewatch.Game.Headquarters;

namespace Bluewatch.Game.Content;

/// <summary>Checks skills, roster, items, level table and staff curves: every rule the game code relies on.</summary>
public static class ProgressionContentValidator
{
    /// <summary>Number of skills the game knows (ids 0 to 9).</summary>
    public const int SkillCount = 10;

    /// <summary>Number of items the game knows (ids 0 to 10).</summary>
    public const int ItemCount = 11;

    /// <summary>Highest currency id a level reward may pay.</summary>
    public const int MaxCurrencyId = 2;

    /// <summary>The hire price divides by the roster size minus one, so a roster needs two members.</summary>
    public const int MinRosterSize = 2;

    /// <summary>Highest skill level the game uses; training caps must stay within it.</summary>
    public const int MaxSkillLevel = 9;

    /// <summary>Throws <see cref="ContentValidationException"/> on the first broken rule; rooms enable the cross checks.</summary>
    public static void Validate(string folder, ProgressionContent content, LayoutContent? rooms = null)
    {
        // The order decides which problem is reported when there are several. The cross checks go
        // last because they read the skill list and the balance values, which have passed their
        // own checks by then.
        ValidateSkills(folder + "/" + ProgressionContentLoader.SkillsFileName, content.Skills);
        StaffContentValidator.Validate(folder + "/" + ProgressionContentLoader.StaffFileName, content.Staffs);
        ValidateItems(folder + "/" + ProgressionContentLoader.ItemsFileName, content.Items);
        ValidateLevels(folder + "/" + ProgressionContentLoader.LevelsFileName, content.Levels);
        ValidateBalance(folder + "/" + ProgressionContentLoader.BalanceFileName, content.Balance);
        if (rooms is not null) ValidateAgainstRooms(folder, content, rooms);
    }

    private static void ValidateSkills(string file, IReadOnlyList<SkillDefinition> skills)
    {
        // One set serves two checks: Add returns false for a repeated id, and the finished set
        // shows afterwards which ids are absent.
        var seen = new HashSet<int>();
        for (var i = 0; i < skills.Count; i++)
        {
            var s = skills[i];
            // The label is built before the checks, so that an entry with a bad id or a blank name
            // can still be found by its position in the list.
            var entry = Invariant($"skills[{i}] (skill {s.id} \"{s.name}\")");
            if (s.id is < 0 or >= SkillCount) Fail(file, entry, $"id must be 0 to {SkillCount - 1}");
            if (!seen.Add(s.id)) Fail(file, entry, "id is used by an earlier skill");
            if (string.IsNullOrWhiteSpace(s.name)) Fail(file, entry, "name is empty");
            if (string.IsNullOrWhiteSpace(s.icon)) Fail(file, entry, "icon is empty");
        }
        // Range and uniqueness alone would let a short list through: ids 0 to 8 pass the loop
        // above, and this one then reports id 9. Together the three rules force exactly SkillCount
        // entries, in any order.
        for (var id = 0; id < SkillCount; id++)
            if (!seen.Contains(id)) Fail(file, "skills", Invariant($"skill id {id} is missing"));
    }

    private static void ValidateItems(string file, IReadOnlyList<ItemDefinition> items)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var entry = Invariant($"items[{i}] (item {it.id} \"{it.name}\")");
            if (it.id is < 0 or >= ItemCount) Fail(file, entry, $"id must be 0 to {ItemCount - 1}");
            if (!seen.Add(it.id)) Fail(file, entry, "id is used by an earlier item");
            if (string.IsNullOrWhiteSpace(it.name)) Fail(file, entry, "name is empty");
            if (string.IsNullOrWhiteSpace(it.icon)) Fail(file, entry, "icon is empty");
            if (it.maxAmount < 1) Fail(file, entry, "maxAmount must be at least 1");
            // Both ends are allowed: with maxAmount 5, starting values 0 to 5 pass and 6 fails.
            if (it.initialValue < 0 || it.initialValue > it.maxAmount) Fail(file, entry, "initialValue must be 0 to maxAmount");
            if (it.price < 1) Fail(file, entry, "price must be at least 1 gem");
            if (it.power < 0) Fail(file, entry, "power must not be negative");
        }
        // As with the skills, this catches a list whose entries are fine one by one but which
        // leaves out an id.
        for (var id = 0; id < ItemCount; id++)
            if (!seen.Contains(id)) Fail(file, "items", Invariant($"item id {id} is missing"));
    }

    private static void ValidateLevels(string file, IReadOnlyList<LevelDefinition> levels)
    {
        if (levels.Count == 0) Fail(file, "levels", "the table is empty");
        // Starting from 0 makes the first row obey the same rule as the rest, so its requirement
        // must be at least 1. Requirements 100, 250, 250 fail at levels[2], because an equal value
        // does not count as rising.
        var previous = 0;
        for (var i = 0; i < levels.Count; i++)
        {
            var row = levels[i];
            var entry = Invariant($"levels[{i}] (level {row.level})");
            // Ties a row's position to its level: index 0 holds level 1, index 4 holds level 5. A
            // gap, a repeat or a swapped pair fails at the first row that is out of place.
            if (row.level != i + 1) Fail(file, entry, Invariant($"level must be {i + 1} (rows run from level 1 in order)"));
            if (row.experienceRequired <= previous) Fail(file, entry, "experienceRequired must rise from row to row (and be above 0)");
            if (row.missionBaseCoins < 0 || row.missionBaseXP < 0) Fail(file, entry, "mission base values must not be negative");
            previous = row.experienceRequired;
            foreach (var reward in row.rewards)
            {
                // Room rewards are written once, on the rooms; the table only carries currencies.
                if (reward.type != (int)Economy.LevelRewardType.Currency)
                    Fail(file, entry, "authored rewards must be currencies (type 1); room unlocks come from the rooms file");
                if (reward.id is < 0 or > MaxCurrencyId) Fail(file, entry, Invariant($"reward currency {reward.id} does not exist"));
                if (reward.amount < 1) Fail(file, entry, "a currency reward needs an amount of at least 1");
            }
        }
    }

    private static void ValidateBalance(string file, StaffBalanceDefinition b)
    {
        // The count needs its own test because Any returns false on an empty list, which would
        // otherwise pass.
        if (b.trainingDurationSeconds.Count == 0 || b.trainingDurationSeconds.Any(s => s < 1))
            Fail(file, "trainingDurationSeconds", "needs at least one entry, each 1 second or more");
        if (b.trainingDurationOtherSeconds < 1) Fail(file, "trainingDurationOtherSeconds", "must be at least 1 second");
        if (b.trainingCapByRoomLevel.Count == 0) Fail(file, "trainingCapByRoomLevel", "needs at least one entry");
        // Starting from 0 also rejects a negative first cap. Equal neighbours are allowed: 3, 5,
        // 5, 9 passes, while 3, 5, 4 fails at the 4.
        var previous = 0;
        foreach (var cap in b.trainingCapByRoomLevel)
        {
            if (cap < previous || cap > MaxSkillLevel) Fail(file, "trainingCapByRoomLevel", Invariant($"entries must not fall and stay at most {MaxSkillLevel}"));
            previous = cap;
        }
        if (b.recoveryBaseSeconds < 1) Fail(file, "recoveryBaseSeconds", "must be at least 1 second");
        if (b.medBayStepPerLevel is <= 0f or >= 1f) Fail(file, "medBayStepPerLevel", "must lie between 0 and 1");
        if (b.hirePriceBaseCoins < 1 || b.hirePriceCurveThousands < 0) Fail(file, "hirePrice", "base must be at least 1 and the curve not negative");
        if (b.hirePriceGems < 1) Fail(file, "hirePriceGems", "must be at least 1");
        // The three tests chain into one range, so the minimum needs no upper check of its own: it
        // cannot exceed the maximum, which cannot exceed MaxSkillLevel. A range of 4 to 8 passes,
        // and so does one where both ends are equal.
        if (b.gemHireSkillMin < 0 || b.gemHireSkillMax < b.gemHireSkillMin || b.gemHireSkillMax > MaxSkillLevel)
            Fail(file, "gemHireSkill", Invariant($"needs 0 ≤ min ≤ max ≤ {MaxSkillLevel}"));
    }

    private static void ValidateAgainstRooms(string folder, ProgressionContent content, LayoutContent rooms)
    {
        var skillIds = content.Skills.Select(s => s.id).ToHashSet();
        // Problems found here are reported against the rooms file, since the room entry is what
        // names the skill or sets the level count.
        var roomsFile = folder + "/" + ContentLoader.RoomsFileName;
        foreach (var room in rooms.Rooms)
        {
            var entry = Invariant($"room {room.id} \"{room.name}\"");
            foreach (var skill in room.importantStatIds)
                if (!skillIds.Contains(skill)) Fail(roomsFile, entry, Invariant($"importantStatIds names skill {skill}, which the skills file lacks"));
            // The med bay's factor 1 − step × (level + 1) must stay above 0 at its highest level.
            if (room.type == RoomType.RecoveryStaff && content.Balance.medBayStepPerLevel * room.maxLevel >= 1f)
                Fail(roomsFile, entry, "the med bay's maxLevel is too high: its highest level would heal in no time or less");
        }
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is chosen here. A plain
    /// string parameter would arrive already formatted in the current culture, and messages could
    /// then differ between machines.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The checks rely on this call not returning: they have no else or return after it, and later
    /// lines assume that the earlier rules hold.
    /// </summary>
    private static void Fail(string file, string entry, string problem) =>
        throw new ContentValidationException(file, entry, problem);
}
