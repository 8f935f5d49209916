using System.Text.Json;
using Bluewatch.Engine.Files;
using Bluewatch.Game.Content;
using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Street;

/// <summary>
/// Reads a layout's street.json. Any problem throws <see cref="ContentValidationException"/> naming the file and the
/// entry: an empty list, a colour that does not parse, or a street whose ends are the wrong way round.
/// </summary>
public static class StreetContentLoader
{
    /// <summary>File name of a layout's street.</summary>
    public const string FileName = "street.json";

    private static readonly JsonSerializerOptions Options = ContentJson.StrictOptions(ContentJson.EnumNames());

    private sealed class StreetFile
    {
        public required List<string> clothColors { get; init; }
        public required List<string> shoeColors { get; init; }
        public required List<string> skinTones { get; init; }
        public required List<string> hairColors { get; init; }
        public required float leftSpawn { get; init; }
        public required float rightSpawn { get; init; }
        public List<StreetVehicleKind> vehicles { get; init; } = [];
        public List<StreetBoatKind> boats { get; init; } = [];
        public required List<StreetSkyKind> sky { get; init; }
        public bool water { get; init; }
    }

    /// <summary>Loads the street of a layout from a content folder.</summary>
    public static StreetContent Load(IAssetFiles content, BuildingLayoutKind layout) =>
        Parse(ContentJson.LayoutFileName(layout, FileName), ContentJson.ReadLayoutText(content, layout, FileName));

    /// <summary>Parses and checks a street text; <paramref name="fileName"/> names it in errors.</summary>
    public static StreetContent Parse(string fileName, string json)
    {
        var file = ContentJson.ParseText<StreetFile>(json, fileName, Options);
        if (file.leftSpawn >= file.rightSpawn)
            throw new ContentValidationException(fileName, "leftSpawn", "must lie left of rightSpawn");
        if (file.sky.Count == 0) throw new ContentValidationException(fileName, "sky", "is empty");
        if (file.water ? file.boats.Count == 0 : file.vehicles.Count == 0)
            throw new ContentValidationException(fileName, file.water ? "boats" : "vehicles", "is empty");
        return new StreetContent
        {
            ClothColors = Colors(fileName, "clothColors", file.clothColors),
            ShoeColors = Colors(fileName, "shoeColors", file.shoeColors),
            SkinTones = Colors(fileName, "skinTones", file.skinTones),
            HairColors = Colors(fileName, "hairColors", file.hairColors),
            LeftSpawn = file.leftSpawn,
            RightSpawn = file.rightSpawn,
            Vehicles = file.vehicles,
            Boats = file.boats,
            Sky = file.sky,
            HasWater = file.water,
        };
    }

    private static SKColor[] Colors(string fileName, string entry, List<string> texts)
    {
        if (texts.Count == 0) throw new ContentValidationException(fileName, entry, "is empty");
        var colors = new SKColor[texts.Count];
        for (var i = 0; i < texts.Count; i++)
            if (!SKColor.TryParse(texts[i], out colors[i]))
                throw new ContentValidationException(fileName, $"{entry} {i}", $"\"{texts[i]}\" is not a colour");
        return colors;
    }
}
