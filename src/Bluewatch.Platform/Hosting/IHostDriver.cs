namespace Bluewatch.Platform.Hosting;

/// <summary>
/// What test automation can do to a running game, in logical (design) pixels. <see cref="GameHost"/> implements it
/// once for the headless host and the desktop window, so one script runs the same either way.
/// </summary>
public interface IHostDriver
{
    /// <summary>Press and release at a point, with a frame between.</summary>
    void Tap(float x, float y);

    /// <summary>Press at one point, move over several frames, release at the other.</summary>
    void Drag(float x1, float y1, float x2, float y2);

    /// <summary>Turn the wheel at a point.</summary>
    void Wheel(float x, float y, float delta);

    /// <summary>Press and release a key by name (Escape, Enter, F11...). False for an unknown name.</summary>
    bool Key(string name);

    /// <summary>Run whole frames until <paramref name="seconds"/> of game time have passed, at least one for any positive wait (the wall clock moves with them).</summary>
    void Wait(double seconds);

    /// <summary>Jump the wall clock forward, as if the game had been closed that long.</summary>
    void Advance(double seconds);

    /// <summary>Write the current frame as a PNG.</summary>
    void Screenshot(string path);

    /// <summary>Run the game's own save.</summary>
    void Save();

    /// <summary>Close the game.</summary>
    void Quit();
}
