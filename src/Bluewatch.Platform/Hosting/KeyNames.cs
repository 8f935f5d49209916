using Bluewatch.Engine.Input;

namespace Bluewatch.Platform.Hosting;

/// <summary>Key names as scripts and hosts spell them ("Escape", "Enter", "F11"...), matched without regard to case.</summary>
public static class KeyNames
{
    private static readonly Dictionary<string, Key> Names = BuildNames();

    /// <summary>Every name a key may be given by.</summary>
    public static IEnumerable<string> All => Names.Keys;

    /// <summary>The key called <paramref name="name"/>; false for an unknown name.</summary>
    public static bool TryParse(string name, out Key key) => Names.TryGetValue(name, out key);

    private static Dictionary<string, Key> BuildNames()
    {
        // Only the names count: Enum.TryParse would also accept numbers such as "3".
        var names = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.None) names[key.ToString()] = key;
        names["Esc"] = Key.Escape;
        names["Return"] = Key.Enter;
        return names;
    }
}
