namespace Bluewatch.Platform.Hosting.Scripting;

/// <summary>The commands a test-automation script may use.</summary>
public enum ScriptVerb
{
    /// <summary>"tap X Y": press and release at a point.</summary>
    Tap,
    /// <summary>"drag X1 Y1 X2 Y2": press, move, release.</summary>
    Drag,
    /// <summary>"wheel X Y DELTA": turn the wheel at a point.</summary>
    Wheel,
    /// <summary>"key NAME": press and release a key.</summary>
    Key,
    /// <summary>"wait SECONDS": run frames for that much game time.</summary>
    Wait,
    /// <summary>"advance SECONDS": jump the wall clock forward.</summary>
    Advance,
    /// <summary>"screenshot FILE.png": write the current frame.</summary>
    Screenshot,
    /// <summary>"save": run the game's own save.</summary>
    Save,
    /// <summary>"quit": close the game and end the script.</summary>
    Quit,
}
