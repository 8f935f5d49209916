using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>How the map looks around its places: the theme, ground, water, land, roads, blocks, parks and landmarks.</summary>
public sealed class MapArt
{
    /// <summary>Look of the whole map: "city" (streets and blocks) or "sea" (open water with islands and ports).</summary>
    public string theme { get; init; } = "city";

    /// <summary>Colour of the ground (or of the sea on a sea map) as hexadecimal "RRGGBB".</summary>
    public string ground { get; init; } = "C9DDB0";

    /// <summary>Rivers, lakes and the sea, drawn over the ground.</summary>
    public IReadOnlyList<IReadOnlyList<SKPoint>> water { get; init; } = [];

    /// <summary>Islands and quays, drawn over the water.</summary>
    public IReadOnlyList<IReadOnlyList<SKPoint>> land { get; init; } = [];

    /// <summary>Streets, avenues, bridges and sea lanes.</summary>
    public IReadOnlyList<MapRoad> roads { get; init; } = [];

    /// <summary>City blocks with their buildings.</summary>
    public IReadOnlyList<MapBlock> blocks { get; init; } = [];

    /// <summary>Parks and woods.</summary>
    public IReadOnlyList<SKRect> parks { get; init; } = [];

    /// <summary>Landmark pictures with their names.</summary>
    public IReadOnlyList<MapLandmark> landmarks { get; init; } = [];

    /// <summary>District names and where they are written.</summary>
    public IReadOnlyList<MapLabel> districts { get; init; } = [];
}

/// <summary>A road drawn as a thick line through points.</summary>
public sealed class MapRoad
{
    /// <summary>The centre line.</summary>
    public required IReadOnlyList<SKPoint> points { get; init; }

    /// <summary>Width in world units.</summary>
    public float width { get; init; } = 1f;

    /// <summary>"avenue", "street", "bridge" or "lane" (a dashed sea lane).</summary>
    public string kind { get; init; } = "street";
}

/// <summary>A city block: a rectangle filled with buildings of one kind.</summary>
public sealed class MapBlock
{
    /// <summary>The block's area.</summary>
    public required SKRect rect { get; init; }

    /// <summary>"houses", "shops", "offices", "towers", "industry" or "plaza".</summary>
    public string kind { get; init; } = "houses";

    /// <summary>Seed of the building layout, so the same block always looks the same.</summary>
    public int seed { get; init; }
}

/// <summary>A landmark picture on the map.</summary>
public sealed class MapLandmark
{
    /// <summary>Icon name ("fluent-emoji-flat/stadium").</summary>
    public required string icon { get; init; }

    /// <summary>Centre of the picture.</summary>
    public required SKPoint position { get; init; }

    /// <summary>Side of the picture in world units.</summary>
    public float size { get; init; } = 2.5f;

    /// <summary>Name written under it; empty for none.</summary>
    public string name { get; init; } = "";
}

/// <summary>A name written on the map.</summary>
public sealed class MapLabel
{
    /// <summary>The text.</summary>
    public required string name { get; init; }

    /// <summary>Where it is centred.</summary>
    public required SKPoint position { get; init; }
}
