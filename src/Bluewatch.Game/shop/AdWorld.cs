using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Screens;

namespace Bluewatch.Game.Shop;

/// <summary>The rest of the game as the rewarded videos see it: the clock, the privacy choice and the house-ad screen.</summary>
public sealed class AdWorld(GameController gameController) : IAdWorld, IHouseAdWorld
{
    /// <summary>Preference key of the privacy settings' "limit ad tracking" choice (1 = on).</summary>
    public const string LimitAdsTrackingKey = "LimitAdsTracking";

    /// <inheritdoc />
    public long Now => gameController.clock.GetUnixTime();

    /// <inheritdoc />
    public bool LimitAdsTracking => gameController.services.Preferences.GetInt(LimitAdsTrackingKey) == 1;

    /// <inheritdoc />
    public void Track(string eventName, string? type = null) =>
        gameController.analyticsController.Track(eventName, type is null ? null : new Dictionary<string, object> { ["type"] = type });

    /// <inheritdoc />
    public void Log(string line) => gameController.services.Log.Line(line);

    /// <inheritdoc />
    public bool PlayHouseAd(bool interstitial, Action opened, Action<bool> ended) =>
        gameController.hudVC.screens.Get(ScreenKeys.RewardedVideo).Play(interstitial, opened, ended);
}
