/*
 * Defines five room furnishings as static PropSet values, each built once and kept for the life of
 * the program. Each gives PropSet a key and two paint callbacks, the first for things on the back
 * wall and the second for things standing on the floor; Service, Cooking and Pool add a Front
 * callback. The callbacks ask PropPainter for rectangles placed by shares of the room, then draw
 * inside or around them, so within a callback later calls cover earlier ones. They keep no state
 * between runs, and plain pixel offsets such as 6 or 8 stay the same size however large the room
 * is.
 */
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>Furnishings of the training rooms of the fire station and the ship: service, cooking, fire and rescue drills, the pool.</summary>
public static class SchoolRooms
{
    private const string F = "fluent-emoji-flat/";

    /// <summary>Service academy: a bar with bottles, a laid table with a cloth, a tray.</summary>
    public static readonly PropSet Service = new("train-waitering", p =>
    {
        p.Bottles(p.Shelf(-0.26f, -0.16f, 0.8f, books: false), 7);
        p.Bottles(p.Shelf(-0.26f, 0.02f, 0.8f, books: false), 6);
        // The picture comes from the definition being painted, not from this set, so it follows
        // whatever room the painter was made for.
        p.Poster(0.3f, -0.18f, p.Definition.previewImage, 0.26f);
        p.HangingLamp(0.2f, CommonProps.Hazard);
    }, p =>
    {
        var table = p.Standing(0.2f, 0.5f, 0.24f);
        p.FloorShadow(table.MidX, table.Width);
        // The single leg goes in before the cloth, which then hides its upper end.
        p.Line(new SKPoint(table.MidX, table.Top), new SKPoint(table.MidX, table.Bottom), CommonProps.DarkMetal, 3f);
        // The cloth covers the top 45% of the table's height and draws in 3 pixels on each side at
        // its lower edge, which makes it a trapezoid.
        p.Shape(CommonProps.Paper, new SKPoint(table.Left, table.Top), new SKPoint(table.Right, table.Top), new SKPoint(table.Right - 3, table.Top + table.Height * 0.45f), new SKPoint(table.Left + 3, table.Top + table.Height * 0.45f));
        // The bottom edge lies 1 pixel below the table top, so the plate overlaps the table and no
        // gap shows under it. Other things set on tables and counters here use the same overlap.
        p.Icon(F + "fork-and-knife-with-plate", new SKRect(table.MidX - p.H(0.08f), table.Top - p.H(0.1f), table.MidX + p.H(0.08f), table.Top + 1));
        p.Icon(F + "tropical-drink", new SKRect(table.Right - p.H(0.12f), table.Top - p.H(0.14f), table.Right - 2, table.Top + 1));
    })
    {
        Front = p =>
        {
            var top = p.Counter(-0.28f, 0.75f, CommonProps.Wood, 0.3f);
            p.Icon(F + "cup-with-straw", new SKRect(top.Left + 6, top.Top - p.H(0.14f), top.Left + 6 + p.H(0.1f), top.Top + 1));
        },
        StaffSpots = [-0.28f, 0.0f, 0.42f],
    };

    /// <summary>Cooking school: a range with pots under a hood, utensils on a rail, a prep table.</summary>
    public static readonly PropSet Cooking = new("train-cooking", p =>
    {
        var hood = p.OnWall(-0.2f, -0.3f, 0.9f, 0.16f);
        // The top edge runs from 20% to 80% of the width, so it is 60% as wide as the open bottom
        // edge.
        p.Shape(CommonProps.Metal, new SKPoint(hood.Left + hood.Width * 0.2f, hood.Top), new SKPoint(hood.Right - hood.Width * 0.2f, hood.Top), new SKPoint(hood.Right, hood.Bottom), new SKPoint(hood.Left, hood.Bottom));
        var tiles = p.OnWall(-0.2f, -0.04f, 0.9f, 0.3f);
        p.Flat(tiles, new SKColor(0xEE, 0xF4, 0xF7), 1f);
        // Joints start one 8-pixel tile in from the edge and stop before the far edge, so no line
        // falls on the border of the tiled area; the rows below do the same.
        for (var x = tiles.Left + 8; x < tiles.Right; x += 8) p.Line(new SKPoint(x, tiles.Top), new SKPoint(x, tiles.Bottom), new SKColor(0xC8, 0xD4, 0xDC), 1f);
        for (var y = tiles.Top + 8; y < tiles.Bottom; y += 8) p.Line(new SKPoint(tiles.Left, y), new SKPoint(tiles.Right, y), new SKColor(0xC8, 0xD4, 0xDC), 1f);
        var rail = p.OnWall(0.28f, -0.22f, 0.6f, 0.02f);
        p.Flat(rail, CommonProps.DarkMetal, 1f);
        var tools = new[] { "spoon", "fork-and-knife", "spoon" };
        // Each tool starts a third of the rail after the last, 4 pixels in: at 0, 1/3 and 2/3 of
        // its width. The divisor 3 matches the number of tools, so a longer list would run past
        // the rail's end unless it changes too.
        for (var i = 0; i < tools.Length; i++) p.Icon(F + tools[i], new SKRect(rail.Left + 4 + i * rail.Width / 3f, rail.Bottom, rail.Left + 4 + i * rail.Width / 3f + p.H(0.12f), rail.Bottom + p.H(0.16f)));
        p.Poster(0.28f, 0.0f, p.Definition.previewImage, 0.22f);
    }, p =>
    {
        var range = p.Counter(-0.2f, 0.9f, CommonProps.Metal, 0.3f);
        p.Icon(F + "pot-of-food", new SKRect(range.Left + 6, range.Top - p.H(0.18f), range.Left + 6 + p.H(0.18f), range.Top + 1));
        p.Icon(F + "shallow-pan-of-food", new SKRect(range.MidX, range.Top - p.H(0.1f), range.MidX + p.H(0.2f), range.Top + 1));
        var oven = new SKRect(range.Left + 8, range.Bottom + p.H(0.1f), range.Right - 8, p.FloorLine - p.H(0.04f));
        p.Block(oven, CommonProps.DarkMetal, 2f, false);
        // The 3-pixel inset leaves a dark frame around the glow, and the alpha of 0xA0 (about 63%)
        // lets the dark oven show through.
        p.Flat(PropPainter.Inset(oven, 3f), new SKColor(0xF5, 0x9E, 0x42, 0xA0), 1f);
    })
    {
        Front = p =>
        {
            var table = p.Counter(0.3f, 0.5f, CommonProps.LightWood, 0.26f);
            p.Icon(F + "green-salad", new SKRect(table.Left + 4, table.Top - p.H(0.12f), table.Left + 4 + p.H(0.13f), table.Top + 1));
            p.Icon(F + "baguette-bread", new SKRect(table.Right - p.H(0.16f), table.Top - p.H(0.1f), table.Right - 2, table.Top + 1));
        },
        StaffSpots = [-0.32f, -0.06f, 0.3f],
    };

    /// <summary>Fire training tower: a climbing wall with a ladder, a hose reel, a burning drill target, extinguishers.</summary>
    public static readonly PropSet FireDrill = new("train-firefighting", p =>
    {
        var wall = p.OnWall(-0.3f, -0.06f, 0.9f, 0.8f);
        p.Block(wall, new SKColor(0xA8, 0x55, 0x3A), 2f, false);
        for (var y = wall.Top + 6; y < wall.Bottom; y += 7) p.Line(new SKPoint(wall.Left + 2, y), new SKPoint(wall.Right - 2, y), new SKColor(0x8A, 0x43, 0x2D), 1f);
        p.Icon(F + "window", p.OnWall(-0.3f, -0.2f, 0.2f, 0.22f));
        p.Icon(F + "fire", p.OnWall(0.14f, -0.1f, 0.24f, 0.3f));
        p.Poster(0.38f, -0.2f, p.Definition.previewImage, 0.24f);
        p.HazardBand(0.2f, 0.03f);
    }, p =>
    {
        p.Standing(F + "ladder", -0.42f, 0.78f);
        // The centre is 0.16 of the height above the floor line and the radius is 0.13, so the
        // disc clears the floor by 0.03.
        var reel = new SKPoint(p.X(0.02f), p.FloorLine - p.H(0.16f));
        var r = p.H(0.13f);
        p.FloorShadow(reel.X, r * 2.4f);
        // Both legs start at the reel's centre and are drawn before the disc, which hides where
        // they meet.
        p.Line(reel, new SKPoint(reel.X - r, p.FloorLine), CommonProps.DarkMetal, 2.5f);
        p.Line(reel, new SKPoint(reel.X + r, p.FloorLine), CommonProps.DarkMetal, 2.5f);
        p.Ball(new SKRect(reel.X - r, reel.Y - r, reel.X + r, reel.Y + r), CommonProps.Red);
        p.Ball(new SKRect(reel.X - r * 0.45f, reel.Y - r * 0.45f, reel.X + r * 0.45f, reel.Y + r * 0.45f), StateColors.Darker(CommonProps.Red), false);
        p.Standing(F + "fire-extinguisher", 0.28f, 0.26f);
        p.Standing(F + "fire-extinguisher", 0.34f, 0.22f);
    })
    {
        StaffSpots = [-0.18f, 0.16f, 0.44f],
    };

    /// <summary>Rescue training: a training dummy on a stretcher, a rope wall, helmets on hooks.</summary>
    public static readonly PropSet RescueDrill = new("train-rescuing", p =>
    {
        for (var i = 0; i < 3; i++) p.Icon(F + "rescue-workers-helmet", p.OnWall(-0.36f + i * 0.1f, -0.16f, 0.16f, 0.16f));
        p.Line(new SKPoint(p.X(-0.42f), p.H(-0.25f)), new SKPoint(p.X(-0.12f), p.H(-0.25f)), CommonProps.DarkMetal, 2f);
        p.Poster(0.1f, -0.2f, p.Definition.previewImage, 0.26f);
        p.Icon(F + "knot", p.OnWall(0.32f, -0.18f, 0.24f, 0.24f));
        p.Icon(F + "sos-button", p.OnWall(0.44f, -0.24f, 0.14f, 0.14f));
    }, p =>
    {
        var stretcher = p.Standing(0.06f, 0.56f, 0.2f);
        p.FloorShadow(stretcher.MidX, stretcher.Width);
        p.Line(new SKPoint(stretcher.Left + 5, stretcher.Top), new SKPoint(stretcher.Left + 5, stretcher.Bottom), CommonProps.Metal, 2.5f);
        p.Line(new SKPoint(stretcher.Right - 5, stretcher.Top), new SKPoint(stretcher.Right - 5, stretcher.Bottom), CommonProps.Metal, 2.5f);
        p.Block(new SKRect(stretcher.Left, stretcher.Top, stretcher.Right, stretcher.Top + p.H(0.05f)), new SKColor(0xEF, 0x6C, 0x00), 2f);
        // The body ends 0.14 of the height short of the stretcher's right edge, exactly where the
        // head's left edge begins. Change both numbers together or the dummy comes apart.
        p.Block(new SKRect(stretcher.Left + 8, stretcher.Top - p.H(0.08f), stretcher.Right - p.H(0.14f), stretcher.Top + 1), new SKColor(0xD8, 0xC4, 0xA8), 4f);
        // The head is 0.11 of the height both ways (0.14 - 0.03 across), which keeps it round.
        p.Ball(new SKRect(stretcher.Right - p.H(0.14f), stretcher.Top - p.H(0.11f), stretcher.Right - p.H(0.03f), stretcher.Top), new SKColor(0xD8, 0xC4, 0xA8));
        p.Standing(F + "ring-buoy", -0.42f, 0.28f);
        p.Standing(F + "backpack", 0.44f, 0.24f);
    })
    {
        StaffSpots = [-0.24f, 0.32f, -0.06f],
    };

    /// <summary>Lifeguard pool: a pool with a ladder and a lifebuoy, a high chair.</summary>
    public static readonly PropSet Pool = new("train-lifeguard", p =>
    {
        // The width is given in room heights, so width divided by height makes the tiles span the
        // whole room whatever its proportions.
        var tiles = p.OnWall(0f, -0.08f, p.Size.Width / p.Size.Height, 0.5f);
        p.Flat(tiles, new SKColor(0xD9, 0xF2, 0xF7), 0f);
        for (var x = tiles.Left; x < tiles.Right; x += 10) p.Line(new SKPoint(x, tiles.Top), new SKPoint(x, tiles.Bottom), new SKColor(0xB5, 0xE0, 0xEA), 1f);
        p.Poster(-0.3f, -0.2f, p.Definition.previewImage, 0.26f);
        p.Icon(F + "person-swimming", p.OnWall(0.3f, -0.18f, 0.3f, 0.24f));
    }, p =>
    {
        var chair = p.Standing(-0.42f, 0.16f, 0.56f);
        p.FloorShadow(chair.MidX, chair.Width * 1.3f);
        // The legs lean in by 3 pixels and end at the underside of the seat block, 0.1 of the
        // height below the chair's top.
        p.Line(new SKPoint(chair.Left, chair.Bottom), new SKPoint(chair.Left + 3, chair.Top + p.H(0.1f)), CommonProps.Paper, 3f);
        p.Line(new SKPoint(chair.Right, chair.Bottom), new SKPoint(chair.Right - 3, chair.Top + p.H(0.1f)), CommonProps.Paper, 3f);
        p.Block(new SKRect(chair.Left, chair.Top, chair.Right, chair.Top + p.H(0.1f)), new SKColor(0xE5, 0x48, 0x4D), 2f);
    })
    {
        Front = p =>
        {
            // The basin reaches from 0.14 of the height above the floor line to 0.06 below it, so
            // it is 0.2 high and comes forward over the floor.
            var pool = new SKRect(p.X(-0.3f), p.FloorLine - p.H(0.14f), p.X(0.38f), p.FloorLine + p.H(0.06f));
            p.Block(pool, new SKColor(0x1F, 0xA7, 0xD8), 4f, false);
            for (var i = 0; i < 6; i++)
            {
                // Each ripple is centred in one of six equal slots: the first at 1/12 of the
                // pool's width, the last at 11/12. The half-slot offset keeps the strokes off the
                // pool's ends.
                var x = pool.Left + (i + 0.5f) * pool.Width / 6f;
                p.Line(new SKPoint(x - 6, pool.Top + 5), new SKPoint(x + 6, pool.Top + 5), SKColors.White.WithAlpha(0xA0), 1.5f);
            }
            // Drawn after the water, the buoy rises 0.04 of the height above the pool's edge and
            // covers 0.12 below it, so it appears to float.
            p.Icon(F + "ring-buoy", new SKRect(pool.Left + pool.Width * 0.55f, pool.Top - p.H(0.04f), pool.Left + pool.Width * 0.55f + p.H(0.16f), pool.Top + p.H(0.12f)));
        },
        StaffSpots = [-0.36f, 0.44f, -0.2f],
    };
}
