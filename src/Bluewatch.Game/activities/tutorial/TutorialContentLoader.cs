using Bluewatch.Engine.Files;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Activities.Tutorial;

/// <summary>
/// Reads a layout's tutorial.json (the assistant's dialogs) and checks it: distinct ids, a first dialog shown when
/// the game starts, targets and rooms the layout has. Any problem throws <see cref="ContentValidationException"/>.
/// </summary>
public static class TutorialContentLoader
{
    /// <summary>File name of a layout's tutorial.</summary>
    public const string FileName = "tutorial.json";

    /// <summary>Prefix of a HUD button target.</summary>
    public const string HudTarget = "hud:";
    /// <summary>Prefix of a room target.</summary>
    public const string RoomTarget = "room:";

    private sealed class TutorialFile
    {
        public required List<TutorialDialog> dialogs { get; init; }
    }

    /// <summary>Loads the tutorial of a layout from a content folder.</summary>
    public static IReadOnlyList<TutorialDialog> Load(IAssetFiles content, BuildingLayoutKind layout, LayoutContent rooms) =>
        Parse(ContentJson.LayoutFileName(layout, FileName), ContentJson.ReadLayoutText(content, layout, FileName), rooms);

    /// <summary>Parses and checks a tutorial text, returning its dialogs in id order; <paramref name="fileName"/> names it in errors.</summary>
    public static IReadOnlyList<TutorialDialog> Parse(string fileName, string json, LayoutContent rooms)
    {
        var file = ContentJson.ParseText<TutorialFile>(json, fileName, ContentJson.WithEnumNames);
        var dialogs = file.dialogs.OrderBy(d => d.id).ToList();
        if (dialogs.Count == 0) throw new ContentValidationException(fileName, "dialogs", "is empty");
        if (dialogs[0].trigger != TutorialTrigger.GameLaunched)
            throw new ContentValidationException(fileName, $"dialog {dialogs[0].id}", "is the first and must start when the game is entered");
        var ids = new HashSet<int>();
        foreach (var d in dialogs)
        {
            var entry = $"dialog {d.id}";
            if (!ids.Add(d.id)) throw new ContentValidationException(fileName, entry, "repeats an id");
            if (string.IsNullOrWhiteSpace(d.text)) throw new ContentValidationException(fileName, entry, "says nothing");
            if (NeedsRoom(d.continueBehaviour) && rooms.Rooms.All(r => r.id != d.value))
                throw new ContentValidationException(fileName, entry, $"waits for room {d.value}, which the layout does not have");
            if (d.target.StartsWith(RoomTarget, StringComparison.Ordinal)
                && (!int.TryParse(d.target.AsSpan(RoomTarget.Length), out var roomId) || rooms.Rooms.All(r => r.id != roomId)))
                throw new ContentValidationException(fileName, entry, $"points at {d.target}, which the layout does not have");
            if (d.target.Length > 0 && !d.target.StartsWith(RoomTarget, StringComparison.Ordinal) && !d.target.StartsWith(HudTarget, StringComparison.Ordinal))
                throw new ContentValidationException(fileName, entry, $"points at {d.target}: a target is hud:NAME or room:ID");
        }
        return dialogs;
    }

    private static bool NeedsRoom(TutorialContinue c) =>
        c is TutorialContinue.RoomPlaced or TutorialContinue.RoomBuilt or TutorialContinue.StaffAssigned;
}
