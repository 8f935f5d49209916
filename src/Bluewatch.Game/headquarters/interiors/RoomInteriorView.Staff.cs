using Bluewatch.Engine.Scene;
using Bluewatch.Game.Staffing;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>The room's people and stock: staff idling at their places and the energy store's stacks.</summary>
public sealed partial class RoomInteriorView
{
    /// <summary>Shows the staff assigned to the room, one figure per member at the room's staff places.</summary>
    public void SetStaff(IReadOnlyList<Staff> staff)
    {
        foreach (var old in staffLayer.Children) if (old is StaffFigure f) f.Dispose();
        staffLayer.DestroyChildren();
        var spots = Props.StaffSpots;
        var figureHeight = Size.Height * StaffHeightShare;
        var floorLine = Box.Bottom - Size.Height * PropPainter.FloorLineShare;
        for (var i = 0; i < staff.Count; i++)
        {
            var member = staff[i];
            var share = i < spots.Count ? spots[i] : spots[^1] - (i - spots.Count + 1) * ExtraSpotStep;
            var figure = staffLayer.Add(new StaffFigure(member.id, member.icon, member.Definition.portrait, figureHeight, icons));
            // A stroll never takes a figure through the room's walls.
            var reach = figure.StrollReach + figure.BodyHalfWidth;
            var x = Math.Clamp(share * Size.Width, Box.Left + reach, Math.Max(Box.Left + reach, Box.Right - reach));
            figure.Home = new SKPoint(x, floorLine + Size.Height * StaffFootDrop);
            figure.Pose(0f);
        }
    }

    /// <summary>
    /// Shows the energy storage room's stacks for a room level (one stack per level reached, level 0 shows one);
    /// rooms of other kinds have none and ignore it.
    /// </summary>
    public void SetLevel(int level)
    {
        energyStacks?.Show(level + 1);
        stillVersion++;
    }

    /// <summary>Energy stacks shown (0 for rooms without them).</summary>
    public int EnergyStackCount => energyStacks?.Count ?? 0;

    /// <summary>The figures shown, in slot order.</summary>
    public IReadOnlyList<Node> StaffFigures => staffLayer.Children;

    /// <summary>Height of a staff figure as a share of the room's height.</summary>
    public const float StaffHeightShare = 0.5f;

    private const float StaffFootDrop = 0.03f;
    private const float ExtraSpotStep = 0.1f;
}
