namespace Bluewatch.Game.Core;

/// <summary>
/// The frame-loop side of a controller written as a plain class: its active flag and its per-frame step, so it is
/// switched on and off in the hub's order like every other controller.
/// </summary>
public sealed class ControllerHost : Controller
{
    private readonly Action? perFrame;

    /// <summary>Creates the host of the controller called <paramref name="name"/>, running <paramref name="perFrame"/> each frame while active.</summary>
    public ControllerHost(GameController gameController, string name, Action? perFrame = null) : base(gameController)
    {
        Name = name;
        this.perFrame = perFrame;
    }

    /// <summary>Name of the hosted controller, for logs.</summary>
    public string Name { get; }

    /// <inheritdoc />
    protected override void Update() => perFrame?.Invoke();
}
