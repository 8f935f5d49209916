using Bluewatch.Engine.Art;
using Bluewatch.Platform.Abstractions;

namespace Bluewatch.Game.Platform;

/// <summary>
/// Remembers which icons a session drew and, at the next start, has them read on background threads while the game
/// builds its scene, so the first frame does not wait for a hundred vector files read one after another.
/// </summary>
public static class IconWarmUp
{
    /// <summary>Preference key of the icon names a cache read last session, one a line.</summary>
    public const string KeyPrefix = "iconWarmUp.";

    private const int MaxNames = 512;

    /// <summary>Starts reading the icons <paramref name="icons"/> read last session under <paramref name="name"/>.</summary>
    public static int Start(IPreferenceStore preferences, string name, SvgCache icons)
    {
        var list = preferences.GetString(KeyPrefix + name);
        if (string.IsNullOrEmpty(list)) return 0;
        return icons.Preload(list.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Take(MaxNames));
    }

    /// <summary>Keeps the icons <paramref name="icons"/> has read under <paramref name="name"/>, for the next start; false when nothing changed.</summary>
    public static bool Remember(IPreferenceStore preferences, string name, SvgCache icons)
    {
        if (icons.RequestedNames.Count == 0) return false;
        var list = string.Join('\n', icons.RequestedNames.Take(MaxNames));
        if (preferences.GetString(KeyPrefix + name) == list) return false;
        preferences.SetString(KeyPrefix + name, list);
        return true;
    }
}
