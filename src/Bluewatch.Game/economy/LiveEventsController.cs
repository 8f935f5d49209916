using Bluewatch.Game.Persistence;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Economy;

/// <summary>Calendar-driven live events. Its record is always written as 0 and 0 and ignored when read.</summary>
public sealed class LiveEventsController
{

    /// <summary>Whether an event doubling the missions on the map runs now.</summary>
    public bool IsDoubleMissionsOnMapActive => false;

    /// <summary>Whether an event doubling energy regeneration runs now.</summary>
    public bool IsDoubleEnergyRegenerationActive => false;

    /// <summary>Always id 0 and progress 0.</summary>
    public LiveEventsControllerSaveData GetSaveData() => new() { id = 0, progress = 0 };

    /// <summary>The record carries nothing the events use.</summary>
    public void LoadSaveGame(LiveEventsControllerSaveData? data) { }
}
