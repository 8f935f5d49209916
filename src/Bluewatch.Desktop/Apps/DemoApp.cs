using Bluewatch.Engine.Art;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Samples.Demo;
using Bluewatch.Engine.Text;
using Bluewatch.Platform.Abstractions;
using Bluewatch.Platform.Desktop;
using Bluewatch.Platform.Hosting;

namespace Bluewatch.Desktop.Apps;

/// <summary>
/// The engine's demo scene as a game the host can run (the --demo flag). Fonts and icons load from the assets folder
/// once and are kept across restarts.
/// </summary>
public sealed class DemoApp : IGameApp, IDisposable
{
    private const string FontsFolder = "fonts";
    private const string IconsFolder = "icons";

    private FontLibrary? fonts;
    private SvgCache? icons;

    /// <summary>The demo as last built; null before <see cref="Create"/>.</summary>
    public DemoScene? Scene { get; private set; }

    /// <inheritdoc />
    public void Create(GameRuntime runtime, PlatformServices services)
    {
        if (fonts == null)
        {
            var assets = AssetPaths.TryFind() is { } found ? new FolderFiles(found) : null;
            if (assets == null) services.Log.Line("assets folder not found; the demo draws with fallback fonts and no icons");
            fonts = FontLibrary.Load(assets?.Folder(FontsFolder), services.Log.Line);
            icons = assets == null ? null : new SvgCache(assets.Folder(IconsFolder), services.Log.Line);
        }
        Scene = DemoScene.Build(runtime, fonts, icons);
    }

    /// <inheritdoc />
    public void SaveGame() { }

    /// <summary>Releases the fonts and icon pictures.</summary>
    public void Dispose()
    {
        icons?.Dispose();
        fonts?.Dispose();
    }
}
