/*
 * Renders whole layouts and two-room close-ups through InteriorContactSheet, saves each picture as
 * a PNG in SheetFolder for people to look at, and then asserts on the image. Saving comes before
 * the assertion, so a sheet that fails the check is still written.
 */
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
        // Reading every seventh pixel each way visits about one in 49, enough to count colours
        // without walking the whole sheet.
        for (var y = 0; y < bitmap.Height; y += 7)
            for (var x = 0; x < bitmap.Width; x += 7)
                colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 500, $"only {colours.Count} colours on the sheet");
    }

    [Theory]
    [InlineData(BuildingLayoutKind.Police, 0f, 0f)]
    [InlineData(BuildingLayoutKind.Police, 420f, -180f)]
    [InlineData(BuildingLayoutKind.Fire, -420f, 180f)]
    public void Close_ups_of_a_few_rooms_render_from_an_offset_camera(BuildingLayoutKind kind, float dx, float dy)
    {
        // Two rooms make one row 780.4 wide (2 × 381.2 + 18), so zoom 2.5 asks for 1951 pixels,
        // while zoom 1 would miss the check below. The offset shifts only the parallax, not the
        // framing.
        using var image = InteriorContactSheet.Render(kind, 2.5f, new SKPoint(dx, dy), skip: 0, take: 2);
        InteriorContactSheet.Save(image, Path.Combine(SheetFolder, $"bluewatch-interiors-{kind.ToString().ToLowerInvariant()}-closeup-{dx}-{dy}.png"));
        Assert.True(image.Width > 1000);
    }
}
