namespace Bluewatch.Game.Persistence;

/// <summary>The cloud copy and accounts. For now it holds the pending document and the auto-save switch; the backend calls come with the cloud work.</summary>
public sealed class PlayFabController
{
    /// <summary>The document waiting to be uploaded (the last one saved or loaded).</summary>
    public string? latestSaveGame;

    /// <summary>Whether the cloud routine runs.</summary>
    public bool AutoSaveEnabled { get; private set; }

    /// <summary>Set-up at start-up.</summary>
    public void Setup() { }

    /// <summary>Starts the cloud routine.</summary>
    public void EnableAutoSave() => AutoSaveEnabled = true;

    /// <summary>Stops the cloud routine.</summary>
    public void DisableAutoSave() => AutoSaveEnabled = false;
}
