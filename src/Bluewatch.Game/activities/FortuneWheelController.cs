using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Activities;

/// <summary>The fortune wheel's spin times (the wheel itself comes with its own work).</summary>
public sealed class FortuneWheelController
{
    /// <summary>Unix seconds of the last free spin.</summary>
    public long lastDefaultSpinUsedTime;
    /// <summary>Unix seconds of the last video spin.</summary>
    public long lastVideoSpinUsedTime;
    /// <summary>A video was watched for the next spin.</summary>
    public bool didWatchVideoForSpin;

    /// <summary>The three spin values.</summary>
    public FortuneWheelControllerSaveData GetSaveData() => new()
    {
        lastDefaultSpinUsedTime = lastDefaultSpinUsedTime,
        lastVideoSpinUsedTime = lastVideoSpinUsedTime,
        didWatchVideoForSpin = didWatchVideoForSpin,
    };

    /// <summary>Resets to 0, 0 and false, then copies a present record.</summary>
    public void LoadSaveGame(FortuneWheelControllerSaveData? data)
    {
        lastDefaultSpinUsedTime = 0;
        lastVideoSpinUsedTime = 0;
        didWatchVideoForSpin = false;
        if (data is null) return;
        lastDefaultSpinUsedTime = data.lastDefaultSpinUsedTime;
        lastVideoSpinUsedTime = data.lastVideoSpinUsedTime;
        didWatchVideoForSpin = data.didWatchVideoForSpin;
    }
}
