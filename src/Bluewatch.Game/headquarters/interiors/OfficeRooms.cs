/*
 * Furnishes the desk-type rooms with ready-made PropSet values held in static fields. Building a
 * set only stores its lambdas; the drawing inside them happens when they are called with a
 * PropPainter. The first lambda paints what belongs on the wall, the second what stands on the
 * floor, and some sets add a Front lambda for their counter. The lambdas capture nothing: size,
 * palette and room definition come from the painter, so one set can serve several rooms. Inside a
 * lambda later calls paint over earlier ones, so the order of the statements is part of the
 * picture.
 */
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>Furnishings of the desk rooms: reception, command centre, traffic control, archive, evidence, armory, outreach, press.</summary>
public static class OfficeRooms
{
    /// <summary>
    /// Joined to a bare name to make an icon key. p.Definition.previewImage is passed without it,
    /// so that value has to be a complete key already.
    /// </summary>
    private const string F = "fluent-emoji-flat/";

    /// <summary>Reception (more and better staff): a front desk with a bell, waiting seats, a clock and the room's sign.</summary>
    public static readonly PropSet Reception = new("reception", p =>
    {
        p.Sign(0f, -0.22f, 0.3f);
        p.Clock(-0.3f, -0.22f);
        p.Poster(0.3f, -0.18f, F + "identification-card");
        p.HangingLamp(-0.14f, p.Palette.Accent);
        p.HangingLamp(0.14f, p.Palette.Accent);
    }, p =>
    {
        p.Plant(-0.44f);
        p.ChairRow(-0.33f, 3, p.Palette.Accent);
        p.Plant(0.45f, 0.26f);
    })
    {
        Front = p =>
        {
            // The items on the counter are placed from the rectangle it returns, so they follow
            // when the counter is moved or resized. Y grows downwards: subtracting p.H(...) from
            // Top goes up, and ending at Top + 1 sinks an item one unit into the counter so that
            // no gap shows beneath it.
            var top = p.Counter(0.02f, 1.15f, p.Palette.Accent);
            p.Icon(F + "bellhop-bell", new SKRect(top.Left + 8, top.Top - p.H(0.12f), top.Left + 8 + p.H(0.14f), top.Top + 1));
            p.Icon(F + "desktop-computer", new SKRect(top.Right - p.H(0.3f), top.Top - p.H(0.22f), top.Right - 6, top.Top + 1));
        },
        StaffSpots = [-0.02f, 0.12f, -0.26f],
    };

    /// <summary>Command centre (more missions): a wall of screens with the city, consoles with headsets, a telephone.</summary>
    public static readonly PropSet CommandCentre = new("command-centre", p =>
    {
        p.ScreenWall(0f, -0.18f, 4, 2, CommonProps.ScreenBlue);
        p.Poster(-0.38f, -0.2f, F + "world-map", 0.26f);
        p.Poster(0.38f, -0.2f, p.Definition.previewImage, 0.26f);
    }, p =>
    {
        var left = p.Desk(-0.22f, 0.7f, CommonProps.DarkMetal, 0.26f);
        p.Monitor(left, 0.3f, CommonProps.ScreenBlue, 0.14f);
        p.Monitor(left, 0.72f, CommonProps.ScreenGreen, 0.14f);
        var right = p.Desk(0.22f, 0.7f, CommonProps.DarkMetal, 0.26f);
        p.Monitor(right, 0.3f, CommonProps.ScreenGreen, 0.14f);
        // Starts at 60% of the desk's width, which is why this desk has one monitor, at 0.3, where
        // the left desk has a second at 0.72.
        p.Icon(F + "telephone", new SKRect(right.Left + right.Width * 0.6f, right.Top - p.H(0.12f), right.Left + right.Width * 0.6f + p.H(0.14f), right.Top + 1));
    })
    {
        StaffSpots = [-0.3f, 0.14f, 0.36f],
    };

    /// <summary>Ship's bridge (more missions on the ship): a wide window on the sea, the wheel and the chart table.</summary>
    public static readonly PropSet Bridge = new("bridge", p =>
    {
        // OnWall gives the rectangle of the window and the calls below fill it from back to front:
        // sky, sea, bars, boat. Painting the sky later would cover the rest.
        var glass = p.OnWall(0f, -0.14f, 2.2f, 0.42f);
        p.Block(glass, new SKColor(0x8E, 0xD6, 0xF2), 3f);
        // The sea starts a tenth of the height below the middle, so at 60% of the way down, and
        // stays 3 units inside the other edges to leave a rim of the block visible.
        p.Flat(new SKRect(glass.Left + 3, glass.MidY + glass.Height * 0.1f, glass.Right - 3, glass.Bottom - 3), new SKColor(0x1F, 0x8E, 0xC4), 1f);
        // Runs from 1 to 3 so that bars fall at a quarter, a half and three quarters of the width,
        // giving four panes with no bar on the outer edges.
        for (var i = 1; i < 4; i++) p.Line(new SKPoint(glass.Left + i * glass.Width / 4, glass.Top + 2), new SKPoint(glass.Left + i * glass.Width / 4, glass.Bottom - 2), new SKColor(0xF4, 0xEE, 0xE4), 3f);
        p.Icon(F + "sailboat", new SKRect(glass.Left + glass.Width * 0.62f, glass.MidY - p.H(0.06f), glass.Left + glass.Width * 0.62f + p.H(0.14f), glass.MidY + p.H(0.12f)));
    }, p =>
    {
        var desk = p.Desk(-0.26f, 0.6f, CommonProps.DarkMetal, 0.28f);
        p.Monitor(desk, 0.5f, CommonProps.ScreenBlue, 0.13f);
        // The compass takes the same 0.3 as the height given to the counter below it, and the same
        // x of 0.28. Change these pairs together or the compass no longer rests on the counter.
        p.Standing(F + "compass", 0.28f, 0.22f, 0.3f);
        p.Counter(0.28f, 0.34f, CommonProps.Wood, 0.3f);
        DrawWheel(p, 0.02f);
    })
    {
        StaffSpots = [0.1f, -0.36f, 0.42f],
    };

    /// <summary>
    /// Paints a ship's wheel on a post, its centre 0.36 of the height above the floor line. It is
    /// called last in the bridge's floor lambda, so the wheel covers any furniture it overlaps.
    /// </summary>
    private static void DrawWheel(PropPainter p, float xShare)
    {
        var c = new SKPoint(p.X(xShare), p.FloorLine - p.H(0.36f));
        var r = p.H(0.13f);
        p.Line(new SKPoint(c.X, c.Y), new SKPoint(c.X, p.FloorLine), CommonProps.Wood, 4f);
        // Eight spokes, 45 degrees apart, reach 1.3 times the radius. The rim painted next hides
        // their inner part, so only the last 0.3 shows, as handles.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            p.Line(c, new SKPoint(c.X + MathF.Cos(a) * r * 1.3f, c.Y + MathF.Sin(a) * r * 1.3f), CommonProps.Wood, 2.5f);
        }
        p.Ball(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), CommonProps.LightWood);
        // A smaller disc in the back wall's colour makes the solid disc look like a ring. It is
        // paint and not a real hole, so anything placed behind the wheel would not show through.
        p.Ball(new SKRect(c.X - r * 0.6f, c.Y - r * 0.6f, c.X + r * 0.6f, c.Y + r * 0.6f), p.Palette.BackWallTop, false);
    }

    /// <summary>Traffic control, route planning and navigation (shorter missions): a map wall with routes and signal boards.</summary>
    public static readonly PropSet RoutePlanning = new("route-planning", p =>
    {
        var map = p.Board(-0.05f, -0.16f, 1.1f, 0.46f);
        p.Icon(F + "world-map", PropPainter.Inset(map, 4f));
        // The route has to follow the map icon, which would otherwise cover it. It ends at 75% of
        // the map's width, and the pushpin below spans 70% to 80%, so the pin is centred on the
        // route's end; move both together.
        p.Line(new SKPoint(map.Left + map.Width * 0.2f, map.Bottom - 6), new SKPoint(map.Right - map.Width * 0.25f, map.Top + 6), CommonProps.Red, 2f);
        p.Icon(F + "round-pushpin", new SKRect(map.Right - map.Width * 0.3f, map.Top - 2, map.Right - map.Width * 0.2f, map.Top + p.H(0.1f)));
        p.Poster(0.36f, -0.2f, p.Definition.previewImage, 0.26f);
        p.Poster(-0.4f, -0.2f, F + "stopwatch", 0.22f);
    }, p =>
    {
        var desk = p.Desk(0.22f, 0.7f, CommonProps.Metal, 0.27f);
        p.Monitor(desk, 0.3f, CommonProps.ScreenGreen, 0.14f);
        p.Monitor(desk, 0.75f, CommonProps.ScreenBlue, 0.14f);
        p.Cone(-0.44f);
        p.Chair(0.06f, p.Palette.Accent);
    })
    {
        StaffSpots = [-0.24f, 0.34f, -0.05f],
    };

    /// <summary>Archive, academy and visitor centre (more experience): bookcases, a reading table, file boxes.</summary>
    public static readonly PropSet Archive = new("archive", p =>
    {
        p.Shelf(0.02f, -0.1f, 0.9f, F + "card-file-box");
        p.Poster(0.22f, -0.27f, p.Definition.previewImage, 0.22f);
        p.Clock(-0.12f, -0.3f);
        p.HangingLamp(0.05f, CommonProps.Hazard);
    }, p =>
    {
        p.Bookcase(-0.41f, 0.44f);
        p.Bookcase(0.42f, 0.44f);
        var table = p.Desk(0.06f, 0.62f, CommonProps.Wood, 0.25f);
        // The open book is measured from the table's left edge and the pile of books from its
        // right edge, so a wider table moves them apart without stretching either.
        p.Icon(F + "open-book", new SKRect(table.Left + 6, table.Top - p.H(0.1f), table.Left + 6 + p.H(0.16f), table.Top + 1));
        p.Icon(F + "books", new SKRect(table.Right - p.H(0.18f), table.Top - p.H(0.16f), table.Right - 4, table.Top + 1));
    })
    {
        StaffSpots = [-0.22f, 0.22f, -0.05f],
    };

    /// <summary>Evidence room, insurance office and duty-free (more coins from missions): caged shelves of tagged bags and a counter.</summary>
    public static readonly PropSet Evidence = new("evidence", p =>
    {
        var cage = p.OnWall(-0.18f, -0.1f, 1.4f, 0.6f);
        p.Block(cage, new SKColor(0x8F, 0x99, 0xA8), 2f, false);
        // The bars are a fixed 7 units apart, so a larger cage gets more bars, not wider gaps.
        // Their alpha of 0xA0 (160 of 255) lets the cage's colour show through.
        for (var x = cage.Left + 5; x < cage.Right; x += 7) p.Line(new SKPoint(x, cage.Top + 2), new SKPoint(x, cage.Bottom - 2), new SKColor(0x6B, 0x74, 0x82, 0xA0), 1f);
        for (var y = cage.Top + 5; y < cage.Bottom; y += 7) p.Line(new SKPoint(cage.Left + 2, y), new SKPoint(cage.Right - 2, y), new SKColor(0x6B, 0x74, 0x82, 0xA0), 1f);
        // Even positions get a package and odd ones shopping bags. In a cage 140 wide the step is
        // 140 / 4.2 = 33.3, so the left edges lie at 6, 39.3, 72.7 and 106. The items are painted
        // after the bars and therefore in front of them.
        for (var i = 0; i < 4; i++) p.Icon(F + (i % 2 == 0 ? "package" : "shopping-bags"), new SKRect(cage.Left + 6 + i * cage.Width / 4.2f, cage.MidY - p.H(0.12f), cage.Left + 6 + i * cage.Width / 4.2f + p.H(0.16f), cage.MidY + p.H(0.04f)));
        p.Poster(0.33f, -0.2f, p.Definition.previewImage, 0.26f);
    }, p =>
    {
        p.Crates(-0.42f, 3);
        p.Standing(F + "file-cabinet", 0.44f, 0.4f);
    })
    {
        Front = p =>
        {
            var top = p.Counter(0.16f, 0.66f, p.Palette.Accent, 0.28f);
            p.Icon(F + "locked-with-key", new SKRect(top.Left + 6, top.Top - p.H(0.14f), top.Left + 6 + p.H(0.14f), top.Top + 1));
            p.Icon(F + "receipt", new SKRect(top.Right - p.H(0.16f), top.Top - p.H(0.14f), top.Right - 4, top.Top + 1));
        },
        StaffSpots = [0.16f, -0.18f, 0.34f],
    };

    /// <summary>Armory, equipment store and ship's hold (more items): racks of gear, a workbench, crates.</summary>
    public static readonly PropSet Armory = new("armory", p =>
    {
        var rack = p.OnWall(-0.12f, -0.16f, 1.2f, 0.42f);
        p.Block(rack, new SKColor(0x6B, 0x74, 0x82), 2f);
        var icons = new[] { "shield", "military-helmet", "flashlight", "toolbox", "goggles" };
        for (var i = 0; i < icons.Length; i++)
        {
            // The rack is shared equally among the icons, so adding a name narrows every cell. At
            // a width of 120 the five cells are 24 wide, and the 3 units taken off each side leave
            // icons 18 wide with 6 between them.
            var cell = rack.Width / icons.Length;
            p.Icon(F + icons[i], new SKRect(rack.Left + i * cell + 3, rack.Top + 4, rack.Left + (i + 1) * cell - 3, rack.Bottom - 4));
        }
        p.Poster(0.34f, -0.2f, p.Definition.previewImage, 0.26f);
        p.HazardBand(0.16f, 0.03f);
    }, p =>
    {
        var bench = p.Desk(0.24f, 0.66f, CommonProps.Metal, 0.27f);
        p.Icon(F + "hammer-and-wrench", new SKRect(bench.Left + 6, bench.Top - p.H(0.14f), bench.Left + 6 + p.H(0.15f), bench.Top + 1));
        p.Icon(F + "nut-and-bolt", new SKRect(bench.Right - p.H(0.14f), bench.Top - p.H(0.1f), bench.Right - 4, bench.Top + 1));
        p.Crates(-0.42f, 3, new SKColor(0x7F, 0x9A, 0x6A));
        p.Lockers(-0.2f, 2, new SKColor(0x5D, 0x7A, 0x9C), 0.5f);
    })
    {
        StaffSpots = [0.02f, 0.42f, -0.3f],
    };

    /// <summary>Community service, fire prevention and entertainment (shorter idle missions): a notice board, flyers, balloons.</summary>
    public static readonly PropSet Outreach = new("outreach", p =>
    {
        p.Board(-0.2f, -0.16f, 0.9f, 0.42f, cork: true);
        p.Poster(0.16f, -0.2f, p.Definition.previewImage, 0.28f);
        p.Poster(0.36f, -0.2f, F + "handshake", 0.24f);
        // Here OnWall only supplies the frame for the icon; no board or block is painted behind
        // the balloon.
        p.Icon(F + "balloon", p.OnWall(-0.38f, -0.24f, 0.2f, 0.28f));
    }, p =>
    {
        var table = p.Desk(0.24f, 0.6f, CommonProps.LightWood, 0.25f);
        p.Icon(F + "newspaper", new SKRect(table.Left + 6, table.Top - p.H(0.1f), table.Left + 6 + p.H(0.14f), table.Top + 1));
        p.Icon(F + "loudspeaker", new SKRect(table.Right - p.H(0.18f), table.Top - p.H(0.16f), table.Right - 4, table.Top + 1));
        p.Plant(-0.44f, 0.32f);
        p.ChairRow(-0.12f, 2, p.Palette.Accent);
    })
    {
        StaffSpots = [0.02f, -0.28f, 0.42f],
    };

    /// <summary>Press office, inspection office and gift shop (more coins from idle missions): a lectern, a camera, award shelf.</summary>
    public static readonly PropSet Press = new("press", p =>
    {
        var banner = p.OnWall(0.12f, -0.18f, 1.0f, 0.42f);
        p.Block(banner, p.Palette.Accent, 3f);
        // The margin is a share of the banner's height, so the picture keeps its proportion to the
        // banner when the room's size changes.
        p.Icon(p.Definition.previewImage, PropPainter.Inset(banner, banner.Height * 0.16f));
        p.Shelf(-0.32f, -0.1f, 0.56f, F + "trophy");
        p.HangingLamp(0.12f, CommonProps.DarkMetal);
    }, p =>
    {
        // This form of Standing takes no icon and gives the rectangle the lectern is built in. The
        // shadow comes first so that the body covers it.
        var lectern = p.Standing(0.12f, 0.22f, 0.36f);
        p.FloorShadow(lectern.MidX, lectern.Width * 1.2f);
        // The corners go round the outline: top left, top right, bottom right, bottom left.
        // Swapping the last two would make the sides cross. The top is 3 units narrower on each
        // side, which gives the tapered look.
        p.Shape(CommonProps.Wood, new SKPoint(lectern.Left + 3, lectern.Top), new SKPoint(lectern.Right - 3, lectern.Top), new SKPoint(lectern.Right, lectern.Bottom), new SKPoint(lectern.Left, lectern.Bottom));
        p.Icon(F + "megaphone", new SKRect(lectern.MidX - p.H(0.08f), lectern.Top - p.H(0.13f), lectern.MidX + p.H(0.08f), lectern.Top + 2));
        p.Standing(F + "video-camera", -0.3f, 0.24f, 0.3f);
        // Both legs start at x -0.3, 0.3 of the height above the floor, the same two numbers the
        // camera is given above, and spread 0.04 to either side. Move the camera and its legs
        // together.
        p.Line(new SKPoint(p.X(-0.3f), p.FloorLine - p.H(0.3f)), new SKPoint(p.X(-0.34f), p.FloorLine), CommonProps.DarkMetal, 2f);
        p.Line(new SKPoint(p.X(-0.3f), p.FloorLine - p.H(0.3f)), new SKPoint(p.X(-0.26f), p.FloorLine), CommonProps.DarkMetal, 2f);
        p.Standing(F + "wrapped-gift", 0.44f, 0.2f);
    })
    {
        StaffSpots = [0.22f, -0.14f, 0.36f],
    };
}
