namespace Bluewatch.Game.Services;

/// <summary>Background music and the click effect (the sound files come with the sound work).</summary>
public sealed class SfxController
{

    /// <summary>Whether the background track plays.</summary>
    public bool BgLoopOn { get; private set; }

    /// <summary>Clicks played so far.</summary>
    public int Clicks { get; private set; }

    /// <summary>Starts (from its beginning) or stops the background track; callers pass the music switch.</summary>
    public void SetBgLoop(bool enabled) => BgLoopOn = enabled;

    /// <summary>Plays the success effect (a room built, a floor added).</summary>
    public void PlaySuccess() { }

    /// <summary>Collect effects played so far.</summary>
    public int Collects { get; private set; }

    /// <summary>Plays the collect effect (a reward picked up in the scene).</summary>
    public void PlayCollect() => Collects++;

    /// <summary>Plays the click effect of every button.</summary>
    public void PlayClick() => Clicks++;
}
