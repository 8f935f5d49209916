/*
 * Builds the furnishings of mission rooms as shared PropSet values, each pairing a key with
 * painter callbacks that receive a PropPainter. The first callback holds the wall pieces and the
 * second the standing ones, while a set that needs a further layer gives a Front painter.
 * Garage-like rooms come from the Bay factory and may be varied with a with expression; the others
 * are written out whole. Room pictures are read from the painter's Definition when a callback
 * runs, so one static set can serve different rooms. Within a callback the order of calls is the
 * paint order, so backing shapes come before what lies on them.
 */
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// Furnishings of the rooms that send staff on missions. Vehicle bays show their vehicle (the room's map-pin
/// picture) parked on a concrete floor in front of a roller door; team rooms show their gear.
/// </summary>
public static class MissionRooms
{
    /// <summary>
    /// Prefix for the icon names written in this class; pictures taken from Definition are passed
    /// as they stand, without it.
    /// </summary>
    private const string F = "fluent-emoji-flat/";
    /// <summary>
    /// Size share for bays that keep the Front painter set by Bay; the scooter and fire bays
    /// replace that painter with shares of 0.6 and 0.8.
    /// </summary>
    private const float VehicleSize = 0.74f;

    /// <summary>A vehicle bay of a kind of vehicle: a roller door, a tool wall and the vehicle itself in front.</summary>
    public static PropSet Bay(string key, string[] wallTools, string gear) => new(key, p =>
    {
        p.RollerDoor(0.02f, 1.6f);
        p.HazardBand(-0.38f, 0.03f);
        var board = p.OnWall(-0.38f, -0.1f, 0.5f, 0.4f);
        p.Block(board, new SKColor(0x8F, 0x99, 0xA8), 2f);
        // Splits the board into equal cells, one per tool, so a longer list gives smaller icons
        // and an empty list leaves the board bare. With three tools on a board 120 pixels wide, a
        // cell is 40: the first icon runs from 2 to 38 across and is 40 high, centred on the
        // board's middle. The callback holds on to the caller's array, so its contents must not
        // change after Bay returns.
        for (var i = 0; i < wallTools.Length; i++)
        {
            var cell = board.Width / wallTools.Length;
            p.Icon(F + wallTools[i], new SKRect(board.Left + i * cell + 2, board.MidY - cell * 0.5f, board.Left + (i + 1) * cell - 2, board.MidY + cell * 0.5f));
        }
        p.Poster(0.4f, -0.18f, p.Definition.previewImage, 0.26f);
    }, p =>
    {
        p.Standing(F + "oil-drum", -0.44f, 0.26f);
        p.Standing(F + gear, 0.44f, 0.24f);
    })
    {
        // A with expression that sets Front swaps just this painter: the walls, gear, concrete
        // floor and staff spots given here carry over to the copy.
        Front = p => Vehicle(p, 0.04f, VehicleSize),
        ConcreteFloor = true,
        StaffSpots = [-0.33f, 0.36f, -0.22f],
    };

    /// <summary>The room's own vehicle (its map-pin picture) parked at a share of the width.</summary>
    public static void Vehicle(PropPainter p, float xShare, float sizeShare)
    {
        // A room with a null or empty vehicleIcon falls back to its previewImage.
        var icon = string.IsNullOrEmpty(p.Definition.vehicleIcon) ? p.Definition.previewImage : p.Definition.vehicleIcon;
        // This Standing overload hands back a rectangle rather than taking a picture. The second
        // argument is 1.4 times the third, so a share of 0.74 passes 1.036 and 0.74.
        var r = p.Standing(xShare, sizeShare * 1.4f, sizeShare, -0.04f);
        // The shadow goes down before the icon so that the vehicle covers it; at 0.85 of the
        // rectangle's width it stays narrower than the vehicle's box.
        p.FloorShadow(r.MidX, r.Width * 0.85f);
        p.Icon(icon, r);
    }

    // A wetsuit hanging flat: shoulders, arms a little out, two legs.
    private static SKPoint[] WetsuitOutline(SKRect r)
    {
        // Maps shares of the rectangle to canvas points, with y growing downwards. In a rectangle
        // at (10, 20) that is 40 wide and 100 high, P(0.92, 0.1) gives (46.8, 30).
        SKPoint P(float x, float y) => new(r.Left + x * r.Width, r.Top + y * r.Height);
        // The points run clockwise from the left of the neck, and the first is not repeated at the
        // end. The outline mirrors about x = 0.5 (0.38 with 0.62, 0.08 with 0.92), so moving one
        // point means moving its partner too, except for the crotch at (0.5, 0.62).
        return
        [
            P(0.38f, 0f), P(0.62f, 0f), P(0.92f, 0.1f), P(1f, 0.5f), P(0.84f, 0.52f), P(0.78f, 0.24f), P(0.76f, 0.6f),
            P(0.72f, 1f), P(0.54f, 1f), P(0.5f, 0.62f), P(0.46f, 1f), P(0.28f, 1f), P(0.24f, 0.6f), P(0.22f, 0.24f),
            P(0.16f, 0.52f), P(0f, 0.5f), P(0.08f, 0.1f),
        ];
    }

    /// <summary>Patrol car bay.</summary>
    public static readonly PropSet PatrolBay = Bay("bay-patrol-car", ["wrench", "hammer", "screwdriver"], "fuel-pump");

    /// <summary>Scooter and jet-ski bay.</summary>
    public static readonly PropSet ScooterBay = Bay("bay-scooter", ["wrench", "nut-and-bolt", "billed-cap"], "kick-scooter") with { Front = p => Vehicle(p, 0.04f, 0.6f) };

    /// <summary>Fire engine bay: hoses and helmets instead of tools.</summary>
    public static readonly PropSet FireBay = Bay("bay-fire-truck", ["rescue-workers-helmet", "axe", "fire-extinguisher"], "fire-extinguisher") with
    {
        Front = p => Vehicle(p, 0.04f, 0.8f),
        Depth = 1.1f,
    };

    /// <summary>Rescue vehicle bay: stretcher and first aid beside the ambulance or rescue boat.</summary>
    public static readonly PropSet RescueBay = Bay("bay-rescue", ["medical-symbol", "ring-buoy", "flashlight"], "adhesive-bandage");

    /// <summary>Helipad hangar: a flight board, headsets, the helicopter on its skids.</summary>
    public static readonly PropSet Hangar = new("hangar-helicopter", p =>
    {
        var board = p.Board(-0.34f, -0.16f, 0.7f, 0.36f);
        p.Icon(F + "world-map", PropPainter.Inset(board, 3f));
        var h = p.OnWall(0.34f, -0.16f, 0.3f, 0.3f);
        // The ball is the backing of a round sign, and the three strokes after it form a letter H.
        // The uprights stand 32% in from either side and span the middle half of the height: 16
        // and 34 across in a box 50 wide.
        p.Ball(h, CommonProps.Hazard);
        p.Line(new SKPoint(h.Left + h.Width * 0.32f, h.Top + h.Height * 0.25f), new SKPoint(h.Left + h.Width * 0.32f, h.Bottom - h.Height * 0.25f), CommonProps.DarkMetal, 3f);
        p.Line(new SKPoint(h.Right - h.Width * 0.32f, h.Top + h.Height * 0.25f), new SKPoint(h.Right - h.Width * 0.32f, h.Bottom - h.Height * 0.25f), CommonProps.DarkMetal, 3f);
        p.Line(new SKPoint(h.Left + h.Width * 0.32f, h.MidY), new SKPoint(h.Right - h.Width * 0.32f, h.MidY), CommonProps.DarkMetal, 3f);
        p.HazardBand(0.22f, 0.03f);
    }, p =>
    {
        p.Standing(F + "oil-drum", -0.45f, 0.24f);
        p.Standing(F + "luggage", 0.45f, 0.22f);
    })
    {
        // This set is not made by Bay, so it has to ask for the concrete floor and name its staff
        // spots itself.
        Front = p => Vehicle(p, 0.02f, 0.8f),
        ConcreteFloor = true,
        StaffSpots = [-0.34f, 0.36f, -0.22f],
    };

    /// <summary>Drone platform: a control desk with screens, drones on a charging shelf, an antenna.</summary>
    public static readonly PropSet DroneDeck = new("drone-deck", p =>
    {
        p.ScreenWall(-0.2f, -0.18f, 3, 1, CommonProps.ScreenGreen, 0.22f);
        // Shelf runs first because OnShelf places its icons by the shelf's result.
        p.OnShelf(p.Shelf(0.3f, -0.06f, 0.6f, books: false), F + "satellite", 3, 0.15f);
    }, p =>
    {
        var desk = p.Desk(-0.2f, 0.76f, CommonProps.DarkMetal, 0.27f);
        // Desk-top icons are placed from the desk's rectangle, so they move with it. Their lower
        // edge reaches one pixel past the desk's top, which leaves no gap under them.
        p.Icon(F + "joystick", new SKRect(desk.Left + 6, desk.Top - p.H(0.12f), desk.Left + 6 + p.H(0.12f), desk.Top + 1));
        p.Monitor(desk, 0.65f, CommonProps.ScreenBlue, 0.14f);
        p.Standing(F + "satellite-antenna", 0.42f, 0.36f);
    })
    {
        // Draws the icon directly instead of through Vehicle, so there is no shadow call and no
        // fallback to previewImage.
        Front = p => p.Icon(p.Definition.vehicleIcon, p.Standing(0.2f, 0.24f, 0.24f, 0.52f)),
        StaffSpots = [-0.36f, 0.2f, 0.04f],
    };

    /// <summary>Detectives' office: a cork board of clues joined by string, a desk with a lamp, a filing cabinet.</summary>
    public static readonly PropSet DetectiveOffice = new("detective-office", p =>
    {
        var board = p.Board(-0.14f, -0.16f, 1.1f, 0.44f, cork: true);
        // The two strings share the point at (0.5, 0.62) of the board and form a V; both calls
        // must change together or the strings come apart.
        p.Line(new SKPoint(board.Left + board.Width * 0.14f, board.Top + board.Height * 0.3f), new SKPoint(board.Left + board.Width * 0.5f, board.Top + board.Height * 0.62f), CommonProps.Red, 1.2f);
        p.Line(new SKPoint(board.Left + board.Width * 0.5f, board.Top + board.Height * 0.62f), new SKPoint(board.Left + board.Width * 0.86f, board.Top + board.Height * 0.3f), CommonProps.Red, 1.2f);
        p.Icon(F + "magnifying-glass-tilted-left", p.OnWall(0.34f, -0.2f, 0.2f, 0.2f));
        p.Clock(0.44f, -0.28f);
        p.HangingLamp(0.14f, new SKColor(0x3C, 0xB3, 0x71));
    }, p =>
    {
        var desk = p.Desk(0.14f, 0.62f, CommonProps.Wood, 0.28f);
        p.Icon(F + "desktop-computer", new SKRect(desk.Left + 4, desk.Top - p.H(0.2f), desk.Left + 4 + p.H(0.2f), desk.Top + 1));
        p.Icon(F + "page-facing-up", new SKRect(desk.Right - p.H(0.14f), desk.Top - p.H(0.1f), desk.Right - 4, desk.Top + 1));
        p.Standing(F + "file-cabinet", -0.44f, 0.42f);
        p.Standing(F + "couch-and-lamp", -0.26f, 0.34f);
    })
    {
        StaffSpots = [0.0f, 0.38f, -0.12f],
    };

    /// <summary>SWAT team room: lockers, a briefing board, shields and helmets.</summary>
    public static readonly PropSet TeamRoom = new("team-swat", p =>
    {
        var board = WallProps.Board(p, 0.1f, -0.16f, 0.8f, 0.38f);
        p.Icon(F + "bullseye", p.OnWall(0.1f, -0.16f, 0.2f, 0.2f));
        // Starts 6 pixels inside the board's lower left corner and stops 6 pixels left of its
        // centre, where the bullseye hangs at the same wall position as the board.
        p.Line(new SKPoint(board.Left + 6, board.Bottom - 6), new SKPoint(board.MidX - 6, board.MidY), CommonProps.Red, 1.5f);
        p.Poster(0.42f, -0.2f, p.Definition.vehicleIcon, 0.26f);
        p.Poster(-0.12f, -0.22f, p.Definition.previewImage, 0.22f);
    }, p =>
    {
        p.Lockers(-0.36f, 3, new SKColor(0x34, 0x49, 0x5E));
        // The rectangle only gives the bench its measures; the legs, seat and items below are
        // drawn from its edges.
        var bench = p.Standing(0.2f, 0.62f, 0.12f);
        p.FloorShadow(bench.MidX, bench.Width);
        p.Line(new SKPoint(bench.Left + 5, bench.Top), new SKPoint(bench.Left + 5, p.FloorLine), CommonProps.DarkMetal, 2.5f);
        p.Line(new SKPoint(bench.Right - 5, bench.Top), new SKPoint(bench.Right - 5, p.FloorLine), CommonProps.DarkMetal, 2.5f);
        // Painted after the legs, which start at the same top edge, so the seat covers their upper
        // ends.
        p.Block(new SKRect(bench.Left, bench.Top, bench.Right, bench.Top + p.H(0.05f)), CommonProps.Wood, 2f);
        p.Icon(F + "military-helmet", new SKRect(bench.Left + 4, bench.Top - p.H(0.12f), bench.Left + 4 + p.H(0.14f), bench.Top + 1));
        p.Icon(F + "flashlight", new SKRect(bench.MidX - p.H(0.06f), bench.Top - p.H(0.08f), bench.MidX + p.H(0.08f), bench.Top + 1));
        p.Standing(F + "shield", 0.42f, 0.3f);
    })
    {
        StaffSpots = [-0.08f, 0.3f, 0.06f],
    };

    /// <summary>Room service: a kitchen pass with covered trays, a trolley, the delivery van's poster.</summary>
    public static readonly PropSet RoomService = new("room-service", p =>
    {
        p.OnShelf(p.Shelf(-0.22f, -0.1f, 0.9f, books: false), F + "steaming-bowl", 4);
        p.Poster(0.34f, -0.2f, F + "delivery-truck", 0.26f);
        p.HangingLamp(0.1f, p.Palette.Accent);
    }, p =>
    {
        var trolley = p.Standing(0.16f, 0.4f, 0.28f);
        p.FloorShadow(trolley.MidX, trolley.Width);
        p.Block(new SKRect(trolley.Left, trolley.Top, trolley.Right, trolley.Top + p.H(0.04f)), CommonProps.Metal, 1.5f);
        // The lower tray is as thick as the upper one, since 0.1 less 0.06 leaves 0.04.
        p.Block(new SKRect(trolley.Left, trolley.Bottom - p.H(0.1f), trolley.Right, trolley.Bottom - p.H(0.06f)), CommonProps.Metal, 1.5f);
        p.Line(new SKPoint(trolley.Left + 3, trolley.Top), new SKPoint(trolley.Left + 3, trolley.Bottom), CommonProps.DarkMetal, 2f);
        p.Line(new SKPoint(trolley.Right - 3, trolley.Top), new SKPoint(trolley.Right - 3, trolley.Bottom), CommonProps.DarkMetal, 2f);
        p.Icon(F + "fork-and-knife-with-plate", new SKRect(trolley.Left + 4, trolley.Top - p.H(0.14f), trolley.Left + 4 + p.H(0.14f), trolley.Top + 1));
        p.Icon(F + "cup-with-straw", new SKRect(trolley.Right - p.H(0.12f), trolley.Top - p.H(0.14f), trolley.Right - 2, trolley.Top + 1));
    })
    {
        Front = p =>
        {
            // The counter shares its x of -0.22 with the shelf on the wall and the first staff
            // spot, so the three line up.
            var pass = p.Counter(-0.22f, 0.9f, CommonProps.Metal, 0.3f);
            p.Icon(F + "pizza", new SKRect(pass.Left + 4, pass.Top - p.H(0.1f), pass.Left + 4 + p.H(0.14f), pass.Top + 1));
            p.Icon(F + "hamburger", new SKRect(pass.MidX, pass.Top - p.H(0.12f), pass.MidX + p.H(0.12f), pass.Top + 1));
        },
        StaffSpots = [-0.22f, 0.36f, 0.02f],
    };

    /// <summary>Dive centre: wetsuits on hooks, air tanks, fins and masks, a boat poster.</summary>
    public static readonly PropSet DiveCentre = new("dive-centre", p =>
    {
        for (var i = 0; i < 3; i++)
        {
            // Suits hang at -0.36, -0.25 and -0.14; the middle one is blue and the outer two dark.
            // The short line above each ends at the suit's top edge, so the hook meets the neck.
            var suit = p.OnWall(-0.36f + i * 0.11f, -0.1f, 0.2f, 0.46f);
            p.Line(new SKPoint(suit.MidX, suit.Top - 4), new SKPoint(suit.MidX, suit.Top), CommonProps.DarkMetal, 1.5f);
            p.Shape(i == 1 ? new SKColor(0x02, 0x77, 0xBD) : new SKColor(0x26, 0x32, 0x38), WetsuitOutline(suit));
        }
        p.Poster(0.1f, -0.2f, F + "tropical-fish", 0.24f);
        p.Poster(0.34f, -0.2f, p.Definition.vehicleIcon, 0.26f);
    }, p =>
    {
        // The air tanks are plain yellow blocks with rounded corners, standing at 0.06, 0.12 and
        // 0.18.
        for (var i = 0; i < 3; i++) p.Block(p.Standing(0.06f + i * 0.06f, 0.07f, 0.34f), new SKColor(0xF6, 0xC3, 0x43), 4f);
        p.Standing(F + "goggles", 0.3f, 0.14f);
        p.Standing(F + "fish", 0.44f, 0.16f);
        p.Crates(-0.44f, 2, new SKColor(0x4F, 0xA3, 0xC7));
    })
    {
        StaffSpots = [-0.2f, 0.38f, -0.06f],
    };
}
