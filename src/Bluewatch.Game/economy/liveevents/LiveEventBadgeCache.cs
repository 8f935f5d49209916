using Bluewatch.Game.Core.HudView;
using Bluewatch.Game.Util;

namespace Bluewatch.Game.Economy.LiveEvents;

/// <summary>
/// Keeps the HUD's badge of an event between frames: a new one (and its time text) is made only when the picture or
/// the whole-second count changes, so the button asks every frame without allocating.
/// </summary>
internal sealed class LiveEventBadgeCache
{
    private LiveEventBadge? badge;
    private long seconds = -1;

    /// <summary>The badge for <paramref name="picture"/> with <paramref name="secondsLeft"/> left.</summary>
    public LiveEventBadge Get(string picture, long secondsLeft)
    {
        if (badge is null || secondsLeft != seconds || !ReferenceEquals(badge.Picture, picture))
        {
            badge = new LiveEventBadge(picture, NumUtil.FormatRemainingTime(secondsLeft));
            seconds = secondsLeft;
        }
        return badge;
    }
}
