namespace Bluewatch.Game.Util;

/// <summary>
/// A simple authored animation on a scene object, as <see cref="AnimUtil"/> drives it. The engine's animation
/// clips will implement it through an adapter; until then screens can hand in their own small animations.
/// </summary>
public interface IPlayableAnimation
{
    /// <summary>Whether the object carrying the animation is active in the scene.</summary>
    bool IsObjectActive { get; }

    /// <summary>Whether the clip is running.</summary>
    bool IsPlaying { get; }

    /// <summary>Resets the animation component (disable and enable again), dropping any blend state.</summary>
    void Reset();

    /// <summary>Applies the clip's pose at time 0 to the object.</summary>
    void SampleAtStart();

    /// <summary>Starts the clip from its current time.</summary>
    void Play();

    /// <summary>Stops the clip where it is.</summary>
    void Stop();
}
