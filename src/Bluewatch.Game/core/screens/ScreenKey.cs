namespace Bluewatch.Game.Core.Screens;

/// <summary>Names one screen of the game in the <see cref="ScreenRegistry"/>; keys compare by identity.</summary>
public abstract class ScreenKey
{
    private protected ScreenKey(string name) => Name = name;

    /// <summary>The screen's name in messages and logs.</summary>
    public string Name { get; }

    /// <inheritdoc />
    public override string ToString() => Name;
}

/// <summary>The key of a screen of type <typeparamref name="T"/>, so its factory and its readers agree on the type.</summary>
public sealed class ScreenKey<T> : ScreenKey where T : ViewController
{
    /// <summary>Makes the key of the screen called <paramref name="name"/>.</summary>
    public ScreenKey(string name) : base(name) { }
}
