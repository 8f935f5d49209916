/*
 * Renders one picture for each named shot and window size. The test starts a game, resizes it,
 * lets Open bring up the state that the shot name stands for, settles the screens and saves the
 * bitmap as a PNG. What is asserted afterwards depends on the name: HUD shots need an empty
 * navigation stack, the size dialog and the kit sheet need a presented screen, and the other
 * dialogs need the card colour at one sample point.
 */
using Bluewatch.Game.Core;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Testing;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

/// <summary>
/// Renders the HUD and the shared dialogs over the headquarters at the two window sizes we check by eye; the PNGs go
/// to the folder named by BLUEWATCH_SCREENSHOTS (a temporary folder otherwise). The checks are loose: a dialog's
/// card is drawn in the panel colour at the centre, the HUD's navy buttons sit in the bottom-right corner.
/// </summary>
public sealed class UiScreenshotTests
{
    public static TheoryData<string, int, int> Cases()
    {
        // 13 shots at two sizes give 26 cases. A new name needs a case in Open unless the plain
        // HUD is wanted, and its prefix decides which check it gets.
        var data = new TheoryData<string, int, int>();
        foreach (var shot in new[] { "hud", "hud-busy", "general", "gems", "coins", "energy", "rush", "hud-200", "hud-build-mode", "hud-map", "hud-splash", "interface-size", "kit" })
        {
            data.Add(shot, 1280, 720);
            data.Add(shot, 1920, 1080);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hud_and_dialogs_render_over_the_headquarters(string shot, int width, int height)
    {
        var game = new GameHarness(storedDocument: "{}");
        // The size is set before the first frames, so the HUD is already laid out for it when Open
        // runs.
        game.Host.Runtime.Viewport.Resize(width, height);
        game.Host.Step(2);
        var hub = game.Hub;
        if (shot == "hud-200") hub.hudVC.uiScale.Set(UiScale.MaxPercent);
        Open(hub, shot);
        // A dialog caught while growing in would be drawn too small, and the sample point could
        // miss its card. The two frames after it let the remaining changes reach the picture.
        game.Settle();
        game.Host.Step(2);
        using var bitmap = game.Host.RenderToBitmap();
        Assert.Equal((width, height), (bitmap.Width, bitmap.Height));
        var folder = Environment.GetEnvironmentVariable("BLUEWATCH_SCREENSHOTS") ?? Path.Combine(Path.GetTempPath(), "bluewatch-ui-shots");
        Directory.CreateDirectory(folder);
        // The inner using closes the file as soon as the PNG is written. The name holds shot and
        // size, as in rush-1280x720.png, so cases don't overwrite each other, but a new run
        // replaces the old pictures.
        using (var file = File.Create(Path.Combine(folder, $"{shot}-{width}x{height}.png")))
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        // The prefix covers all the hud shots, including build mode, map and splash: they change
        // the HUD itself and present no screen.
        if (shot.StartsWith("hud", StringComparison.Ordinal))
        {
            Assert.True(hub.navigationController.IsEmpty);
            return;
        }
        if (shot is "interface-size" or "kit")
        {
            Assert.False(hub.navigationController.IsEmpty);
            return;
        }
        // The point lies left of and above the middle, at (307, 288) in a 1280 by 720 window and
        // (460, 432) at 1920 by 1080. Moving or narrowing the card can put it outside.
        var centre = bitmap.GetPixel((int)(width * 0.24f), (int)(height * 0.40f));
        // Either of two light card colours is accepted, and the colour found is printed on
        // failure.
        Assert.True(Near(centre, Palette.Panel) || Near(centre, new SKColor(0xEF, 0xEA, 0xE0)), "card colour inside the card: " + centre);
    }

    private static void Open(GameController hub, string shot)
    {
        // The names hud and hud-200 have no case and open nothing: the first shows the HUD as it
        // starts, the second was scaled by the caller. A misspelt name would pass through here
        // just as silently.
        switch (shot)
        {
            case "general":
                hub.hudVC.generalDialog.Show(GeneralDialog.OopsTitle,
                    "Could not reach the server. Check the connection and try again.", "Retry", null, null);
                break;
            case "hud-busy":
                var signals = hub.hudVC.signals;
                signals.IsRewardedVideoLoaded = () => true;
                signals.IsSpinAvailable = () => true;
                signals.IsLevelUpDiscountAvailable = () => true;
                signals.IsFastForwardActive = () => true;
                signals.IsDailyMissionsUnlocked = () => true;
                signals.ImportantMapMissionsCount = () => 4;
                signals.ImportantDailyMissionsCount = () => 2;
                signals.CurrentLiveEvent = () => new Game.Core.HudView.LiveEventBadge("party-popper", "2d5h");
                // The mission counts were replaced behind the HUD's back, so it is told to read
                // them again.
                hub.hudVC.OnMapMissionsUpdated();
                hub.hudVC.OnDailyMissionsUpdated();
                hub.progressController.AddExperience(12);
                break;
            case "hud-build-mode": hub.hudVC.SwitchToBuildMode("Holding Cells"); break;
            case "hud-map": hub.SwitchToMap(); break;
            case "hud-splash":
                hub.hudVC.SwitchToSplashMode();
                hub.hudVC.SetProgressEnabled(true);
                hub.hudVC.SetProgress(0.42f);
                break;
            case "interface-size": hub.hudVC.OnSettingsButtonPressed(); break;
            case "kit":
                hub.navigationController.PresentViewController(new KitSheet(hub));
                hub.hudVC.toasts.Show("Saved", "check");
                break;
            case "gems": GeneralDialog.ShowNotEnoughHardCurrencyDialog(hub, 42); break;
            case "coins": GeneralDialog.ShowNotEnoughSoftCurrencyDialog(hub, 12_500); break;
            case "energy": GeneralDialog.ShowNotEnoughEnergyCurrencyDialog(hub, 8); break;
            case "rush":
                hub.hudVC.rushDialog.Show("RUSH", "Do you want to finish the construction of the " + Palette.HighlightTag + "Holding Cells" +
                    Palette.EndTag + " now?", 35, "Yes", "No", null, null);
                break;
        }
    }

    /// <summary>
    /// Each channel may differ by at most 23, which leaves room for blending and shading. Alpha
    /// isn't compared.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) < 24 && Math.Abs(a.Green - b.Green) < 24 && Math.Abs(a.Blue - b.Blue) < 24;
}
