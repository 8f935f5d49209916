/*
 * Checks the tint that PaletteAccent gives for each BuildingLayoutKind, first as plain colours and
 * then in running games. The readability theory measures contrast with the helpers at the bottom,
 * which turn a colour into a relative luminance and two luminances into a ratio. The last test
 * starts one game per layout and compares the accent in its kit, and a button built from that kit,
 * with PaletteAccent.For.
 */
using Bluewatch.Game.Testing;
using Bluewatch.Game.Core.Ui;
using Bluewatch.Game.Headquarters.Grid;
using Bluewatch.Game.Tests.Core;
using SkiaSharp;
using Xunit;

namespace Bluewatch.Game.Tests.Ui;

/// <summary>Every building's tint keeps the interface's texts readable, and each game draws with its own.</summary>
public sealed class PaletteAccentTests
{
    private const double ReadableContrast = 4.5;

    public static TheoryData<BuildingLayoutKind> Layouts => new(Enum.GetValues<BuildingLayoutKind>());

    [Theory]
    [MemberData(nameof(Layouts))]
    public void White_text_on_frames_and_buttons_and_body_text_on_panels_stay_readable(BuildingLayoutKind layout)
    {
        var accent = PaletteAccent.For(layout);
        Assert.All(new[] { accent.Navy, accent.NavyLight, accent.Blue }, c => Assert.True(Contrast(SKColors.White, c) >= ReadableContrast, $"white on {c}"));
        Assert.True(Contrast(accent.LightBlue, accent.Navy) >= ReadableContrast, "light accent on the frame colour");
        Assert.True(Contrast(accent.Text, Palette.Panel) >= ReadableContrast, "body text on a panel");
        Assert.True(Contrast(Palette.Highlight, accent.Navy) >= ReadableContrast, "gold highlight on the frame colour");
    }

    [Fact]
    public void Each_building_has_a_tint_of_its_own_and_the_police_keeps_its_blues()
    {
        Assert.Equal(new SKColor(0x2F, 0x6B, 0xD8), PaletteAccent.For(BuildingLayoutKind.Police).Blue);
        // The 3 is the count of distinct Blue values over the whole enum, so two kinds sharing a
        // blue fail here, and so does a new kind with its own blue until the number is raised.
        Assert.Equal(3, Enum.GetValues<BuildingLayoutKind>().Select(k => PaletteAccent.For(k).Blue).Distinct().Count());
    }

    [Fact]
    public void Games_of_different_buildings_side_by_side_keep_their_own_tints()
    {
        // ToList creates all the games before any of them steps, so a tint held in common would
        // show the last layout's colours in the earlier games.
        var games = Enum.GetValues<BuildingLayoutKind>().Select(layout => (layout, game: new GameHarness(layout: layout))).ToList();
        foreach (var (_, game) in games) game.Host.Step();
        Assert.All(games, g =>
        {
            var accent = PaletteAccent.For(g.layout);
            Assert.Equal(accent, g.game.Hub.kit.Accent);
            Assert.Equal(accent.Blue, KitButtons.Primary(g.game.Hub.kit, new SKSize(200, KitButtons.Height), "OK").Colors.Normal);
        });
    }

    private static double Contrast(SKColor a, SKColor b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // Taking the larger luminance first makes the argument order irrelevant. White on black
        // gives 1.05 / 0.05 = 21, and equal colours give 1.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Luminance(SKColor c) => 0.2126 * Linear(c.Red) + 0.7152 * Linear(c.Green) + 0.0722 * Linear(c.Blue);

    private static double Linear(byte channel)
    {
        var v = channel / 255.0;
        return v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
