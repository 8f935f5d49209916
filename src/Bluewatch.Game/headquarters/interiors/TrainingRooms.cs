/*
 * Builds a set of static PropSet values from painter callbacks, so initialising the class draws
 * nothing; a callback works only through the PropPainter passed to it and keeps no state between
 * calls. In each set the first callback draws the back wall's pieces and the second mainly the
 * furniture before it, while the shooting range adds a Front callback for its bench. Positions
 * across the room are signed shares of its width from the centre, sizes passed through p.H are
 * shares of its height, and bare offsets are pixels. Later calls in a callback paint over earlier
 * ones, so statement order is stacking order.
 */
using Bluewatch.Engine.Widgets;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>Furnishings of the police training rooms: range, driving school, gym, interrogation room and lab.</summary>
public static class TrainingRooms
{
    /// <summary>
    /// Joined directly to a picture's short name, so the trailing slash has to stay: "bullseye"
    /// becomes "fluent-emoji-flat/bullseye".
    /// </summary>
    private const string F = "fluent-emoji-flat/";

    /// <summary>Shooting range: targets down the lanes, booth dividers and a bench in front.</summary>
    public static readonly PropSet Shooting = new("train-shooting", p =>
    {
        for (var i = 0; i < 3; i++)
        {
            // Gives -0.24, 0 and 0.24, one target per lane; the wire and the target share this
            // value so that the target hangs from its own wire.
            var x = -0.24f + i * 0.24f;
            p.Line(new SKPoint(p.X(x), p.Box.Top), new SKPoint(p.X(x), p.Box.Top + p.H(0.22f)), CommonProps.DarkMetal, 1.2f);
            var target = p.OnWall(x, -0.1f, 0.24f, 0.3f);
            p.Block(target, CommonProps.Paper, 1f);
            p.Icon(F + "bullseye", PropPainter.Inset(target, 3f));
        }
        p.HazardBand(0.2f, 0.03f);
    }, p =>
    {
        for (var i = 0; i < 4; i++)
        {
            // Dividers land at -0.36, -0.12, 0.12 and 0.36, which puts each target midway between
            // two of them. Changing the 0.24 spacing here means changing it for the targets too.
            var divider = p.Standing(-0.36f + i * 0.24f, 0.05f, 0.5f);
            p.Block(divider, CommonProps.Metal, 1.5f);
        }
        p.Standing(F + "potted-plant", 0.46f, 0.26f);
    })
    {
        Front = p =>
        {
            var bench = p.Counter(0f, 1.9f, p.Palette.AccentDark, 0.2f);
            // The icon's bottom reaches one pixel into the bench top, so no gap shows beneath it;
            // it must be drawn after the bench.
            p.Icon(F + "clipboard", new SKRect(bench.Left + bench.Width * 0.3f, bench.Top - p.H(0.1f), bench.Left + bench.Width * 0.3f + p.H(0.14f), bench.Top + 1));
            p.Icon(F + "goggles", new SKRect(bench.Left + bench.Width * 0.62f, bench.Top - p.H(0.08f), bench.Left + bench.Width * 0.62f + p.H(0.12f), bench.Top + 1));
        },
        StaffSpots = [-0.12f, 0.12f, 0.36f],
    };

    /// <summary>Driving school: simulator seats before road screens, cones and a chequered flag.</summary>
    public static readonly PropSet Driving = new("train-driving", p =>
    {
        for (var i = 0; i < 2; i++)
        {
            var screen = p.OnWall(-0.18f + i * 0.36f, -0.14f, 0.9f, 0.44f);
            p.Block(screen, new SKColor(0x2B, 0x33, 0x45), 2f);
            var inner = PropPainter.Inset(screen, 3f);
            // The upper half of the inset screen is filled blue and the lower half green, meeting
            // at MidY, where the road drawn next begins.
            p.Flat(new SKRect(inner.Left, inner.Top, inner.Right, inner.MidY), new SKColor(0x9F, 0xD8, 0xFF), 0f);
            p.Flat(new SKRect(inner.Left, inner.MidY, inner.Right, inner.Bottom), new SKColor(0x6A, 0xB0, 0x5A), 0f);
            // The road is 4 pixels wide at the horizon and 0.6 of the inner width at the bottom,
            // so 60 pixels on a 100 pixel screen. The points run round the outline in order;
            // swapping the last two would cross the edges.
            p.Shape(new SKColor(0x55, 0x5E, 0x6C), new SKPoint(inner.MidX - 2, inner.MidY), new SKPoint(inner.MidX + 2, inner.MidY), new SKPoint(inner.MidX + inner.Width * 0.3f, inner.Bottom), new SKPoint(inner.MidX - inner.Width * 0.3f, inner.Bottom));
        }
        p.Icon(F + "chequered-flag", p.OnWall(0.44f, -0.2f, 0.2f, 0.24f));
    }, p =>
    {
        // Uses the same centres as the screens, -0.18 and 0.18, to keep each seat in front of its
        // own screen.
        for (var i = 0; i < 2; i++) Simulator(p, -0.18f + i * 0.36f);
        p.Cone(-0.46f);
        p.Cone(0.46f);
    })
    {
        StaffSpots = [-0.3f, 0.06f, 0.3f],
    };

    // A racing seat facing the screen, with the wheel on its column and a pedal box in front.
    private static void Simulator(PropPainter p, float xShare)
    {
        var baseBox = p.Standing(xShare, 0.46f, 0.06f);
        p.FloorShadow(baseBox.MidX, baseBox.Width * 1.1f);
        p.Block(baseBox, CommonProps.DarkMetal, 2f);
        // The seat is measured from the base's right edge and the wheel and pedals from its left,
        // so the driver faces left and a wider base opens the gap between them.
        var seatX = baseBox.Right - p.H(0.12f);
        var cushion = new SKRect(seatX - p.H(0.1f), baseBox.Top - p.H(0.07f), seatX + p.H(0.08f), baseBox.Top + 1);
        // The backrest leans out to 0.04 of the room's height past the base's right edge. It is
        // drawn before the cushion, which then covers part of its foot.
        p.Shape(CommonProps.Red, new SKPoint(cushion.Right - p.H(0.02f), cushion.Bottom), new SKPoint(cushion.Right + p.H(0.02f), cushion.Top - p.H(0.22f)),
            new SKPoint(cushion.Right + p.H(0.08f), cushion.Top - p.H(0.2f)), new SKPoint(cushion.Right + p.H(0.05f), cushion.Bottom));
        p.Block(cushion, CommonProps.Red, 4f);
        var column = new SKPoint(baseBox.Left + p.H(0.1f), baseBox.Top);
        var wheel = new SKPoint(column.X + p.H(0.05f), baseBox.Top - p.H(0.2f));
        p.Line(column, wheel, CommonProps.Metal, 3f);
        var r = p.H(0.065f);
        // Seen from the side, the wheel is a thick, slightly tilted stroke centred on the column's
        // tip, 2r tall.
        p.Line(new SKPoint(wheel.X - r * 0.3f, wheel.Y - r), new SKPoint(wheel.X + r * 0.3f, wheel.Y + r), CommonProps.DarkMetal, 4f);
        p.Block(new SKRect(baseBox.Left + 2, baseBox.Top - p.H(0.05f), baseBox.Left + p.H(0.08f), baseBox.Top + 1), CommonProps.Metal, 1.5f, false);
    }

    /// <summary>Gym: a weights rack, a bench press, a punching bag, a mirror.</summary>
    public static readonly PropSet Gym = new("train-strength", p =>
    {
        var mirror = p.OnWall(0.1f, -0.14f, 1.1f, 0.44f);
        p.Block(mirror, new SKColor(0xCF, 0xE6, 0xF2), 2f);
        p.Line(new SKPoint(mirror.Left + mirror.Width * 0.2f, mirror.Bottom - 4), new SKPoint(mirror.Left + mirror.Width * 0.35f, mirror.Top + 4), SKColors.White.WithAlpha(0xA0), 3f);
        p.Poster(-0.38f, -0.2f, F + "flexed-biceps", 0.24f);
    }, p =>
    {
        var rack = p.Standing(-0.34f, 0.4f, 0.34f);
        p.FloorShadow(rack.MidX, rack.Width * 1.1f);
        p.Line(new SKPoint(rack.Left, rack.Top), new SKPoint(rack.Left, rack.Bottom), CommonProps.DarkMetal, 2.5f);
        p.Line(new SKPoint(rack.Right, rack.Top), new SKPoint(rack.Right, rack.Bottom), CommonProps.DarkMetal, 2.5f);
        for (var shelf = 0; shelf < 2; shelf++)
        {
            // Shelves sit at 0.3 and 0.75 of the rack's height, measured down from its top.
            var y = rack.Top + rack.Height * (0.3f + 0.45f * shelf);
            p.Line(new SKPoint(rack.Left, y), new SKPoint(rack.Right, y), CommonProps.DarkMetal, 2f);
            for (var i = 0; i < 3; i++)
            {
                var cx = rack.Left + rack.Width * (0.2f + 0.3f * i);
                // Weights grow from left to right, with half-widths of 0.05, 0.06 and 0.07 of the
                // room's height; each rests its bottom edge on the shelf line.
                var s = p.H(0.05f + 0.01f * i);
                p.Ball(new SKRect(cx - s, y - s * 1.6f, cx + s, y), new SKColor(0x3A, 0x40, 0x4C));
            }
        }
        var bench = p.Standing(0.16f, 0.4f, 0.12f);
        p.Block(bench, new SKColor(0x2F, 0x3A, 0x4F), 3f);
        p.Line(new SKPoint(bench.Left + 4, bench.Bottom), new SKPoint(bench.Left + 4, p.FloorLine), CommonProps.DarkMetal, 2.5f);
        p.Line(new SKPoint(bench.Right - 4, bench.Bottom), new SKPoint(bench.Right - 4, p.FloorLine), CommonProps.DarkMetal, 2.5f);
        var barY = bench.Top - p.H(0.16f);
        // The uprights end 3 pixels above the bar, so the bar drawn next crosses them just below
        // their tips.
        p.Line(new SKPoint(bench.Left + 8, p.FloorLine), new SKPoint(bench.Left + 8, barY - 3), CommonProps.DarkMetal, 2.5f);
        p.Line(new SKPoint(bench.Right - 8, p.FloorLine), new SKPoint(bench.Right - 8, barY - 3), CommonProps.DarkMetal, 2.5f);
        p.Line(new SKPoint(bench.Left - 10, barY), new SKPoint(bench.Right + 10, barY), CommonProps.Metal, 2.5f);
        // The plate spans 14 to 6 pixels left of the bench, centred on the bar's end at 10; the
        // right plate mirrors it. Moving the bar's ends means moving both plates.
        p.Ball(new SKRect(bench.Left - 14, barY - p.H(0.08f), bench.Left - 6, barY + p.H(0.08f)), p.Palette.Accent);
        p.Ball(new SKRect(bench.Right + 6, barY - p.H(0.08f), bench.Right + 14, barY + p.H(0.08f)), p.Palette.Accent);
        var bagX = p.X(0.43f);
        // The rope stops at 0.5 of the room's height above the floor line, exactly where the bag's
        // top begins; the bag ends 0.16 above the floor, so it hangs free.
        p.Line(new SKPoint(bagX, p.Box.Top), new SKPoint(bagX, p.FloorLine - p.H(0.5f)), CommonProps.DarkMetal, 1.5f);
        p.Block(new SKRect(bagX - p.H(0.07f), p.FloorLine - p.H(0.5f), bagX + p.H(0.07f), p.FloorLine - p.H(0.16f)), new SKColor(0xC0, 0x39, 0x2B), 6f);
    })
    {
        StaffSpots = [-0.08f, 0.32f, -0.2f],
    };

    /// <summary>Interrogation room: a dark one-way mirror, a bare table with two chairs under a single lamp.</summary>
    public static readonly PropSet Interrogation = new("train-communication", p =>
    {
        var glass = p.OnWall(-0.18f, -0.12f, 1.3f, 0.44f);
        p.Block(glass, new SKColor(0x3B, 0x45, 0x58), 2f);
        p.Line(new SKPoint(glass.Left + glass.Width * 0.15f, glass.Bottom - 5), new SKPoint(glass.Left + glass.Width * 0.3f, glass.Top + 5), SKColors.White.WithAlpha(0x50), 3f);
        // The picture comes from the room's own definition rather than a fixed name, so this
        // poster changes with that data.
        p.Poster(0.32f, -0.2f, p.Definition.previewImage, 0.24f);
        p.Clock(0.42f, -0.28f);
        p.HangingLamp(0.08f, CommonProps.DarkMetal);
    }, p =>
    {
        // The table shares the hanging lamp's 0.08 centre, and the chairs at -0.1 and 0.26 stand
        // 0.18 to either side; shift all four together.
        var table = p.Desk(0.08f, 0.5f, CommonProps.Metal, 0.24f);
        p.Icon(F + "memo", new SKRect(table.Left + 6, table.Top - p.H(0.08f), table.Left + 6 + p.H(0.11f), table.Top + 1));
        p.Icon(F + "speech-balloon", p.OnWall(0.2f, -0.02f, 0.12f, 0.12f));
        p.Chair(-0.1f, CommonProps.DarkMetal);
        p.Chair(0.26f, CommonProps.DarkMetal);
    })
    {
        StaffSpots = [-0.16f, 0.32f, -0.36f],
    };

    /// <summary>Crime lab: a lab bench with microscope and test tubes, a light box with x-rays, a DNA chart.</summary>
    public static readonly PropSet Lab = new("train-research", p =>
    {
        var lightbox = p.OnWall(-0.22f, -0.16f, 0.8f, 0.36f);
        p.Block(lightbox, new SKColor(0xE8, 0xF6, 0xFF), 2f);
        p.Icon(F + "x-ray", PropPainter.Inset(lightbox, 4f));
        p.Poster(0.1f, -0.2f, F + "dna", 0.26f);
        // The test tube takes the shelf's right end and books fill the rest, because the books
        // argument is left at its default of true.
        p.Shelf(0.34f, -0.12f, 0.5f, F + "test-tube");
    }, p =>
    {
        var bench = p.Desk(-0.12f, 0.9f, CommonProps.Paper, 0.3f);
        p.Icon(F + "microscope", new SKRect(bench.Left + 6, bench.Top - p.H(0.22f), bench.Left + 6 + p.H(0.2f), bench.Top + 1));
        p.Icon(F + "petri-dish", new SKRect(bench.MidX, bench.Top - p.H(0.08f), bench.MidX + p.H(0.12f), bench.Top + 1));
        p.Icon(F + "test-tube", new SKRect(bench.Right - p.H(0.12f), bench.Top - p.H(0.16f), bench.Right - 4, bench.Top + 1));
        p.Standing(F + "file-cabinet", 0.44f, 0.36f);
    })
    {
        StaffSpots = [0.16f, -0.34f, 0.32f],
    };
}
