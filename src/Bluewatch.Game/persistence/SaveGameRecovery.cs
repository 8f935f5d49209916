using Bluewatch.Game.Core;
using Bluewatch.Game.Platform;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Game.Persistence.Records;
using Bluewatch.Game.Persistence.Json;

namespace Bluewatch.Game.Persistence;

/// <summary>
/// Reads the stored document for the hub and guards it. A stored text is trusted only when it reads as a document,
/// its check value matches and (for a text stored without one) it is plausible against the last good copy. Anything
/// else is damage: the text is kept aside in the data folder, never dropped, and the newest good copy of all those
/// kept (the game's latest saves, the sessions' first saves, the store's backup, the last good copy) is put back;
/// only without any does the game take the first-run path. The player is told once.
/// </summary>
public sealed class SaveGameRecovery
{
    /// <summary>What the player is told first when a good copy was put back; the time and places follow.</summary>
    public const string RestoredNotice = "Your saved game could not be read. The last good copy was restored.";

    /// <summary>
    /// What the player is told first when the document read but did not hold up (its check value differed, or it
    /// fell behind the last good copy) and a good copy was kept instead; the time and places follow.
    /// </summary>
    public const string DoubtfulNotice = "Your saved game looked damaged, so the last good copy was kept instead.";

    /// <summary>What the player is told when no good copy was left.</summary>
    public const string LostNotice = "Your saved game could not be read. It was kept aside and a new game starts.";

    /// <summary>What the player is told first when the document was missing and a good copy was put back.</summary>
    public const string MissingNotice = "Your saved game was missing. The last good copy was restored.";

    // Longest part of a document written into a log line: a late game fits whole, a runaway value cannot flood the log.
    private const int MaxLoggedChars = 256 * 1024;

    private readonly PlatformServices services;
    private readonly Action<string> tellPlayer;
    private readonly SaveGameArchive archive;
    private readonly SaveGameGenerations generations;
    private bool rememberedThisSession;
    private bool loadChecked;
    private bool savedThisSession;

    /// <summary>Creates the reader for the store and data folder of <paramref name="services"/>; <paramref name="tellPlayer"/> shows a notice.</summary>
    public SaveGameRecovery(PlatformServices services, Action<string> tellPlayer)
    {
        this.services = services;
        this.tellPlayer = tellPlayer;
        archive = new SaveGameArchive(services.DataFiles, services.Clock, services.Log);
        generations = new SaveGameGenerations(services.DataFiles, services.Log);
    }

    /// <summary>The files beside the store.</summary>
    public SaveGameArchive Archive => archive;

    /// <summary>The notice given this session, or null when the document read fine.</summary>
    public string? Notice { get; private set; }

    /// <summary>
    /// Start-up's look at the store: the stored text when it is a trusted document (or was repaired from a good
    /// copy, also when it was missing), or null for the first-run path.
    /// </summary>
    public string? ReadStartupText()
    {
        var text = StoredText();
        if (string.IsNullOrEmpty(text)) return RestoreMissing();
        return Judge(text) is { } damage ? Recover(text, damage) : text;
    }

    /// <summary>The document for loading: logs it, remembers a trusted one as the last good copy, repairs any other.</summary>
    public SaveGameData ReadDocumentForLoad()
    {
        var text = StoredText() ?? "";
        services.Log.Line("Loaded savegame: " + Clip(text));
        loadChecked = true;
        if (text.Length == 0) return new SaveGameData();
        if (Judge(text) is { } damage)
        {
            var restored = Recover(text, damage);
            return SaveGameCodec.Parse(restored) ?? new SaveGameData();
        }
        if (!rememberedThisSession) rememberedThisSession = archive.RememberGood(text);
        return SaveGameCodec.Parse(text) ?? new SaveGameData();
    }

    /// <summary>
    /// Called after the game stored <paramref name="text"/>: once this session's document was checked at load, the
    /// save is one of the good copies kept beside the store.
    /// </summary>
    public void Saved(string text, string checksum)
    {
        if (!loadChecked) return;
        generations.Record(text, services.Clock.UtcNow, firstOfSession: !savedThisSession, checksum);
        savedThisSession = true;
    }

    /// <summary>A log line's worth of a document: the whole text when it is of sane size, else its start.</summary>
    public static string Clip(string text) =>
        text.Length <= MaxLoggedChars ? text : text[..MaxLoggedChars] + $"… ({text.Length} characters in all)";

    private string? StoredText() => services.Preferences.GetString(GameController.SaveGameKey);

    // Why the stored text is not to be trusted, or null when it is.
    private string? Judge(string text)
    {
        if (text.Length > SaveGameCodec.MaxTextLength) return $"it is {text.Length} characters long";
        var checksum = services.Preferences.GetString(SaveGameChecksum.Key);
        if (checksum is not null && !SaveGameChecksum.Matches(text, checksum)) return "its checksum does not match";
        if (SaveGameCodec.Parse(text) is not { } document) return "it does not parse";
        // Without a good copy there is nothing to lose: even a document holding no record is a new game as before.
        var empty = SaveGamePlausibility.WhyEmpty(document);
        // The game writes the check value with every save: a matching one vouches for the content. Only a text
        // without one is measured against the good copy.
        if (empty is null && checksum is not null) return null;
        if (NewestGood() is not { } good) return null;
        return empty ?? SaveGamePlausibility.WhyImplausible(document, SaveGameCodec.Parse(good.Text)!);
    }

    // The newest copy that reads, checks out and holds a game: the kept saves by their time, then the store's backup,
    // then the last good copy (neither says when it was saved; the backup is the later of the two).
    private SaveGameCopy? NewestGood()
    {
        foreach (var copy in generations.ReadAll()) return copy;
        var preferences = services.Preferences;
        var backup = preferences.GetBackupString(GameController.SaveGameKey);
        var backupChecksum = preferences.GetBackupString(SaveGameChecksum.Key);
        if (IsGame(backup) && (backupChecksum is null || SaveGameChecksum.Matches(backup!, backupChecksum)))
            return new SaveGameCopy(backup!, null, "the preference backup");
        var lastGood = archive.ReadLastGood();
        return IsGame(lastGood) ? new SaveGameCopy(lastGood!, null, archive.LastGoodPath) : null;
    }

    private static bool IsGame(string? text) =>
        !string.IsNullOrEmpty(text) && SaveGameCodec.Parse(text) is { } document && SaveGamePlausibility.WhyEmpty(document) is null;

    private string? RestoreMissing()
    {
        if (NewestGood() is not { } good) return null;
        services.Log.Line("The savegame was missing from the preferences; restoring " + good.Source);
        Put(good.Text);
        Tell(Sentences(MissingNotice, When(good)));
        return good.Text;
    }

    private string? Recover(string damaged, string damage)
    {
        var log = services.Log;
        var preferences = services.Preferences;
        var keptAt = archive.KeepUnreadable(damaged);
        log.Line($"The savegame could not be trusted ({damage}); it was kept aside as " + (keptAt ?? "(nowhere: the file could not be written)"));
        var kept = keptAt is null ? "" : "The damaged copy was kept as " + keptAt + ".";
        if (NewestGood() is { } good)
        {
            log.Line("Restoring the savegame from " + good.Source);
            Put(good.Text);
            var notice = SaveGameCodec.Parse(damaged) is null ? RestoredNotice : DoubtfulNotice;
            Tell(Sentences(notice, When(good), kept));
            return good.Text;
        }
        // Only once the text is safe in its own file is it taken out of the store; without that file it stays put.
        if (keptAt is not null)
        {
            SaveGameChecksum.Remove(preferences);
            preferences.Flush();
        }
        Tell(Sentences(LostNotice, kept));
        return null;
    }

    // The store's file holds the damaged or missing value being replaced: it must not become the store's backup.
    private void Put(string text)
    {
        services.Preferences.KeepBackupAtNextFlush();
        SaveGameChecksum.Store(services.Preferences, text);
        services.Preferences.Flush();
    }

    // "Restored your game from 14:02 today." in the player's local time, when the copy says when it was saved.
    private string When(SaveGameCopy copy)
    {
        if (copy.SavedUtc is not { } savedUtc) return "";
        var clock = services.Clock;
        var local = savedUtc + (clock.LocalNow - clock.UtcNow);
        var day = local.Date == clock.LocalNow.Date ? "today" : "on " + local.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        return $"Restored your game from {local.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture)} {day}.";
    }

    private static string Sentences(params string[] sentences) => string.Join(" ", sentences.Where(x => x.Length > 0));

    private void Tell(string notice)
    {
        if (Notice is not null) return;
        Notice = notice;
        services.Log.Line(notice);
        tellPlayer(notice);
    }
}
