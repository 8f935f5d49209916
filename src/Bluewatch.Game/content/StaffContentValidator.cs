/*
 * Checks a roster in a single pass, throwing at the first broken rule. Four sets remember the ids,
 * names, icons and hiring positions met so far, so a repeat is reported on the later of the two
 * members.
 */
using System.Globalization;

namespace Bluewatch.Game.Content;

/// <summary>Checks a roster: unique ids, names and portraits, and a hiring order that uses every position once.</summary>
public static class StaffContentValidator
{
    /// <summary>Throws <see cref="ContentValidationException"/> on the first broken rule.</summary>
    public static void Validate(string file, IReadOnlyList<StaffDefinition> staffs)
    {
        if (staffs.Count < ProgressionContentValidator.MinRosterSize)
            throw new ContentValidationException(file, "staffs", $"the roster needs at least {ProgressionContentValidator.MinRosterSize} members");
        var ids = new HashSet<int>();
        // Ordinal comparison makes names that differ only in case count as different.
        var names = new HashSet<string>(StringComparer.Ordinal);
        var portraits = new HashSet<string>(StringComparer.Ordinal);
        // No search for gaps is needed: when every position is within 0 to Count − 1 and none
        // repeats, all are used. With three members, 2, 0, 1 passes, 0, 2, 2 fails as a repeat and
        // 0, 1, 3 fails the range.
        var orders = new HashSet<int>();
        for (var i = 0; i < staffs.Count; i++)
        {
            var s = staffs[i];
            var entry = string.Create(CultureInfo.InvariantCulture, $"staffs[{i}] (staff {s.id} \"{s.name}\")");
            void Fail(string problem) => throw new ContentValidationException(file, entry, problem);
            if (s.id < 0) Fail("id must not be negative (−1 marks an empty slot)");
            if (!ids.Add(s.id)) Fail("id is used by an earlier member");
            if (string.IsNullOrWhiteSpace(s.name)) Fail("name is empty");
            if (!names.Add(s.name)) Fail("name is used by an earlier member");
            if (string.IsNullOrWhiteSpace(s.icon)) Fail("icon is empty");
            if (!portraits.Add(s.icon)) Fail("icon is used by an earlier member; every portrait must be told apart");
            if (s.unlockOrder < 0 || s.unlockOrder >= staffs.Count) Fail($"unlockOrder must be 0 to {staffs.Count - 1}");
            if (!orders.Add(s.unlockOrder)) Fail("unlockOrder is used by an earlier member");
            // Roles and colours are kept in no set, because members may share them.
            if (string.IsNullOrWhiteSpace(s.portrait.role)) Fail("portrait.role is empty");
            if (!ContentJson.IsColour(s.portrait.frameColor)) Fail("portrait.frameColor is not a colour of the form #RRGGBB");
            if (!ContentJson.IsColour(s.portrait.accentColor)) Fail("portrait.accentColor is not a colour of the form #RRGGBB");
        }
    }
}
