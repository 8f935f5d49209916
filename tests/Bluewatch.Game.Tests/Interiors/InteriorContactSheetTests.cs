using Xunit;
using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Tests.Interiors;

/// <summary>Renders every room's inside of each layout into one picture and checks it is drawn, not blank.</summary>
public sealed class InteriorContactSheetTests
{
    /// <summary>Folder the sheets are written to: BLUEWATCH_SHEETS when set, else the temp folder.</summary>
    private static string SheetFolder => Environment.GetEnvironmentVariable("BLUEWATCH_SHEETS") is { Length: > 0 } dir ? dir : Path.GetTempPath();

    [Theory]
    [InlineData(BuildingLayoutKind.Police)]
    [InlineData(BuildingLayoutKind.Fire)]
    [InlineData(BuildingLayoutKind.Cruise)]
    public void Every_room_of_a_layout_draws_a_furnished_inside(BuildingLayoutKind kind)
    {
        using var image = InteriorContactSheet.Render(kind);
        InteriorContactSheet.Save(image, Path.Combine(SheetFolder, $"bluewatch-interiors-{kind.ToString().ToLowerInvariant()}.png"));
        using var bitmap = SKBitmap.FromImage(image);
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 7)
            for (var x = 0; x < bitmap.Width; x += 7)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 500, $"only {colours.Count} colours on the sheet");
    }
}
