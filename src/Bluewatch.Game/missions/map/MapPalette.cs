using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>The colours of a map's look: the city's greens and greys, or the warm fire city, or the cruise sea.</summary>
public sealed class MapPalette
{
    /// <summary>Ground under everything (the sea on a sea map).</summary>
    public SKColor Ground { get; init; }
    /// <summary>Water surface.</summary>
    public SKColor Water { get; init; } = new(0x5D, 0xB8, 0xE0);
    /// <summary>Lighter water near the shore.</summary>
    public SKColor Shallows { get; init; } = new(0x94, 0xD6, 0xEE);
    /// <summary>Sand on the shore of islands.</summary>
    public SKColor Sand { get; init; } = new(0xF1, 0xDD, 0xA0);
    /// <summary>Island ground.</summary>
    public SKColor Land { get; init; } = new(0xB9, 0xD9, 0x8C);
    /// <summary>Road kerbs.</summary>
    public SKColor Kerb { get; init; } = new(0xA7, 0xAD, 0xB6);
    /// <summary>Asphalt.</summary>
    public SKColor Asphalt { get; init; } = new(0x5C, 0x63, 0x70);
    /// <summary>Road markings.</summary>
    public SKColor Marking { get; init; } = new(0xF4, 0xF1, 0xE8);
    /// <summary>Pavement around blocks.</summary>
    public SKColor Pavement { get; init; } = new(0xE6, 0xE1, 0xD6);
    /// <summary>Park lawns.</summary>
    public SKColor Lawn { get; init; } = new(0x8C, 0xCB, 0x6A);
    /// <summary>Tree crowns.</summary>
    public SKColor Tree { get; init; } = new(0x4E, 0x9A, 0x45);
    /// <summary>Roof colours the buildings pick from.</summary>
    public SKColor[] Roofs { get; init; } = [];
    /// <summary>The headquarters' roof.</summary>
    public SKColor Headquarters { get; init; } = new(0x2F, 0x6B, 0xD8);
    /// <summary>District names.</summary>
    public SKColor Label { get; init; } = new(0x1B, 0x2A, 0x4A);

    /// <summary>The palette of a map: the sea look for a sea map, the warm look for the fire city, else the police city.</summary>
    public static MapPalette For(MapArt art)
    {
        var ground = ColorUtil.ColorFromHex(art.ground);
        return art.theme switch
        {
            "sea" => new MapPalette
            {
                Ground = ground, Water = ground, Shallows = new(0x8A, 0xDC, 0xE8), Land = new(0x9E, 0xD0, 0x7A),
                Roofs = [new(0xF7, 0xF4, 0xEE), new(0xE0, 0x7A, 0x5F), new(0xF2, 0xB8, 0x4B), new(0x3F, 0xB8, 0xC8)],
                Headquarters = new(0x1E, 0x3A, 0x5F), Label = new(0x0E, 0x3B, 0x55),
            },
            "fire" => new MapPalette
            {
                Ground = ground, Lawn = new(0x9C, 0xC2, 0x5E), Tree = new(0x5E, 0x8C, 0x3A), Pavement = new(0xEC, 0xE0, 0xCF),
                Asphalt = new(0x5E, 0x5A, 0x5C), Kerb = new(0xB5, 0xA9, 0x9E),
                Roofs = [new(0xC8, 0x4B, 0x31), new(0xE0, 0x8A, 0x3C), new(0xB9, 0x6F, 0x4A), new(0xD9, 0xB0, 0x6A), new(0x8E, 0x5A, 0x44), new(0xEE, 0xD5, 0xA8)],
                Headquarters = new(0xD9, 0x3A, 0x2E), Label = new(0x5A, 0x1E, 0x14),
            },
            _ => new MapPalette
            {
                Ground = ground,
                Roofs = [new(0xE0, 0x7A, 0x5F), new(0x8E, 0xC5, 0xFF), new(0xF2, 0xB8, 0x4B), new(0xB7, 0xC3, 0xD6), new(0x7C, 0x9C, 0xC9), new(0xEE, 0xE4, 0xD3)],
            },
        };
    }
}
