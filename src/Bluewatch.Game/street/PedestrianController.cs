using Bluewatch.Game.Persistence;
using Bluewatch.Game.Util;
using Bluewatch.Game.Persistence.Records;

namespace Bluewatch.Game.Street;

/// <summary>Pedestrians, the special guest and the thief: for now only the guest's last appearance.</summary>
public sealed class PedestrianController(GameClock clock)
{
    /// <summary>Unix seconds of the special guest's last appearance.</summary>
    public long lastSpecialGuestAppearTime;

    /// <summary>The guest's last appearance.</summary>
    public PedestrianControllerSaveData GetSaveData() => new() { lastSpecialGuestAppearTime = lastSpecialGuestAppearTime };

    /// <summary>Without a record the guest counts as having appeared now.</summary>
    public void LoadSaveGame(PedestrianControllerSaveData? data) =>
        lastSpecialGuestAppearTime = data?.lastSpecialGuestAppearTime ?? clock.GetUnixTime();
}
