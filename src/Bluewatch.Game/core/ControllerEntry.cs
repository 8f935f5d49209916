namespace Bluewatch.Game.Core;

/// <summary>
/// One row of the <see cref="ControllerTable"/>: a controller's name, whether entering the game switches it on, and
/// its per-frame step, which runs only while the row is active.
/// </summary>
public sealed class ControllerEntry
{
    private readonly Action? step;

    /// <summary>Makes the row of the controller called <paramref name="name"/>.</summary>
    public ControllerEntry(string name, bool switchedOnEntry, Action? step)
    {
        Name = name;
        SwitchedOnEntry = switchedOnEntry;
        this.step = step;
    }

    /// <summary>Name of the controller, for logs and tests.</summary>
    public string Name { get; }

    /// <summary>
    /// True for a controller that start-up switches off and entering the game switches on; false for one that is
    /// always on (the screen stack, sound, cloud save, balance).
    /// </summary>
    public bool SwitchedOnEntry { get; }

    /// <summary>Whether the controller's frame step runs.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Whether the controller has a frame step at all.</summary>
    public bool HasStep => step is not null;

    /// <summary>Runs the frame step when the row is active.</summary>
    public void Step()
    {
        if (Active) step?.Invoke();
    }
}
