using Bluewatch.Game.Core;

namespace Bluewatch.Game.Economy.Stats;

/// <summary>The rest of the game as the statistics see it, answered through the hub's clock and controllers.</summary>
public sealed class StatsWorld(GameController gameController) : IStatsWorld
{
    private GameController gc => gameController;

    /// <inheritdoc />
    public long Now => gc.clock.GetUnixTime();

    /// <inheritdoc />
    public string EnergyName => gc.walletController.GetCurrencyTemplate(CurrencyIds.EnergyId)?.name ?? "";

    /// <inheritdoc />
    public string IdleMissionsName => gc.idleMissionController.idleMissionsName;
}
