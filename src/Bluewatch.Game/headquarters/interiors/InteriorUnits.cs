namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// The measures of a room's inside in building units (y up, origin at the room's centre): where the box pieces
/// hang and how far each can open. A room's box is <see cref="RoomWidth"/> units wide; its pixels per unit follow
/// from the width it is drawn at.
/// </summary>
public static class InteriorUnits
{
    /// <summary>Width of a room's box in building units (a 6-unit column less the gaps to its walls).</summary>
    public const float RoomWidth = 5.82f;

    /// <summary>X of the left wall piece (the right one stands at the mirrored x).</summary>
    public const float WallX = 2.71f;

    /// <summary>Y of the ceiling piece.</summary>
    public const float CeilingY = 0.94f;

    /// <summary>Y of the floor piece.</summary>
    public const float FloorY = -0.942f;

    /// <summary>The opening scale of a closed piece.</summary>
    public const float Closed = 0f;

    /// <summary>The widest any piece opens (a side wall to half its width).</summary>
    public const float MaxOpening = 0.5f;

    /// <summary>How far a furniture layer may drift from its place, each way.</summary>
    public const float MaxLayerShift = 0.2f;

    /// <summary>Parallax factor of every furniture layer after the first (the first uses the room's depth).</summary>
    public const float NearLayerFactor = 0.5f;

    /// <summary>Common factor of the furniture drift.</summary>
    public const float LayerShiftFactor = 1.25f * 0.05f;

    /// <summary>Factor of the side walls' opening per unit of camera distance (before depth).</summary>
    public const float WallOpeningFactor = 2f * 0.05f;

    /// <summary>Factor of the ceiling's and floor's opening per unit of camera distance (before depth).</summary>
    public const float FlatOpeningFactor = 2.5f * 0.05f;

    /// <summary>Width of a side wall piece at scale 1 (it shows at most half of it).</summary>
    public const float WallPieceWidth = 1.1f;

    /// <summary>Depth of the ceiling and floor pieces at scale 1 (they show at most half of it).</summary>
    public const float FlatPieceDepth = 0.62f;

    /// <summary>The usual strength of the pseudo-3D effect.</summary>
    public const float DefaultDepth = 1f;
}
