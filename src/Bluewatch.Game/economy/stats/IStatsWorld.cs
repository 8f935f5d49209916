namespace Bluewatch.Game.Economy.Stats;

/// <summary>What the statistics need from the rest of the game: the time and two names used in titles.</summary>
public interface IStatsWorld
{
    /// <summary>Unix seconds now.</summary>
    long Now { get; }

    /// <summary>Display name of the energy currency.</summary>
    string EnergyName { get; }

    /// <summary>Display name of the idle missions.</summary>
    string IdleMissionsName { get; }
}
