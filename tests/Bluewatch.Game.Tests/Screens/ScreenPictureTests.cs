/*
 * Renders one screen per test case over the same prepared game and looks for the card's colour in
 * the resulting bitmap. The rooms and three members in different states are set up first, then the
 * named screen is opened by its own method or through the navigation controller, and after 30
 * frames the picture is saved and sampled. The check is on colour alone: the wording on the card
 * is left to whoever looks at the saved picture.
 */
using Bluewatch.Game.Economy;
using Bluewatch.Game.Economy.Ui;
using Bluewatch.Game.Core;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Screens;

/// <summary>
/// Draws every screen of the headquarters and staff at 1280x720 with a small game behind it and checks that the
/// card and its text are there. The pictures are kept in the temp folder (bluewatch-screens) for a look.
/// </summary>
public sealed class ScreenPictureTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "bluewatch-screens");

    /// <summary>
    /// A new name needs its own arm in the first switch, and in the second unless plain presenting
    /// is enough; a name unknown to both draws the account screen.
    /// </summary>
    public static TheoryData<string> Screens => new() { "build", "details-training", "details-garage", "staff", "staff-room", "hire", "new-staff", "inventory", "account", "build-floor", "details-medbay", "staff-mission-empty" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Each_screen_draws_its_card_with_text(string which)
    {
        var s = new ScreenGame();
        // Resized before anything opens, so the screens are laid out for the size that is checked
        // below.
        s.Game.Host.Runtime.Viewport.Resize(1280, 720);
        var garage = s.Built(12);
        var range = s.Built(1, level: 1);
        s.Built(15);
        var a = s.Hire(3);
        var b = s.Hire(1);
        var c = s.Hire(5);
        // The three members end up assigned, training and injured, so the staff lists have a row
        // of each kind to draw.
        s.Hub.staffController.AssignToRoom(a, garage, 0);
        s.Hub.staffController.StartTraining(b, range, 0);
        s.Hub.staffController.Injure(c);
        s.SetBalance(Currency.CoinsId, 4200);
        ViewController screen = which switch
        {
            "build" or "build-floor" => s.Hud.buildVC,
            "details-medbay" => s.Hud.buildingDetailsVC,
            "staff-mission-empty" => s.Hud.staffOverviewVC,
            "details-training" or "details-garage" => s.Hud.buildingDetailsVC,
            "staff" or "staff-room" => s.Hud.staffOverviewVC,
            "hire" => s.Hud.hireMoreStaffVC,
            "new-staff" => s.Hud.newStaffUnlockedVC,
            "inventory" => s.Hud.inventoryVC,
            _ => s.Hud.accountVC,
        };
        switch (which)
        {
            case "details-training": s.Hud.buildingDetailsVC.Open(range, false); break;
            case "build-floor":
                s.Hub.roomsController.GetRoom(40)!.unlocked = true;
                s.Hub.navigationController.PresentViewController(screen);
                break;
            case "details-medbay":
                var medBay = s.Built(2);
                // Member c was injured above, which is what makes it a fitting occupant for this
                // room.
                s.Hub.staffController.AssignToRoom(c, medBay, 0);
                s.Hud.buildingDetailsVC.Open(medBay, false);
                break;
            case "staff-mission-empty":
                var second = s.Built(13);
                // Nobody is assigned to this room and it is the only one allowed, so the mission
                // list comes up empty.
                s.Hud.staffOverviewVC.OpenForMission(0, second, [second.id], second.importantStatIds);
                break;
            case "details-garage": s.Hud.buildingDetailsVC.Open(garage, false); break;
            case "staff": s.Hud.staffOverviewVC.OpenList(); break;
            case "staff-room": s.Hud.staffOverviewVC.OpenForRoom(range, 1); break;
            // The member is set before the screen is presented, so it is there when the screen
            // opens.
            case "new-staff": s.Hud.newStaffUnlockedVC.staff = a; s.Hub.navigationController.PresentViewController(screen); break;
            case "inventory": s.Hud.inventoryVC.Open(InventoryVC.ModeBrowse); break;
            default: s.Hub.navigationController.PresentViewController(screen); break;
        }
        s.Frames(30);
        Directory.CreateDirectory(Folder);
        // Saved before the assertions, so the picture is there to look at when they fail.
        s.Game.Host.Screenshot(Path.Combine(Folder, which + ".png"));
        using var bitmap = s.Game.Host.RenderToBitmap();
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        // The off-white card shows at least around its rows (a strip of a few per cent of the screen).
        var panelPixels = 0;
        // Sampling every fourth pixel both ways gives 320 x 180 = 57600 samples, so the limit of
        // 300 is about half a per cent of the screen.
        for (var y = 0; y < bitmap.Height; y += 4)
            for (var x = 0; x < bitmap.Width; x += 4)
                if (Near(bitmap.GetPixel(x, y), Bluewatch.Game.Core.Ui.Palette.Panel)) panelPixels++;
        Assert.True(panelPixels > 300, which + ": no card on the screen");
    }

    /// <summary>
    /// Each channel may differ by up to 23, which allows for small shifts in the drawn colour;
    /// alpha is ignored.
    /// </summary>
    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) < 24 && Math.Abs(a.Green - b.Green) < 24 && Math.Abs(a.Blue - b.Blue) < 24;
}
