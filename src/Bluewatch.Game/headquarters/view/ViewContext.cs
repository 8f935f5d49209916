using Bluewatch.Engine.Core;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Staffing;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>What every piece of the headquarters view draws with and reads: fonts and icons, paints, the building's rules and colours, and the rooms.</summary>
public sealed class ViewContext
{
    /// <summary>
    /// Makes the context of one building; <paramref name="looks"/> draws the rooms' wall openings and
    /// <paramref name="staff"/> lets interiors show the rooms' staff.
    /// </summary>
    public ViewContext(UiKit kit, RoomsController rooms, Camera2D camera, GameRandom looks, StaffController? staff = null)
    {
        Looks = looks;
        Staff = staff;
        Kit = kit;
        Rooms = rooms;
        Camera = camera;
        Layout = rooms.layout;
        Palette = BuildingPalette.For(Layout.Kind);
    }

    /// <summary>The looks generator: draws that change only how the building looks.</summary>
    public GameRandom Looks { get; }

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

    /// <summary>The surface pictures every room interior of the building shares.</summary>
    public Interiors.SurfaceTextures Textures { get; } = new();

    /// <summary>Seconds of game time, for animations.</summary>
    public float Time { get; set; }

    /// <summary>Floors of the building now.</summary>
    public int Floors { get; set; } = 1;

    /// <summary>The part of the scene (pixels) the camera shows this frame, set by the view before the slots follow.</summary>
    public SKRect VisibleScene { get; set; } = SKRect.Empty;

    // Room boxes plus what their overlays draw around them (warnings, smoke, floaters).
    private const float SlotCullMargin = 140f;

    /// <summary>Whether a slot centred at a scene point can be seen; everything is drawn when the view area is unknown.</summary>
    public bool IsOnScreen(SKPoint centre, float margin = SlotCullMargin)
    {
        if (VisibleScene.IsEmpty) return true;
        var half = BuildingSpace.RoomSize;
        return centre.X + half.Width / 2 + margin >= VisibleScene.Left && centre.X - half.Width / 2 - margin <= VisibleScene.Right &&
            centre.Y + half.Height / 2 + margin >= VisibleScene.Top && centre.Y - half.Height / 2 - margin <= VisibleScene.Bottom;
    }

    /// <summary>The slot kind of a coordinate now.</summary>
    public SlotKind KindOf(GridCoord coord) => SlotKinds.Of(coord, Layout, Floors);
}
