/*
 * Turns a layout's sound and notification files into checked objects. Load reads the two texts and
 * passes them to Parse, which can also be called directly with texts from elsewhere. Parse hands
 * back both objects together, and only after both have passed, so a caller does not receive one
 * without the other.
 */
using Bluewatch.Engine.Files;
using Bluewatch.Game.Headquarters.Grid;

namespace Bluewatch.Game.Content;

/// <summary>Reads and validates a layout's sound.json and notifications.json.</summary>
public static class ServicesContentLoader
{
    /// <summary>File name of a layout's sounds.</summary>
    public const string SoundFileName = "sound.json";

    /// <summary>File name of a layout's notification texts.</summary>
    public const string NotificationsFileName = "notifications.json";

    /// <summary>
    /// Compared by ordinal rules, so case counts: "click.ogg" passes and "click.OGG" does not.
    /// </summary>
    private const string SoundExtension = ".ogg";

    /// <summary>Loads both files of <paramref name="layout"/>.</summary>
    public static (SoundDefinition Sound, NotificationTexts Notifications) Load(IAssetFiles content, BuildingLayoutKind layout) =>
        Parse(layout, ContentJson.ReadLayoutText(content, layout, SoundFileName),
            ContentJson.ReadLayoutText(content, layout, NotificationsFileName));

    /// <summary>Parses and validates the two texts; errors name the layout's files.</summary>
    public static (SoundDefinition Sound, NotificationTexts Notifications) Parse(BuildingLayoutKind layout, string soundJson, string notificationsJson)
    {
        // The names are worked out first because parsing and validation both use them to say which
        // file is at fault.
        var soundName = ContentJson.LayoutFileName(layout, SoundFileName);
        var textsName = ContentJson.LayoutFileName(layout, NotificationsFileName);
        // Both texts are parsed before either is validated, so a parse failure in the
        // notifications comes up ahead of a bad value in the sounds.
        var sound = ContentJson.ParseText<SoundDefinition>(soundJson, soundName);
        var texts = ContentJson.ParseText<NotificationTexts>(notificationsJson, textsName);
        ValidateSound(soundName, sound);
        ValidateTexts(textsName, texts);
        return (sound, texts);
    }

    /// <summary>
    /// Judges a path by its text alone and opens no file.
    /// </summary>
    private static void ValidateSound(string file, SoundDefinition sound)
    {
        // Pairing each value with its field name lets one rule serve them all and still name the
        // culprit. A new sound field needs a pair here to be checked.
        foreach (var (entry, path) in new[] { ("music", sound.music), ("click", sound.click), ("collect", sound.collect),
                     ("success", sound.success), ("missionStart", sound.missionStart) })
            if (string.IsNullOrWhiteSpace(path) || !path.EndsWith(SoundExtension, StringComparison.Ordinal))
                throw new ContentValidationException(file, entry, $"must name an Ogg Vorbis file in the assets folder, not '{path}'");
        // Both ends are allowed, 0 and 1 included. NaN needs its own test because comparisons with
        // it are false, so the range pattern would not catch it.
        foreach (var (entry, volume) in new[] { ("musicVolume", sound.musicVolume), ("effectsVolume", sound.effectsVolume) })
            if (volume is < 0f or > 1f || float.IsNaN(volume))
                throw new ContentValidationException(file, entry, $"must lie between 0 and 1, not {volume}");
    }

    /// <summary>
    /// Text made of spaces alone counts as empty. As above, a new field is covered once its pair is
    /// added to the array.
    /// </summary>
    private static void ValidateTexts(string file, NotificationTexts texts)
    {
        foreach (var (entry, text) in new[] { ("inactivityMessage", texts.inactivityMessage), ("idleHeader", texts.idleHeader),
                     ("energyRestoredHeader", texts.energyRestoredHeader), ("energyRestoredMessage", texts.energyRestoredMessage),
                     ("roomFinishedHeader", texts.roomFinishedHeader), ("missionFinishedPostMessage", texts.missionFinishedPostMessage) })
            if (string.IsNullOrWhiteSpace(text))
                throw new ContentValidationException(file, entry, "must not be empty");
    }
}
