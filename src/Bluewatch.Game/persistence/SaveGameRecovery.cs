using Bluewatch.Game.Core;
using Bluewatch.Game.Platform;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Persistence.Json;

namespace Bluewatch.Game.Persistence;

/// <summary>
/// Reads the stored document for the hub. A text that is not a document is never simply dropped (the next save
/// would destroy the player's progress): it is kept aside in the data folder, the last good copy is put back when
/// it reads, and only without one does the game take the first-run path. The player is told once.
/// </summary>
public sealed class SaveGameRecovery
{
    /// <summary>What the player is told when the last good copy was put back.</summary>
    public const string RestoredNotice = "Your saved game could not be read. The last good copy was restored.";

    /// <summary>What the player is told when no good copy was left.</summary>
    public const string LostNotice = "Your saved game could not be read. It was kept aside and a new game starts.";

    private readonly PlatformServices services;
    private readonly Action<string> tellPlayer;
    private readonly SaveGameArchive archive;
    private bool rememberedThisSession;

    /// <summary>Creates the reader for the store and data folder of <paramref name="services"/>; <paramref name="tellPlayer"/> shows a notice.</summary>
    public SaveGameRecovery(PlatformServices services, Action<string> tellPlayer)
    {
        this.services = services;
        this.tellPlayer = tellPlayer;
        archive = new SaveGameArchive(services.DataFiles, services.Clock, services.Log);
    }

    /// <summary>The files beside the store.</summary>
    public SaveGameArchive Archive => archive;

    /// <summary>The notice given this session, or null when the document read fine.</summary>
    public string? Notice { get; private set; }

    /// <summary>
    /// Start-up's look at the store: the stored text when it is a document (or was repaired from the last good copy),
    /// or null for the first-run path.
    /// </summary>
    public string? ReadStartupText()
    {
        var text = StoredText();
        if (string.IsNullOrEmpty(text)) return null;
        return SaveGameCodec.Parse(text) is null ? Recover(text) : text;
    }

    /// <summary>The document for loading: logs it, remembers a readable one as the last good copy, repairs an unreadable one.</summary>
    public SaveGameData ReadDocumentForLoad()
    {
        var text = StoredText() ?? "";
        services.Log.Line("Loaded savegame: " + text);
        var document = SaveGameCodec.Parse(text);
        if (document is null)
        {
            var restored = Recover(text);
            return SaveGameCodec.Parse(restored) ?? new SaveGameData();
        }
        if (text.Length > 0 && !rememberedThisSession) rememberedThisSession = archive.RememberGood(text);
        return document;
    }

    private string? StoredText() => services.Preferences.GetString(GameController.SaveGameKey);

    private string? Recover(string unreadable)
    {
        var log = services.Log;
        var preferences = services.Preferences;
        var keptAt = archive.KeepUnreadable(unreadable);
        log.Line("The savegame could not be read; it was kept aside as " + (keptAt ?? "(nowhere: the file could not be written)"));
        var good = archive.ReadLastGood();
        if (!string.IsNullOrEmpty(good) && SaveGameCodec.Parse(good) is not null)
        {
            preferences.SetString(GameController.SaveGameKey, good);
            preferences.Flush();
            Tell(RestoredNotice);
            return good;
        }
        // Only once the text is safe in its own file is it taken out of the store; without that file it stays put.
        if (keptAt is not null)
        {
            preferences.DeleteKey(GameController.SaveGameKey);
            preferences.Flush();
        }
        Tell(LostNotice);
        return null;
    }

    private void Tell(string notice)
    {
        if (Notice is not null) return;
        Notice = notice;
        services.Log.Line(notice);
        tellPlayer(notice);
    }
}
