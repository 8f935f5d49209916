using Bluewatch.Game.Content;

namespace Bluewatch.Game.Missions.Content;

/// <summary>The rules the mission code relies on: curves that give strengths of at least 1, one or two rooms per template, sane factors.</summary>
public static class MissionsContentValidator
{
    /// <summary>Opponent icons, when given, must number at least this many (the start screen reads indices 0, 3 and 4).</summary>
    public const int MinDynamicIcons = 5;

    /// <summary>Most staff slots (required rooms) a mission may have.</summary>
    public const int MaxRequiredRooms = 2;

    /// <summary>Smallest low end of the strength curve: 1 / 20, so a one-room mission has strength of at least 1.</summary>
    public const float MinCurveValue = 0.05f;

    /// <summary>Smallest per-template factor.</summary>
    public const float MinFactor = 0.25f;

    /// <summary>Largest per-template factor.</summary>
    public const float MaxFactor = 4f;

    /// <summary>Checks one curve's points and builds it.</summary>
    public static StrengthCurve Curve(string file, string entry, IReadOnlyList<IReadOnlyList<float>> points)
    {
        if (points.Count == 0) throw new ContentValidationException(file, entry, "has no points");
        var lastX = float.NegativeInfinity;
        foreach (var p in points)
        {
            if (p.Count != 2) throw new ContentValidationException(file, entry, "needs [x, y] pairs");
            if (!float.IsFinite(p[0]) || !float.IsFinite(p[1])) throw new ContentValidationException(file, entry, "has a value that is not a number");
            if (p[0] < 0 || p[0] > 1) throw new ContentValidationException(file, entry, $"x {p[0]} is outside [0, 1]");
            if (p[0] < lastX) throw new ContentValidationException(file, entry, "points are not sorted by x");
            if (p[1] < MinCurveValue) throw new ContentValidationException(file, entry, $"y {p[1]} would give a strength below 1");
            lastX = p[0];
        }
        return new StrengthCurve(points);
    }

    /// <summary>The low curve must not rise above the high curve anywhere.</summary>
    public static void CurvesOrdered(string file, StrengthCurve min, StrengthCurve max)
    {
        var xs = min.Xs.Concat(max.Xs).Append(0f).Append(1f);
        foreach (var x in xs)
            if (min.Evaluate(x) > max.Evaluate(x))
                throw new ContentValidationException(file, "strength", $"low curve is above the high curve at {x}");
    }

    /// <summary>Icons must be named; opponent icons are none or at least five.</summary>
    public static void Icons(string file, string strengthIcon, IReadOnlyList<string> dynamicIcons)
    {
        if (string.IsNullOrWhiteSpace(strengthIcon)) throw new ContentValidationException(file, "defaultMissionStrengthIcon", "is empty");
        if (dynamicIcons.Count is > 0 and < MinDynamicIcons)
            throw new ContentValidationException(file, "dynamicMissionIcons", $"needs none or at least {MinDynamicIcons} icons");
    }

    /// <summary>Checks one template's texts, rooms, location kind and numbers.</summary>
    public static void Template(string file, string entry, MissionTemplateDefinition d)
    {
        if (string.IsNullOrWhiteSpace(d.title) || string.IsNullOrWhiteSpace(d.description)
            || string.IsNullOrWhiteSpace(d.successMessage) || string.IsNullOrWhiteSpace(d.failureMessage))
            throw new ContentValidationException(file, entry, "has an empty text");
        if (string.IsNullOrWhiteSpace(d.icon)) throw new ContentValidationException(file, entry, "has no icon");
        if (d.requiredStaffTypes.Count is < 1 or > MaxRequiredRooms)
            throw new ContentValidationException(file, entry, "needs one or two required staff kinds");
        if (d.requiredStaffTypes.Any(k => k == Headquarters.MissionStaffType.None))
            throw new ContentValidationException(file, entry, "names the staff kind None");
        if (!Enum.IsDefined(d.locationType)) throw new ContentValidationException(file, entry, "has an unknown location type");
        if (!(d.rewardMultiplier > 0) || !float.IsFinite(d.rewardMultiplier)) throw new ContentValidationException(file, entry, "rewardMultiplier must be above 0");
        if (d.energyCost < 0) throw new ContentValidationException(file, entry, "energyCost is negative");
        if (!(d.strengthFactor >= MinFactor && d.strengthFactor <= MaxFactor)) throw new ContentValidationException(file, entry, "strengthFactor is out of range");
        if (!(d.durationFactor >= MinFactor && d.durationFactor <= MaxFactor)) throw new ContentValidationException(file, entry, "durationFactor is out of range");
    }
}
