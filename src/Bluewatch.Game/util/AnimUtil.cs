namespace Bluewatch.Game.Util;

/// <summary>Restart and stop helpers for attention animations (pulsing buttons) that screens call every frame.</summary>
public static class AnimUtil
{
    /// <summary>
    /// Plays the animation from its first pose, unless it is absent, its object is inactive, or it is already
    /// playing, so an effect that is running is never restarted.
    /// </summary>
    public static void RewindAndPlay(IPlayableAnimation? animation)
    {
        if (animation is null || !animation.IsObjectActive || animation.IsPlaying) return;
        animation.Reset();
        animation.SampleAtStart();
        animation.Play();
    }

    /// <summary>Stops a playing animation and returns its object to the first pose.</summary>
    public static void StopAndRewind(IPlayableAnimation? animation)
    {
        if (animation is null || !animation.IsObjectActive || !animation.IsPlaying) return;
        animation.SampleAtStart();
        animation.Stop();
    }
}
