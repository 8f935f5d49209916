/*
 * Furnishes the med bay, the canteen, the energy and coin rooms and the building site, as PropSet
 * values in static fields. As with the desk rooms, creating a set only stores lambdas, and the
 * drawing waits until they are called with a PropPainter. Wall pieces come from the first lambda,
 * floor pieces from the second, and counters from Front where a set has one. Larger pieces are
 * built in the same way: ask the painter for a rectangle, then place blocks, lines and icons
 * relative to it, back to front. Only the painter carries state between those calls.
 */
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>Furnishings of the med bay, the canteens and the rooms that make or store energy and coins.</summary>
public static class PlantRooms
{
    /// <summary>
    /// OfficeRooms has its own private constant with the same text, so a change of icon folder has
    /// to be made in both classes.
    /// </summary>
    private const string F = "fluent-emoji-flat/";

    /// <summary>Med bay: beds with blankets, a drip stand, a medicine cabinet with a cross.</summary>
    public static readonly PropSet MedBay = new("med-bay", p =>
    {
        var cabinet = p.OnWall(0.34f, -0.14f, 0.5f, 0.4f);
        p.Block(cabinet, CommonProps.Paper, 2f);
        p.Line(new SKPoint(cabinet.MidX, cabinet.Top + 3), new SKPoint(cabinet.MidX, cabinet.Bottom - 3), CommonProps.Metal, 1.5f);
        // Uses the cabinet's own centre, 0.34 and -0.14, with a smaller size, so the cross lies in
        // the middle and covers part of the line between the doors. Moving the cabinet means
        // changing both calls.
        p.Icon(F + "medical-symbol", p.OnWall(0.34f, -0.14f, 0.2f, 0.2f));
        p.Poster(-0.04f, -0.2f, F + "stethoscope", 0.24f);
        var curtain = p.OnWall(-0.4f, -0.04f, 0.36f, 0.76f);
        p.Flat(new SKRect(curtain.Left - 4, curtain.Top - 3, curtain.Right + 4, curtain.Top), CommonProps.Metal, 1f);
        p.Block(curtain, new SKColor(0xB8, 0xE0, 0xD2), 3f, false);
        // Folds start 6 units in and repeat every 7, stopping short of the right edge. A curtain
        // 36 wide gets five, at 6, 13, 20, 27 and 34.
        for (var x = curtain.Left + 6; x < curtain.Right; x += 7) p.Line(new SKPoint(x, curtain.Top + 2), new SKPoint(x, curtain.Bottom - 2), new SKColor(0x94, 0xC7, 0xB5), 1.2f);
    }, p =>
    {
        Bed(p, -0.16f);
        Bed(p, 0.16f);
        // One x serves the pole, the foot and the bag, so the drip stand moves as a whole. The bag
        // starts at the pole's top, at 0.56 of the height, and is painted last to cover the pole
        // behind it.
        var stand = p.X(0.43f);
        p.Line(new SKPoint(stand, p.FloorLine - p.H(0.56f)), new SKPoint(stand, p.FloorLine), CommonProps.Metal, 2f);
        p.Line(new SKPoint(stand - 6, p.FloorLine), new SKPoint(stand + 6, p.FloorLine), CommonProps.Metal, 2f);
        p.Block(new SKRect(stand - 5, p.FloorLine - p.H(0.56f), stand + 5, p.FloorLine - p.H(0.42f)), new SKColor(0xBF, 0xE4, 0xFF), 3f);
    })
    {
        StaffSpots = [0.0f, 0.32f, -0.32f],
    };

    /// <summary>
    /// Paints one bed around a rectangle whose top edge is the level of the mattress. The order is
    /// shadow, legs, headboard, mattress, pillow, blanket, each covering part of what came before.
    /// Both beds share it, so a change here shows in both.
    /// </summary>
    private static void Bed(PropPainter p, float xShare)
    {
        var bed = p.Standing(xShare, 0.62f, 0.2f);
        p.FloorShadow(bed.MidX, bed.Width);
        p.Line(new SKPoint(bed.Left + 4, bed.Top), new SKPoint(bed.Left + 4, bed.Bottom), CommonProps.Metal, 2.5f);
        p.Line(new SKPoint(bed.Right - 4, bed.Top), new SKPoint(bed.Right - 4, bed.Bottom), CommonProps.Metal, 2.5f);
        p.Block(new SKRect(bed.Left - 2, bed.Top - p.H(0.18f), bed.Left + 4, bed.Top + p.H(0.04f)), CommonProps.Metal, 2f);
        // The mattress straddles the top edge, 0.03 of the height above it and 0.06 below, and so
        // hides the upper ends of the legs.
        p.Block(new SKRect(bed.Left, bed.Top - p.H(0.03f), bed.Right, bed.Top + p.H(0.06f)), CommonProps.Paper, 3f);
        p.Block(new SKRect(bed.Left + 4, bed.Top - p.H(0.08f), bed.Left + p.H(0.16f), bed.Top - p.H(0.01f)), CommonProps.Paper, 4f, false);
        // The blanket starts at 0.18 of the height from the left and the pillow ends at 0.16, so a
        // strip of mattress shows between them. It also stops 0.01 above the mattress's lower
        // edge, leaving a thin border of sheet.
        p.Block(new SKRect(bed.Left + p.H(0.18f), bed.Top - p.H(0.06f), bed.Right - 2, bed.Top + p.H(0.05f)), p.Palette.Accent, 3f, false);
    }

    /// <summary>Canteen, kitchen and coffee bar (energy regenerates faster): an espresso counter, a menu board, stools.</summary>
    public static readonly PropSet Canteen = new("canteen", p =>
    {
        var menu = p.OnWall(-0.24f, -0.18f, 0.8f, 0.4f);
        p.Block(menu, new SKColor(0x2E, 0x3B, 0x33), 2f);
        // Three chalk lines at 30%, 52% and 74% of the board's height. The right margin is 14
        // against 6 on the left, so the lines look like text that ends early.
        for (var i = 0; i < 3; i++) p.Line(new SKPoint(menu.Left + 6, menu.Top + menu.Height * (0.3f + 0.22f * i)), new SKPoint(menu.Right - 14, menu.Top + menu.Height * (0.3f + 0.22f * i)), SKColors.White.WithAlpha(0xC0), 1.5f);
        p.Poster(0.12f, -0.2f, p.Definition.previewImage, 0.26f);
        // The shelf is made without books so that the three cups have room, and its result is what
        // OnShelf needs to place them.
        p.OnShelf(p.Shelf(0.36f, -0.08f, 0.5f, books: false), F + "teacup-without-handle", 3, 0.1f);
        p.HangingLamp(-0.1f, p.Palette.Accent);
        p.HangingLamp(0.3f, p.Palette.Accent);
    }, p =>
    {
        for (var i = 0; i < 2; i++)
        {
            // The stools stand at 0.26 and 0.38. The seat is 6 units thick, centred on the
            // rectangle's top edge, and painted after the leg to cover its upper end.
            var stool = p.Standing(0.26f + i * 0.12f, 0.14f, 0.2f);
            p.FloorShadow(stool.MidX, stool.Width);
            p.Line(new SKPoint(stool.MidX, stool.Top), new SKPoint(stool.MidX, stool.Bottom), CommonProps.DarkMetal, 2.5f);
            p.Block(new SKRect(stool.Left, stool.Top - 3, stool.Right, stool.Top + 3), p.Palette.Accent, 3f);
        }
        p.Plant(0.46f, 0.28f);
    })
    {
        Front = p =>
        {
            var top = p.Counter(-0.2f, 0.95f, CommonProps.Wood, 0.3f);
            var machine = new SKRect(top.Left + 6, top.Top - p.H(0.2f), top.Left + 6 + p.H(0.18f), top.Top);
            p.Block(machine, CommonProps.Metal, 3f);
            // The cup is placed inside the machine's rectangle, against its lower edge, so it has
            // to be painted after the machine's block.
            p.Icon(F + "hot-beverage", new SKRect(machine.Left + 2, machine.Bottom - p.H(0.1f), machine.Right - 2, machine.Bottom));
            p.Icon(F + "doughnut", new SKRect(top.MidX, top.Top - p.H(0.1f), top.MidX + p.H(0.12f), top.Top + 1));
            p.Icon(F + "croissant", new SKRect(top.Right - p.H(0.16f), top.Top - p.H(0.1f), top.Right - 4, top.Top + 1));
        },
        StaffSpots = [-0.2f, 0.2f, 0.4f],
    };

    /// <summary>Generator room: a humming generator with gauges, pipes and warning signs on a concrete floor.</summary>
    public static readonly PropSet Generator = new("generator", p =>
    {
        for (var i = 0; i < 3; i++)
        {
            // Here p.H gives a y position instead of a length: the pipes lie at -0.32, -0.22 and
            // -0.12 of the height. The middle one has the generator's green, which is written out
            // again for the body and its ribs below, so change all three together.
            var y = p.H(-0.32f + i * 0.1f);
            p.Line(new SKPoint(p.Box.Left, y), new SKPoint(p.Box.Right, y), i == 1 ? new SKColor(0x3C, 0xB3, 0x71) : CommonProps.Metal, 4f);
        }
        p.Icon(F + "warning", p.OnWall(0.4f, -0.02f, 0.16f, 0.16f));
        p.Icon(F + "high-voltage", p.OnWall(-0.42f, -0.04f, 0.2f, 0.2f));
        p.HazardBand(0.16f, 0.03f);
    }, p =>
    {
        var body = p.Standing(0.02f, 1.0f, 0.46f);
        p.FloorShadow(body.MidX, body.Width * 1.05f);
        p.Block(body, new SKColor(0x3C, 0xB3, 0x71), 6f);
        for (var i = 0; i < 5; i++)
        {
            // The ribs fall at 10%, 18%, 26%, 34% and 42% of the width, which keeps them clear of
            // the gauges starting at 58%.
            var x = body.Left + body.Width * (0.1f + 0.08f * i);
            p.Line(new SKPoint(x, body.Top + 6), new SKPoint(x, body.Bottom - 6), StateColors.Darker(new SKColor(0x3C, 0xB3, 0x71), 0.7f), 2f);
        }
        for (var i = 0; i < 2; i++)
        {
            // Both sides of a gauge come from the body's height, so it stays round. On a body 100
            // by 46 each is 15.64 across: the first spans 58 to 73.64 and the second 76 to 91.64.
            // A taller body of the same width would make them overlap.
            var g = new SKRect(body.Left + body.Width * (0.58f + 0.18f * i), body.Top + body.Height * 0.2f, body.Left + body.Width * (0.58f + 0.18f * i) + body.Height * 0.34f, body.Top + body.Height * 0.54f);
            p.Ball(g, CommonProps.Paper);
            // The needle points up and to the right. It reaches 0.3 of the gauge across and 0.25
            // up, about 0.39 from the centre, so it stays within the radius of 0.5.
            p.Line(new SKPoint(g.MidX, g.MidY), new SKPoint(g.MidX + g.Width * 0.3f, g.Top + g.Height * 0.25f), CommonProps.Red, 1.5f);
        }
        p.Icon(F + "high-voltage", new SKRect(body.MidX - p.H(0.08f), body.Top - p.H(0.16f), body.MidX + p.H(0.08f), body.Top));
        p.Standing(F + "oil-drum", -0.42f, 0.26f);
    })
    {
        ConcreteFloor = true,
        StaffSpots = [-0.3f, 0.38f, -0.18f],
    };

    /// <summary>Energy storage: racks of charged batteries with status lights and thick cables.</summary>
    public static readonly PropSet BatteryStore = new("battery-store", p =>
    {
        for (var rack = 0; rack < 2; rack++)
        {
            var r = p.OnWall(-0.22f + rack * 0.44f, -0.1f, 0.9f, 0.6f);
            p.Block(r, CommonProps.DarkMetal, 2f);
            for (var row = 0; row < 2; row++)
                for (var i = 0; i < 4; i++)
                {
                    // Takes 3 units off each side of the rack and splits the rest into four
                    // columns and two rows. A rack 90 by 60 gives cells of 21 by 27.
                    var cell = new SKRect(r.Left + 3 + i * (r.Width - 6) / 4f, r.Top + 3 + row * (r.Height - 6) / 2f, r.Left + 3 + (i + 1) * (r.Width - 6) / 4f, r.Top + 3 + (row + 1) * (r.Height - 6) / 2f);
                    // Picks the low batteries by position, so the picture is the same each time it
                    // is painted. In the first rack they are column 3 of the top row and column 2
                    // of the bottom row, in the second columns 2 and 1, counting from 0: four of
                    // the sixteen.
                    p.Icon(F + (i + row + rack == 3 ? "low-battery" : "battery"), PropPainter.Inset(cell, 1.5f));
                }
        }
        p.Line(new SKPoint(p.Box.Left, p.H(0.22f)), new SKPoint(p.Box.Right, p.H(0.22f)), new SKColor(0x26, 0x32, 0x38), 3f);
    }, p =>
    {
        p.Standing(F + "battery", -0.44f, 0.3f);
        var charger = p.Standing(0.3f, 0.2f, 0.3f);
        p.FloorShadow(charger.MidX, charger.Width * 1.2f);
        p.Block(charger, CommonProps.Metal, 3f);
        // The screen ends at 42% of the charger's height and the icon below starts at the middle,
        // so the two do not touch.
        p.Screen(new SKRect(charger.Left + 4, charger.Top + 4, charger.Right - 4, charger.Top + charger.Height * 0.42f), CommonProps.ScreenGreen);
        p.Icon(F + "high-voltage", new SKRect(charger.Left + 4, charger.MidY, charger.Right - 4, charger.Bottom - 3));
        p.Standing(F + "battery", 0.45f, 0.26f);
    })
    {
        ConcreteFloor = true,
        StaffSpots = [-0.3f, 0.18f, 0.4f],
    };

    /// <summary>Finance office (coins): a vault door, money bags, a desk with a ledger and a chart.</summary>
    public static readonly PropSet Finance = new("finance", p =>
    {
        // Width and height are both 0.62 so that the door inside comes out as a circle. The
        // handle's arms below use the door's width for both directions and rely on this too.
        var vault = p.OnWall(-0.3f, -0.06f, 0.62f, 0.62f);
        p.Block(vault, CommonProps.Metal, 4f);
        var door = PropPainter.Inset(vault, 5f);
        p.Ball(door, new SKColor(0xB8, 0xC0, 0xCC));
        var c = new SKPoint(door.MidX, door.MidY);
        for (var i = 0; i < 3; i++)
        {
            // Three arms, 120 degrees apart. The first points right and, as y grows downwards, the
            // second points down and to the left.
            var a = i * MathF.PI * 2f / 3f;
            p.Line(c, new SKPoint(c.X + MathF.Cos(a) * door.Width * 0.32f, c.Y + MathF.Sin(a) * door.Width * 0.32f), CommonProps.DarkMetal, 2.5f);
        }
        p.Poster(0.12f, -0.2f, F + "chart-increasing", 0.26f);
        p.Poster(0.36f, -0.2f, p.Definition.previewImage, 0.26f);
    }, p =>
    {
        var desk = p.Desk(0.22f, 0.62f, CommonProps.Wood, 0.28f);
        p.Icon(F + "coin", new SKRect(desk.Left + 6, desk.Top - p.H(0.1f), desk.Left + 6 + p.H(0.1f), desk.Top + 1));
        p.Icon(F + "dollar-banknote", new SKRect(desk.MidX - p.H(0.06f), desk.Top - p.H(0.08f), desk.MidX + p.H(0.1f), desk.Top + 1));
        p.Icon(F + "desktop-computer", new SKRect(desk.Right - p.H(0.2f), desk.Top - p.H(0.2f), desk.Right - 4, desk.Top + 1));
        p.Standing(F + "money-bag", -0.44f, 0.24f);
        // The smaller bag stands close to the first and is painted after it, so it appears in
        // front where they overlap.
        p.Standing(F + "money-bag", -0.38f, 0.2f);
    })
    {
        StaffSpots = [0.04f, 0.42f, -0.14f],
    };

    /// <summary>Casino (coins on the ship): a row of slot machines under marquee lights, a card table.</summary>
    public static readonly PropSet Casino = new("casino", p =>
    {
        // The width is worked out from the room's proportions, unlike the fixed sizes of the other
        // wall pieces here. A room 300 by 100 gives 2.7, and a wider room gives a longer marquee.
        var marquee = p.OnWall(0f, -0.36f, p.Size.Width / p.Size.Height * 0.9f, 0.05f);
        p.Flat(marquee, new SKColor(0x8E, 0x24, 0x4F), 2f);
        // Bulbs are 4 units across and 12 apart, so their number follows the marquee's length: a
        // length of 270 gets 22, the last at 258.
        for (var x = marquee.Left + 6; x < marquee.Right; x += 12) p.Ball(new SKRect(x - 2, marquee.MidY - 2, x + 2, marquee.MidY + 2), CommonProps.Hazard, false);
        p.Poster(0.36f, -0.14f, F + "game-die", 0.24f, new SKColor(0x8E, 0x24, 0x4F));
        p.Icon(F + "gem-stone", p.OnWall(0.18f, -0.16f, 0.16f, 0.16f));
    }, p =>
    {
        for (var i = 0; i < 3; i++) p.Standing(F + "slot-machine", -0.4f + i * 0.12f, 0.46f);
        var table = p.Standing(0.24f, 0.56f, 0.24f);
        p.FloorShadow(table.MidX, table.Width);
        p.Block(new SKRect(table.Left, table.Top, table.Right, table.Top + p.H(0.07f)), new SKColor(0x1E, 0x7A, 0x46), 5f);
        // The leg starts where the table top ends, at 0.07 of the height. Both calls hold that
        // number, so a thicker top needs both changed.
        p.Line(new SKPoint(table.MidX, table.Top + p.H(0.07f)), new SKPoint(table.MidX, table.Bottom), CommonProps.Wood, 4f);
        // The coin reaches 0.02 of the height below the table's top edge, so it seems to lie on
        // the cloth. It has to come after the table top.
        p.Icon(F + "coin", new SKRect(table.MidX - p.H(0.06f), table.Top - p.H(0.06f), table.MidX + p.H(0.04f), table.Top + p.H(0.02f)));
    })
    {
        StaffSpots = [0.08f, 0.44f, -0.08f],
    };

    /// <summary>A floor under construction: scaffolding, cones and a stack of materials.</summary>
    public static readonly PropSet Construction = new("construction", p =>
    {
        var scaffold = p.OnWall(-0.1f, -0.04f, 1.4f, 0.8f);
        // Both loops include their last value, so poles also run along the edges: four uprights
        // for three bays and three rails for two levels.
        for (var i = 0; i <= 3; i++) p.Line(new SKPoint(scaffold.Left + i * scaffold.Width / 3f, scaffold.Top), new SKPoint(scaffold.Left + i * scaffold.Width / 3f, scaffold.Bottom), CommonProps.Hazard, 3f);
        for (var i = 0; i <= 2; i++) p.Line(new SKPoint(scaffold.Left, scaffold.Top + i * scaffold.Height / 2f), new SKPoint(scaffold.Right, scaffold.Top + i * scaffold.Height / 2f), CommonProps.Hazard, 3f);
        p.Icon(F + "construction", p.OnWall(0.36f, -0.16f, 0.26f, 0.22f));
    }, p =>
    {
        p.Cone(-0.44f);
        p.Cone(0.3f);
        p.Crates(0.44f, 2);
        p.Standing(F + "toolbox", 0.0f, 0.2f);
    })
    {
        // No StaffSpots are given here, so this set keeps whatever PropSet starts with.
        ConcreteFloor = true,
    };

    /// <summary>Exchange counter (energy for coins): a counter with a coin scale and a charged battery.</summary>
    public static readonly PropSet Exchange = new("exchange", p =>
    {
        p.Poster(-0.2f, -0.2f, F + "coin", 0.26f);
        p.Poster(0.2f, -0.2f, F + "high-voltage", 0.26f);
        // Placed midway between the two posters and at their height, so the wall reads as coin,
        // exchange, energy. Keep the three in line when moving any of them.
        p.Icon(F + "counterclockwise-arrows-button", p.OnWall(0f, -0.2f, 0.18f, 0.18f));
    }, p => p.Plant(0.45f))
    {
        Front = p =>
        {
            var top = p.Counter(-0.05f, 1.0f, p.Palette.Accent, 0.3f);
            // Centred on the counter by going 0.1 of the height to each side of its middle, so it
            // stays centred whatever width the counter is given.
            p.Icon(F + "balance-scale", new SKRect(top.MidX - p.H(0.1f), top.Top - p.H(0.18f), top.MidX + p.H(0.1f), top.Top + 1));
        },
    };
}
