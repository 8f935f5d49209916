using Bluewatch.Engine.Core;

namespace Bluewatch.Game.Core;

/// <summary>
/// Every controller of the game in one table: its name, whether it is always on, and its frame step. Start-up
/// switches the other rows off and entering the game switches them on, both in table order. It is the one object of
/// the frame loop that steps the controllers: each frame it runs the step of every active row in table order.
/// </summary>
public sealed class ControllerTable : GameObject
{
    private readonly List<ControllerEntry> entries = [];

    /// <summary>Every row, in table order.</summary>
    public IReadOnlyList<ControllerEntry> Entries => entries;

    /// <summary>The rows start-up switches off and entering the game switches on, in the order they are switched on.</summary>
    public IReadOnlyList<ControllerEntry> ActivationOrder => entries.FindAll(e => !e.AlwaysOn);

    /// <summary>Adds a controller that is always on, with its optional frame step; returns the controller.</summary>
    public T AddAlwaysOn<T>(T controller, Action<T>? step = null) where T : class =>
        Append(controller, alwaysOn: true, step, name: null);

    /// <summary>
    /// Adds a controller that entering the game switches on, after every row already in the table, with its optional
    /// frame step; <paramref name="name"/> tells apart two controllers of one type. Returns the controller.
    /// </summary>
    public T Add<T>(T controller, Action<T>? step = null, string? name = null) where T : class =>
        Append(controller, alwaysOn: false, step, name);

    /// <summary>The row of the controller called <paramref name="name"/>, or null.</summary>
    public ControllerEntry? Find(string name) => entries.Find(e => e.Name == name);

    private T Append<T>(T controller, bool alwaysOn, Action<T>? step, string? name) where T : class
    {
        Action? bound = step is null ? null : () => step(controller);
        entries.Add(new ControllerEntry(name ?? typeof(T).Name, alwaysOn, bound));
        return controller;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        for (var i = 0; i < entries.Count; i++) entries[i].Step();
    }
}
