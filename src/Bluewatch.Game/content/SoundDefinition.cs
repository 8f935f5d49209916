namespace Bluewatch.Game.Content;

/// <summary>
/// A layout's sounds (content/&lt;layout&gt;/sound.json): its looping background track, the four effects and the two
/// volumes, with paths in the assets folder.
/// </summary>
public sealed record SoundDefinition
{
    /// <summary>The building's background loop.</summary>
    public required string music { get; init; }

    /// <summary>Volume of the music, 0..1.</summary>
    public required float musicVolume { get; init; }

    /// <summary>Volume of the effects, 0..1.</summary>
    public required float effectsVolume { get; init; }

    /// <summary>Every button press.</summary>
    public required string click { get; init; }

    /// <summary>Gains: rewards, bought items and currency, rewarded videos.</summary>
    public required string collect { get; init; }

    /// <summary>Completions: a rush, a built room or floor, a claimed mission.</summary>
    public required string success { get; init; }

    /// <summary>A mission sent off.</summary>
    public required string missionStart { get; init; }

    /// <summary>The police station's sounds (content files that do not name their own).</summary>
    public static SoundDefinition Police { get; } = new()
    {
        music = "audio/music/police.ogg", musicVolume = 0.8f, effectsVolume = 1f, click = "audio/effects/click.ogg",
        collect = "audio/effects/collect.ogg", success = "audio/effects/success.ogg", missionStart = "audio/effects/mission_start.ogg",
    };
}
