using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// Furnishings of the rooms that look after money on the fire station and the ship: the shops, the insurance office
/// and the inspection office. They share their room type's effect with the police rooms but not their look.
/// </summary>
public static class ShopRooms
{
    private const string F = "fluent-emoji-flat/";

    /// <summary>A shop: shelves of goods on the back wall, a display table, a till counter in front.</summary>
    public static PropSet Shop(string key, string[] shelfGoods, string[] tableGoods) => new(key, p =>
    {
        for (var row = 0; row < 2; row++)
        {
            var board = p.Shelf(-0.22f, -0.22f + row * 0.2f, 1.1f, books: false);
            p.OnShelf(board, F + shelfGoods[row % shelfGoods.Length], 5, 0.13f);
        }
        p.Poster(0.36f, -0.2f, p.Definition.previewImage, 0.26f);
        p.HangingLamp(0.12f, p.Palette.Accent);
    }, p =>
    {
        var table = p.Standing(0.14f, 0.5f, 0.22f);
        p.FloorShadow(table.MidX, table.Width);
        p.Block(new SKRect(table.Left, table.Top, table.Right, table.Top + p.H(0.05f)), CommonProps.LightWood, 2f);
        p.Block(new SKRect(table.Left + 4, table.Top + p.H(0.05f), table.Right - 4, table.Bottom), p.Palette.AccentLight, 2f);
        for (var i = 0; i < tableGoods.Length; i++)
        {
            var x = table.Left + (i + 0.5f) * table.Width / tableGoods.Length;
            p.Icon(F + tableGoods[i], new SKRect(x - p.H(0.07f), table.Top - p.H(0.13f), x + p.H(0.07f), table.Top + 1));
        }
        p.Plant(0.46f, 0.28f);
    })
    {
        Front = p =>
        {
            var top = p.Counter(-0.3f, 0.62f, p.Palette.Accent, 0.28f);
            var till = new SKRect(top.Left + 6, top.Top - p.H(0.12f), top.Left + 6 + p.H(0.16f), top.Top);
            p.Block(till, CommonProps.DarkMetal, 2f);
            p.Screen(new SKRect(till.Left + 2, till.Top + 2, till.Right - 2, till.Top + till.Height * 0.5f), CommonProps.ScreenGreen);
            p.Icon(F + "credit-card", new SKRect(top.Right - p.H(0.16f), top.Top - p.H(0.1f), top.Right - 4, top.Top + 1));
        },
        StaffSpots = [-0.3f, 0.02f, 0.3f],
    };

    /// <summary>Duty-free shop (more coins from missions on the ship): bags, watches and sunglasses.</summary>
    public static readonly PropSet DutyFree = Shop("shop-duty-free", ["shopping-bags", "watch"], ["sunglasses", "gem-stone", "watch"]);

    /// <summary>Gift shop (more coins from idle missions on the ship): wrapped gifts and soft toys.</summary>
    public static readonly PropSet GiftShop = Shop("shop-gifts", ["wrapped-gift", "teddy-bear"], ["ribbon", "teddy-bear", "wrapped-gift"]);

    /// <summary>Insurance office (more coins from missions at the fire station): desks, claim files and charts.</summary>
    public static readonly PropSet Insurance = new("insurance-office", p =>
    {
        p.Poster(-0.34f, -0.2f, F + "chart-increasing", 0.26f);
        p.Poster(-0.16f, -0.2f, F + "bar-chart", 0.26f);
        p.Shelf(0.26f, -0.1f, 0.6f, F + "briefcase");
        p.Clock(0.06f, -0.26f);
        p.HangingLamp(-0.08f, CommonProps.DarkMetal);
    }, p =>
    {
        var desk = p.Desk(-0.2f, 0.7f, CommonProps.Wood, 0.27f);
        p.Monitor(desk, 0.3f, CommonProps.ScreenBlue, 0.14f);
        p.Icon(F + "memo", new SKRect(desk.Right - p.H(0.2f), desk.Top - p.H(0.1f), desk.Right - p.H(0.06f), desk.Top + 1));
        p.Chair(0.02f, p.Palette.Accent);
        p.Standing(F + "file-cabinet", 0.3f, 0.4f);
        p.Standing(F + "file-cabinet", 0.4f, 0.4f);
    })
    {
        StaffSpots = [-0.36f, 0.14f, 0.46f],
    };

    /// <summary>Fire inspection office (more coins from idle missions at the fire station): checklists, a hydrant, samples.</summary>
    public static readonly PropSet Inspection = new("inspection-office", p =>
    {
        var board = WallProps.Board(p, -0.2f, -0.16f, 0.9f, 0.42f);
        p.Icon(F + "clipboard", new SKRect(board.Left + 4, board.Top + 3, board.Left + 4 + board.Height * 0.8f, board.Bottom - 3));
        p.Icon(F + "check-mark-button", new SKRect(board.MidX, board.Top + 4, board.MidX + board.Height * 0.5f, board.Top + 4 + board.Height * 0.5f));
        p.Poster(0.3f, -0.2f, F + "fire-extinguisher", 0.26f);
        p.Icon(F + "warning", p.OnWall(0.44f, -0.24f, 0.14f, 0.14f));
    }, p =>
    {
        var desk = p.Desk(0.16f, 0.62f, CommonProps.Metal, 0.27f);
        p.Icon(F + "clipboard", new SKRect(desk.Left + 6, desk.Top - p.H(0.14f), desk.Left + 6 + p.H(0.11f), desk.Top + 1));
        p.Icon(F + "flashlight", new SKRect(desk.Right - p.H(0.16f), desk.Top - p.H(0.08f), desk.Right - 4, desk.Top + 1));
        Hydrant(p, -0.44f);
        p.Standing(F + "fire-extinguisher", -0.34f, 0.24f);
    })
    {
        StaffSpots = [-0.16f, 0.4f, 0.0f],
    };

    private static void Hydrant(PropPainter p, float xShare)
    {
        var r = p.Standing(xShare, 0.14f, 0.3f);
        p.FloorShadow(r.MidX, r.Width * 1.3f);
        p.Block(new SKRect(r.Left + r.Width * 0.15f, r.Top + r.Height * 0.2f, r.Right - r.Width * 0.15f, r.Bottom), CommonProps.Red, 3f);
        p.Ball(new SKRect(r.Left + r.Width * 0.1f, r.Top, r.Right - r.Width * 0.1f, r.Top + r.Height * 0.35f), CommonProps.Red);
        p.Block(new SKRect(r.Left - 2, r.Top + r.Height * 0.45f, r.Right + 2, r.Top + r.Height * 0.6f), CommonProps.Red, 2f);
    }
}
