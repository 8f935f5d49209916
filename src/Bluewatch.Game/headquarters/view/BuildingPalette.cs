using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>The colours of one building: the police blues, the fire station's reds and oranges, the ship's navy, white and teal.</summary>
public sealed class BuildingPalette
{
    /// <summary>Outline and title colour.</summary>
    public SKColor Navy { get; init; }
    /// <summary>Main wall colour.</summary>
    public SKColor Wall { get; init; }
    /// <summary>Darker wall shade (outer walls, plinth).</summary>
    public SKColor WallDark { get; init; }
    /// <summary>Accent colour (trims, stripes, flags).</summary>
    public SKColor Accent { get; init; }
    /// <summary>Light accent (windows, glass).</summary>
    public SKColor AccentLight { get; init; }
    /// <summary>Inside of an empty room.</summary>
    public SKColor Interior { get; init; }
    /// <summary>Sky at the top.</summary>
    public SKColor SkyTop { get; init; }
    /// <summary>Sky at the horizon.</summary>
    public SKColor SkyBottom { get; init; }
    /// <summary>Ground (street or sea) colour.</summary>
    public SKColor Ground { get; init; }
    /// <summary>Distant city silhouettes.</summary>
    public SKColor Skyline { get; init; }

    /// <summary>Highlight gold of numbers and names.</summary>
    public static readonly SKColor Gold = SKColor.Parse("#FFE678");
    /// <summary>Hazard yellow of scaffolds.</summary>
    public static readonly SKColor Hazard = SKColor.Parse("#F6C343");
    /// <summary>Timer pill.</summary>
    public static readonly SKColor TimerPill = new(0x10, 0x18, 0x2C, 0xD8);
    /// <summary>Valid target red.</summary>
    public static readonly SKColor TargetRed = SKColor.Parse("#E5484D");
    /// <summary>The moving room's green.</summary>
    public static readonly SKColor MovingGreen = SKColor.Parse("#3CB371");

    /// <summary>The palette of a building.</summary>
    public static BuildingPalette For(BuildingLayoutKind kind) => kind switch
    {
        BuildingLayoutKind.Fire => Fire,
        BuildingLayoutKind.Cruise => Cruise,
        _ => Police,
    };

    private static readonly BuildingPalette Police = new()
    {
        Navy = SKColor.Parse("#1B2A4A"), Wall = SKColor.Parse("#DCE6F2"), WallDark = SKColor.Parse("#2F6BD8"),
        Accent = SKColor.Parse("#2F6BD8"), AccentLight = SKColor.Parse("#8EC5FF"), Interior = SKColor.Parse("#C9D6E6"),
        SkyTop = SKColor.Parse("#5B9BE6"), SkyBottom = SKColor.Parse("#CDE7FF"), Ground = SKColor.Parse("#4A5568"),
        Skyline = SKColor.Parse("#A9C7EA"),
    };

    private static readonly BuildingPalette Fire = new()
    {
        Navy = SKColor.Parse("#4A1B1B"), Wall = SKColor.Parse("#F3E1D6"), WallDark = SKColor.Parse("#C0392B"),
        Accent = SKColor.Parse("#E25822"), AccentLight = SKColor.Parse("#FFB38A"), Interior = SKColor.Parse("#E8D3C6"),
        SkyTop = SKColor.Parse("#F29B6B"), SkyBottom = SKColor.Parse("#FFE2C6"), Ground = SKColor.Parse("#55494A"),
        Skyline = SKColor.Parse("#EDBFA5"),
    };

    private static readonly BuildingPalette Cruise = new()
    {
        Navy = SKColor.Parse("#14264A"), Wall = SKColor.Parse("#F7F9FC"), WallDark = SKColor.Parse("#1B3A6B"),
        Accent = SKColor.Parse("#1FA7B8"), AccentLight = SKColor.Parse("#9FE3EC"), Interior = SKColor.Parse("#D4E4EC"),
        SkyTop = SKColor.Parse("#4FB3E8"), SkyBottom = SKColor.Parse("#D8F1FF"), Ground = SKColor.Parse("#1C6FA8"),
        Skyline = SKColor.Parse("#B8DDF0"),
    };
}
