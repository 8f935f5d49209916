using Bluewatch.Game.Core;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters;

/// <summary>The details of a built room (plain form until the building details screen is built).</summary>
public sealed class BuildingDetailsVC : ViewController
{
    /// <summary>Creates the screen.</summary>
    public BuildingDetailsVC(GameController gameController) : base(gameController, "ROOM", new SKColor(0x1B, 0x2A, 0x4A, 0xF0)) =>
        AddButton("CLOSE", OnCloseButtonPressed);

    /// <summary>The room shown.</summary>
    public Room? room { get; private set; }

    /// <summary>Shows <paramref name="room"/>.</summary>
    public void Refresh(GameController gameController, Room room, bool animated)
    {
        this.room = room;
        TitlePanel.Caption = room.name;
    }

    /// <summary>Closes the screen.</summary>
    public void OnCloseButtonPressed() => Dismiss();
}
