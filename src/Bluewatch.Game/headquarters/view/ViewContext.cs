using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Staffing;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>What every piece of the headquarters view draws with and reads: fonts and icons, paints, the building's rules and colours, and the rooms.</summary>
public sealed class ViewContext
{
    /// <summary>Makes the context of one building; <paramref name="staff"/> lets interiors show the rooms' staff.</summary>
    public ViewContext(UiKit kit, RoomsController rooms, Camera2D camera, StaffController? staff = null)
    {
        Staff = staff;
        Kit = kit;
        Rooms = rooms;
        Camera = camera;
        Layout = rooms.layout;
        Palette = BuildingPalette.For(Layout.Kind);
    }

    /// <summary>The staff, for the figures inside rooms; null shows none.</summary>
    public StaffController? Staff { get; }

    /// <summary>Fonts and icons.</summary>
    public UiKit Kit { get; }

    /// <summary>The rooms and slots.</summary>
    public RoomsController Rooms { get; }

    /// <summary>The headquarters camera.</summary>
    public Camera2D Camera { get; }

    /// <summary>The building's geometry and rules.</summary>
    public BuildingLayout Layout { get; }

    /// <summary>The building's colours.</summary>
    public BuildingPalette Palette { get; }

    /// <summary>Shared paints.</summary>
    public Brush Brush { get; } = new();

    /// <summary>Seconds of game time, for animations.</summary>
    public float Time { get; set; }

    /// <summary>Floors of the building now.</summary>
    public int Floors { get; set; } = 1;

    /// <summary>The slot kind of a coordinate now.</summary>
    public SlotKind KindOf(GridCoord coord) => SlotKinds.Of(coord, Layout, Floors);
}
