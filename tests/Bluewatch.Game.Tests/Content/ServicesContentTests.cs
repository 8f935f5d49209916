/*
 * Exercises ServicesContentLoader along two paths: Load reads a building's files from the real
 * content folder, while Parse takes the two JSON texts directly. Sound and Texts are the
 * well-formed baseline, and a broken case swaps a single fragment in one of them, so a refusal can
 * be traced to that entry.
 */
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Platform.Desktop;
using Xunit;

namespace Bluewatch.Game.Tests.Content;

/// <summary>Every building's sound and notification files load, and a broken one stops the start with its file and entry named.</summary>
public sealed class ServicesContentTests
{
    /// <summary>
    /// The fragments in the broken cases must match this text character for character. Replace
    /// returns the text unchanged when it finds nothing, and the expected exception would then not
    /// come.
    /// </summary>
    private const string Sound = """
        { "music": "audio/music/police.ogg", "musicVolume": 0.8, "effectsVolume": 1.0, "click": "audio/effects/click.ogg",
          "collect": "audio/effects/collect.ogg", "success": "audio/effects/success.ogg", "missionStart": "audio/effects/mission_start.ogg" }
        """;

    private const string Texts = """
        { "inactivityMessage": "a", "idleHeader": "b", "energyRestoredHeader": "c", "energyRestoredMessage": "d",
          "roomFinishedHeader": "e", "missionFinishedPostMessage": " f" }
        """;

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Each_building_ships_its_own_track_that_exists_and_its_own_reminder(BuildingLayoutKind layout)
    {
        var assets = ContentRoot.FindAssetFiles();

        var (sound, texts) = ServicesContentLoader.Load(assets.Folder("content"), layout);

        // The track's path has to contain the building's own name, so one building cannot pass
        // with another's music.
        Assert.Contains(layout.ToName(), sound.music);
        // Sound paths are resolved from the assets folder, not from the content folder below it.
        foreach (var path in new[] { sound.music, sound.click, sound.collect, sound.success, sound.missionStart })
            Assert.True(assets.Exists(path), path);
        Assert.False(string.IsNullOrWhiteSpace(texts.inactivityMessage));
    }

    [Theory]
    [InlineData("sound", "\"musicVolume\": 0.8", "\"musicVolume\": 1.5", "musicVolume")]
    [InlineData("sound", "\"audio/effects/click.ogg\"", "\"audio/effects/click.wav\"", "click")]
    [InlineData("texts", "\"idleHeader\": \"b\"", "\"idleHeader\": \" \"", "idleHeader")]
    public void A_broken_entry_is_refused_naming_its_file_and_entry(string file, string good, string bad, string entry)
    {
        // Only the text named by the case is altered; the other stays well formed.
        var sound = file == "sound" ? Sound.Replace(good, bad) : Sound;
        var texts = file == "texts" ? Texts.Replace(good, bad) : Texts;

        var error = Assert.Throws<ContentValidationException>(() => ServicesContentLoader.Parse(BuildingLayoutKind.Fire, sound, texts));

        Assert.StartsWith("fire/", error.File);
        Assert.Equal(entry, error.Entry);
    }

    [Fact]
    public void Well_formed_files_parse()
    {
        var (sound, texts) = ServicesContentLoader.Parse(BuildingLayoutKind.Police, Sound, Texts);

        Assert.Equal(0.8f, sound.musicVolume);
        // The leading space must survive, so the parser may not trim texts.
        Assert.Equal(" f", texts.missionFinishedPostMessage);
    }
}
