using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Testing;
using Bluewatch.Platform.Desktop;

namespace Bluewatch.Game.Tests.Content;

/// <summary>The bundled fonts and icons (the assets folder above the content folder), loaded once for every test that draws without a game.</summary>
public static class TestKit
{
    private static readonly Lazy<UiKit> Bundled = new(() => UiKit.Load(ContentRoot.FindAssetFiles(TestContent.Root)));

    /// <summary>The kit in the police station's colours.</summary>
    public static UiKit Shared => Bundled.Value;
}
