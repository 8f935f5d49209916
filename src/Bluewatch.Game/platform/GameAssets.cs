using Bluewatch.Engine.Art;
using Bluewatch.Engine.Files;
using Bluewatch.Engine.Text;
using Bluewatch.Game.Core.Ui;

namespace Bluewatch.Game.Platform;

/// <summary>
/// The bundled fonts and icons the game draws with, read once from the assets folder (fonts/, icons/) and kept
/// across restarts of the game. Without the folder the game still runs: text falls back to the built-in face and
/// icons are left out, and the log says so.
/// </summary>
public sealed class GameAssets : IDisposable
{
    /// <summary>Sub-folder of the assets folder holding the font files.</summary>
    public const string FontsFolder = "fonts";

    /// <summary>Sub-folder of the assets folder holding the SVG icons.</summary>
    public const string IconsFolder = "icons";

    /// <summary>Sub-folder of the assets folder holding the authored content.</summary>
    public const string ContentFolder = "content";

    private GameAssets(FontLibrary fonts, SvgCache icons, PaletteAccent accent)
    {
        Fonts = fonts;
        Icons = icons;
        Kit = new UiKit(fonts, icons, accent);
    }

    /// <summary>The bundled faces.</summary>
    public FontLibrary Fonts { get; }

    /// <summary>The icon pictures.</summary>
    public SvgCache Icons { get; }

    /// <summary>The interface kit over these fonts and icons, in the building's colours.</summary>
    public UiKit Kit { get; }

    /// <summary>Loads the fonts and icons of <paramref name="assets"/> (null: none found), for a building's <paramref name="accent"/> (null: the police station's).</summary>
    public static GameAssets Load(IAssetFiles? assets, Action<string> log, PaletteAccent? accent = null)
    {
        if (assets is null) log("assets folder not found; the game draws with the built-in face and no icons");
        var fonts = FontLibrary.Load(assets?.Folder(FontsFolder), log);
        var icons = new SvgCache(assets?.Folder(IconsFolder), log);
        return new GameAssets(fonts, icons, accent ?? PaletteAccent.Police);
    }

    /// <summary>Releases the faces and icon pictures.</summary>
    public void Dispose()
    {
        Icons.Dispose();
        Fonts.Dispose();
    }
}
