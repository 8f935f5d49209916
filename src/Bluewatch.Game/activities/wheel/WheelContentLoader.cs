using Bluewatch.Engine.Files;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Activities.Wheel;

/// <summary>
/// Reads a layout's fortune-wheel.json (the eight prize slots in wheel order) and checks every slot against the
/// layout's currencies and items. Any problem throws <see cref="ContentValidationException"/>.
/// </summary>
public static class WheelContentLoader
{
    /// <summary>File name of a layout's wheel slots.</summary>
    public const string FileName = "fortune-wheel.json";

    private sealed class WheelFile
    {
        public required List<FortuneWheelSlot> slots { get; init; }
    }

    /// <summary>Loads the wheel of a layout from a content folder.</summary>
    public static IReadOnlyList<FortuneWheelSlot> Load(IAssetFiles content, BuildingLayoutKind layout, LayoutContent rooms, ProgressionContent progression) =>
        Parse(ContentJson.LayoutFileName(layout, FileName), ContentJson.ReadLayoutText(content, layout, FileName), rooms, progression);

    /// <summary>Parses and checks a wheel text; <paramref name="fileName"/> names it in errors.</summary>
    public static IReadOnlyList<FortuneWheelSlot> Parse(string fileName, string json, LayoutContent rooms, ProgressionContent progression)
    {
        var file = ContentJson.ParseText<WheelFile>(json, fileName, ContentJson.WithEnumNames);
        if (file.slots.Count != WheelSpin.SlotCount)
            throw new ContentValidationException(fileName, "slots", $"has {file.slots.Count} slots, the wheel has {WheelSpin.SlotCount}");
        for (var i = 0; i < file.slots.Count; i++)
        {
            var slot = file.slots[i];
            var entry = $"slot {i}";
            if (slot.amount <= 0) throw new ContentValidationException(fileName, entry, "pays nothing (amount must be positive)");
            var known = slot.type switch
            {
                FortuneWheelObjectType.CURRENCY => rooms.Currencies.Any(c => c.id == slot.id),
                FortuneWheelObjectType.ITEM => progression.Items.Any(item => item.id == slot.id),
                _ => false,
            };
            if (!known) throw new ContentValidationException(fileName, entry, $"names {slot.type} {slot.id}, which the layout does not have");
        }
        return file.slots;
    }
}
