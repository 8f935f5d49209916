using Bluewatch.Game.Content;

namespace Bluewatch.Game.Headquarters.Interiors;

/// <summary>
/// Which furnishing a room gets: one set per room type, told apart further by the skill a training room trains and
/// by the vehicle or team a mission room sends.
/// </summary>
public static partial class PropCatalogue
{
    /// <summary>The furnishing of a room.</summary>
    public static PropSet For(RoomDefinition def) => def.type switch
    {
        _ => Generic,
    };

    private static readonly PropSet Generic = new("generic", p => p.Sign(0f, -0.15f, 0.3f), p =>
    {
        p.FloorShadow(p.X(0f), p.H(0.7f));
        p.Block(p.Standing(0f, 0.7f, 0.28f), p.Palette.Accent);
    });
}
