namespace Bluewatch.Game.Core.Screens;

/// <summary>
/// The one place the game's screens are created. Each screen is registered once under its key with a factory and
/// a timing; the registry creates it once (at start-up or on first use) and hands the same object out after that.
/// A screen that was never registered is not built yet: <see cref="IsBuilt"/> says so, and the HUD shows its
/// button locked instead of opening nothing.
/// </summary>
public sealed class ScreenRegistry
{
    private readonly Dictionary<ScreenKey, Entry> entries = new();
    private readonly List<Entry> startUp = new();
    private bool startedUp;

    private sealed class Entry(ScreenKey key, Func<ViewController> factory)
    {
        public readonly ScreenKey Key = key;
        public readonly Func<ViewController> Factory = factory;
        public ViewController? Screen;
        public bool Creating;
    }

    /// <summary>
    /// Registers the screen of <paramref name="key"/>. A key is registered once only; a start-up screen registered
    /// after <see cref="CreateStartUpScreens"/> ran is created at once.
    /// </summary>
    public void Register<T>(ScreenKey<T> key, Func<T> factory, ScreenTiming timing = ScreenTiming.OnFirstUse) where T : ViewController
    {
        var entry = new Entry(key, factory);
        if (!entries.TryAdd(key, entry)) throw new InvalidOperationException("The screen " + key.Name + " is registered twice.");
        if (timing != ScreenTiming.AtStartUp) return;
        startUp.Add(entry);
        if (startedUp) Create(entry);
    }

    /// <summary>
    /// Takes a screen out of the game (a build that leaves a feature out): its buttons show locked from the next
    /// frame. Returns whether the screen was registered.
    /// </summary>
    public bool Unregister(ScreenKey key)
    {
        if (!entries.Remove(key, out var entry)) return false;
        startUp.Remove(entry);
        return true;
    }

    /// <summary>Creates the start-up screens, in the order they were registered.</summary>
    public void CreateStartUpScreens()
    {
        startedUp = true;
        foreach (var entry in startUp) Create(entry);
    }

    /// <summary>Whether the game has this screen: registered, whether or not it has been created yet.</summary>
    public bool IsBuilt(ScreenKey key) => entries.ContainsKey(key);

    /// <summary>Whether the screen has been created.</summary>
    public bool IsCreated(ScreenKey key) => entries.TryGetValue(key, out var entry) && entry.Screen is not null;

    /// <summary>The screen, created now if this is its first use. A screen that is not built is a fault of the caller.</summary>
    public T Get<T>(ScreenKey<T> key) where T : ViewController =>
        GetIfBuilt(key) ?? throw new InvalidOperationException("The screen " + key.Name + " is not built.");

    /// <summary>The screen (created now if this is its first use), or null when it is not built.</summary>
    public T? GetIfBuilt<T>(ScreenKey<T> key) where T : ViewController =>
        entries.TryGetValue(key, out var entry) ? (T)Create(entry) : null;

    private ViewController Create(Entry entry)
    {
        if (entry.Screen is { } screen) return screen;
        // A screen whose constructor asks for itself would otherwise recurse until the stack overflows.
        if (entry.Creating) throw new InvalidOperationException("The screen " + entry.Key.Name + " asks for itself while it is created.");
        entry.Creating = true;
        try
        {
            return entry.Screen = entry.Factory();
        }
        finally
        {
            entry.Creating = false;
        }
    }
}
