/*
 * Turns the text of a layout's map file into a MapContent, having checked it against the map's own
 * bounds and the layout's rooms. Load gets the file's name and text, and Parse deserializes it
 * into private classes shaped like the file, then checks points, places, vehicles, colours and
 * theme in that order. Checking stops at the first problem, so a file with several reveals them
 * one load at a time. Places are rebuilt as MapLocation objects, while the vehicles and the art
 * are handed on as they were read.
 */
using System.Text.Json;
using Bluewatch.Engine.Files;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// Reads a layout's map.json and checks it against the layout's rooms. Any problem throws
/// <see cref="ContentValidationException"/> naming the file and the entry.
/// </summary>
public static class MapContentLoader
{
    /// <summary>File name of a layout's city map.</summary>
    public const string FileName = "map.json";

    /// <summary>
    /// Shared by all loads. The two extra converters let SKPoint and SKRect values be read straight
    /// from the JSON.
    /// </summary>
    private static readonly JsonSerializerOptions Options =
        ContentJson.StrictOptions(ContentJson.EnumNames(), new PointJsonConverter(), new RectJsonConverter());

    private sealed class LocationFile
    {
        public required string name { get; init; }
        public required string district { get; init; }
        public required LocationType type { get; init; }
        public required SKPoint position { get; init; }
        /// <summary>
        /// Optional: a place without a path ends up with an empty waypoint list.
        /// </summary>
        public List<SKPoint> path { get; init; } = [];
    }

    private sealed class MapFile
    {
        public required SKRect bounds { get; init; }
        public required SKPoint start { get; init; }
        public required SKPoint headquarters { get; init; }
        public required List<LocationFile> locations { get; init; }
        public required List<MapVehicleDefinition> vehicles { get; init; }
        /// <summary>
        /// A file without art gets MapArt's defaults, whose "city" theme passes the theme check
        /// below.
        /// </summary>
        public MapArt art { get; init; } = new();
    }

    /// <summary>Loads the map of a layout from a content folder.</summary>
    public static MapContent Load(IAssetFiles content, BuildingLayoutKind layout, LayoutContent rooms) =>
        Parse(ContentJson.LayoutFileName(layout, FileName), ContentJson.ReadLayoutText(content, layout, FileName), rooms);

    /// <summary>Parses and checks a map text; <paramref name="fileName"/> names it in errors.</summary>
    public static MapContent Parse(string fileName, string json, LayoutContent rooms)
    {
        var file = ContentJson.ParseText<MapFile>(json, fileName, Options);
        var bounds = file.bounds;
        // Bounds get no check of their own, but a rectangle of zero width or height contains no
        // point, so it is refused here with "start" as the entry.
        Inside(fileName, "start", bounds, file.start);
        Inside(fileName, "headquarters", bounds, file.headquarters);
        if (file.locations.Count == 0) throw new ContentValidationException(fileName, "locations", "is empty");
        var locations = new List<MapLocation>(file.locations.Count);
        // File order is kept because a place's index is its id; inserting or moving an entry in
        // the file renumbers the places after it.
        for (var i = 0; i < file.locations.Count; i++)
        {
            var l = file.locations[i];
            var entry = $"location {i} \"{l.name}\"";
            if (string.IsNullOrWhiteSpace(l.name) || string.IsNullOrWhiteSpace(l.district))
                throw new ContentValidationException(fileName, entry, "needs a name and a district");
            if (!Enum.IsDefined(l.type)) throw new ContentValidationException(fileName, entry, "has an unknown type");
            Inside(fileName, entry, bounds, l.position);
            // Only the path's points are tested, not the lines between them.
            foreach (var p in l.path) Inside(fileName, entry, bounds, p);
            locations.Add(new MapLocation(l.name, l.district, l.type, l.position, l.path.Select(p => new MapWaypoint(p)).ToList()));
        }
        // A vehicle must belong to a room that exists and has a staff kind, and must name a kind
        // of its own. The list's order is left alone, as it is the dispatch order.
        foreach (var v in file.vehicles)
        {
            var entry = $"vehicle of room {v.roomId}";
            var room = rooms.Rooms.FirstOrDefault(r => r.id == v.roomId)
                ?? throw new ContentValidationException(fileName, entry, "names a room the layout does not have");
            if (room.missionStaffType == MissionStaffType.None)
                throw new ContentValidationException(fileName, entry, "names a room that sends nobody on missions");
            if (!Enum.IsDefined(v.kind) || v.kind == MissionStaffType.None)
                throw new ContentValidationException(fileName, entry, "has no vehicle kind");
        }
        // Colours are written in the file without a leading #, which is added just for the parser;
        // the stored text stays without it.
        if (!Util.ColorUtil.TryParseHtml("#" + file.art.ground, out _))
            throw new ContentValidationException(fileName, "art.ground", "is not a colour (hexadecimal RRGGBB)");
        // A vehicle's colour may be empty, and is then not checked.
        foreach (var v in file.vehicles)
            if (v.color.Length > 0 && !Util.ColorUtil.TryParseHtml("#" + v.color, out _))
                throw new ContentValidationException(fileName, $"vehicle of room {v.roomId}", "color is not hexadecimal RRGGBB");
        // The match is exact and case-sensitive, so "Sea" is refused. MapAmbience compares the
        // theme with "sea" to choose where glints are drawn.
        if (file.art.theme is not ("city" or "fire" or "sea"))
            throw new ContentValidationException(fileName, "art.theme", "must be city, fire or sea");
        return new MapContent
        {
            Bounds = bounds,
            StartWaypoint = new MapWaypoint(file.start),
            Headquarters = file.headquarters,
            Locations = locations,
            Vehicles = file.vehicles,
            Art = file.art,
        };
    }

    private static void Inside(string fileName, string entry, SKRect bounds, SKPoint p)
    {
        // Contains includes the left and top edges but not the right and bottom ones: with bounds
        // from (0, 0) to (40, 30), the point (0, 0) passes and (40, 10) throws.
        if (!bounds.Contains(p)) throw new ContentValidationException(fileName, entry, $"point ({p.X}, {p.Y}) lies outside the map's bounds");
    }
}
