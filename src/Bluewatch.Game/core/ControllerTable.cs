using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Core;

/// <summary>
/// Every controller of the game in one table, in the order entering the game switches them on; the rows of the
/// always-on controllers come first. It is the one object of the frame loop that steps the controllers: each frame
/// it runs the step of every active row in table order.
/// </summary>
public sealed class ControllerTable : GameObject
{
    private readonly List<ControllerEntry> entries = [];

    /// <summary>Every row, in table order.</summary>
    public IReadOnlyList<ControllerEntry> Entries => entries;

    /// <summary>The rows start-up switches off and entering the game switches on, in that order.</summary>
    public IReadOnlyList<ControllerEntry> SwitchedOnEntry => entries.FindAll(e => e.SwitchedOnEntry);

    /// <summary>Adds a controller that is always on, with its optional frame step; returns the controller.</summary>
    public T AddAlwaysOn<T>(T controller, Action<T>? step = null) where T : class =>
        Append(controller, switchedOnEntry: false, step, name: null);

    /// <summary>
    /// Adds a controller that entering the game switches on, after every row already in the table, with its optional
    /// frame step; <paramref name="name"/> tells apart two controllers of one type. Returns the controller.
    /// </summary>
    public T Add<T>(T controller, Action<T>? step = null, string? name = null) where T : class =>
        Append(controller, switchedOnEntry: true, step, name);

    /// <summary>The row of the controller called <paramref name="name"/>, or null.</summary>
    public ControllerEntry? Find(string name) => entries.Find(e => e.Name == name);

    private T Append<T>(T controller, bool switchedOnEntry, Action<T>? step, string? name) where T : class
    {
        Action? bound = step is null ? null : () => step(controller);
        entries.Add(new ControllerEntry(name ?? typeof(T).Name, switchedOnEntry, bound));
        return controller;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        for (var i = 0; i < entries.Count; i++) entries[i].Step();
    }
}
