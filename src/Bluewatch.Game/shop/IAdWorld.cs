namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the rewarded videos see it.</summary>
public interface IAdWorld
{
    /// <summary>Unix seconds now.</summary>
    long Now { get; }

    /// <summary>The player limits ad tracking in the privacy settings (ads are asked for as non-personalised).</summary>
    bool LimitAdsTracking { get; }

    /// <summary>Reports an analytics event, with a "type" parameter when <paramref name="type"/> is given.</summary>
    void Track(string eventName, string? type = null);

    /// <summary>Writes a line to the game's log.</summary>
    void Log(string line);
}
