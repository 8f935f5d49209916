namespace Bluewatch.Game.Core;

/// <summary>
/// One row of the <see cref="ControllerTable"/>: a controller's name, whether it is always on or switched on by
/// entering the game, and its per-frame step, which runs only while the row is active.
/// </summary>
public sealed class ControllerEntry
{
    private readonly Action? step;

    /// <summary>Makes the row of the controller called <paramref name="name"/>.</summary>
    public ControllerEntry(string name, bool alwaysOn, Action? step)
    {
        Name = name;
        AlwaysOn = alwaysOn;
        this.step = step;
    }

    /// <summary>Name of the controller, for logs and tests.</summary>
    public string Name { get; }

    /// <summary>
    /// True for a controller that is always on (the screen stack, sound, cloud save, balance); false for one that
    /// start-up switches off and entering the game switches on.
    /// </summary>
    public bool AlwaysOn { get; }

    /// <summary>Whether the controller's frame step runs.</summary>
    public bool Active { get; set; } = true;

    /// <summary>Runs the frame step when the row is active.</summary>
    public void Step()
    {
        if (Active) step?.Invoke();
    }
}
