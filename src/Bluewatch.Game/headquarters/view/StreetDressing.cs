using Bluewatch.Game.Headquarters.Grid;
using SkiaSharp;

namespace Bluewatch.Game.Headquarters.View;

/// <summary>
/// The small things that make the building sit in its street: entrance steps up the plinth, planters with bushes,
/// street lamps beside the bays (for the ship: railings on the top deck); the waving flag is drawn every frame apart.
/// </summary>
public static class StreetDressing
{
    private const float StepsHalfWidth = 1.7f;
    private const int StepCount = 4;
    private const float LampHeight = 4.2f;
    private const float FlagPoleHeight = 2.6f;

    /// <summary>Draws the dressing of a station building with <paramref name="roofTop"/> as the roof line (building units).</summary>
    public static void DrawStation(SKCanvas canvas, Brush brush, BuildingLayout layout, BuildingPalette p, float roofTop)
    {
        var u = BuildingSpace.Unit;
        SKPoint P(float x, float y) => new(x * u, -y * u);
        var left = BuildingSpace.LeftEdge(layout);
        var right = BuildingSpace.RightEdge(layout);
        var mid = (left + right) / 2;
        var ground = BuildingSpace.GroundY(layout);
        var floor0 = BuildingSpace.RowBottom(0);

        // Entrance steps, each a little narrower than the one below.
        var rise = (floor0 - ground) / StepCount;
        for (var i = 0; i < StepCount; i++)
        {
            var inset = i * 0.22f;
            var a = P(mid - StepsHalfWidth - 0.4f + inset, ground + (i + 1) * rise);
            var b = P(mid + StepsHalfWidth + 0.4f - inset, ground + i * rise);
            var step = new SKRect(a.X, a.Y, b.X, b.Y);
            canvas.DrawRect(step, brush.Fill(Brush.Mix(new SKColor(0xD8, 0xDD, 0xE4), SKColors.Black, i * 0.04f)));
            canvas.DrawLine(step.Left, step.Top, step.Right, step.Top, brush.Stroke(new SKColor(0x8A, 0x93, 0xA3), 2f));
        }

        // Planters with round bushes either side of the steps.
        foreach (var x in new[] { mid - StepsHalfWidth - 1.6f, mid + StepsHalfWidth + 1.6f, left + 1.2f, right - 1.2f })
        {
            var box = new SKRect(P(x - 0.7f, 0).X, P(0, ground + 0.55f).Y, P(x + 0.7f, 0).X, P(0, ground).Y);
            foreach (var (dx, dy, r) in new[] { (-0.35f, 0.75f, 0.42f), (0.32f, 0.8f, 0.45f), (0f, 1.05f, 0.48f) })
            {
                var c = P(x + dx, ground + dy);
                canvas.DrawCircle(c, r * u, brush.Fill(new SKColor(0x3F, 0x9E, 0x55)));
                canvas.DrawCircle(c, r * u, brush.Stroke(new SKColor(0x2B, 0x6E, 0x3B), 3f));
                canvas.DrawCircle(c.X - r * u * 0.3f, c.Y - r * u * 0.3f, r * u * 0.35f, brush.Fill(new SKColor(0x6F, 0xC9, 0x7B), 0.8f));
            }
            canvas.DrawRoundRect(box, 5, 5, brush.Gradient(box, Brush.Mix(p.WallDark, SKColors.White, 0.15f), p.WallDark));
            canvas.DrawRoundRect(box, 5, 5, brush.Stroke(p.Navy, 3f));
        }

        // Street lamps just outside the bays.
        var bayReach = BuildingLayout.ColumnWidth + BuildingLayout.SideSlotOutset + 1.3f;
        foreach (var (x, facing) in new[] { (left - bayReach - 0.6f, 1f), (right + bayReach + 0.6f, -1f) })
        {
            var foot = P(x, ground);
            var top = P(x, ground + LampHeight);
            canvas.DrawLine(foot, top, brush.Stroke(p.Navy, 7f));
            canvas.DrawLine(top, P(x + facing * 0.7f, ground + LampHeight + 0.15f), brush.Stroke(p.Navy, 6f));
            var head = P(x + facing * 0.8f, ground + LampHeight);
            canvas.DrawOval(new SKRect(head.X - 22, head.Y - 8, head.X + 22, head.Y + 10), brush.Fill(new SKColor(0xFF, 0xEE, 0xB0)));
            canvas.DrawOval(new SKRect(head.X - 22, head.Y - 8, head.X + 22, head.Y + 10), brush.Stroke(p.Navy, 3f));
            canvas.DrawRoundRect(new SKRect(foot.X - 10, foot.Y - 14, foot.X + 10, foot.Y), 3, 3, brush.Fill(p.Navy));
        }

    }

    /// <summary>Draws the ship's railings along the top deck (leaving the roof slot open) and the flag at the stern.</summary>
    public static void DrawShip(SKCanvas canvas, Brush brush, BuildingLayout layout, BuildingPalette p, float roofTop)
    {
        var u = BuildingSpace.Unit;
        var left = (BuildingSpace.LeftEdge(layout) - 1.2f) * u;
        var roofSlotLeft = (layout.ColumnOriginX + (layout.HorizontalSlots - 1) * BuildingLayout.ColumnWidth - BuildingLayout.ColumnWidth / 2) * u;
        var y = -roofTop * u;
        var railY = y - 26;
        canvas.DrawLine(left, railY, roofSlotLeft, railY, brush.Stroke(SKColors.White, 4f));
        canvas.DrawLine(left, railY + 12, roofSlotLeft, railY + 12, brush.Stroke(SKColors.White, 2.5f));
        for (var x = left; x <= roofSlotLeft; x += 30)
            canvas.DrawLine(x, railY, x, y, brush.Stroke(SKColors.White, 3f));
    }

    /// <summary>Where the flag's pole stands, in scene pixels: on the roof of a station, astern on the ship.</summary>
    public static SKPoint FlagFoot(BuildingLayout layout, float roofTop) => layout.Kind == BuildingLayoutKind.Cruise
        ? new SKPoint((BuildingSpace.LeftEdge(layout) - 2.6f) * BuildingSpace.Unit, -(BuildingSpace.RowBottom(0) + 0.2f) * BuildingSpace.Unit)
        : new SKPoint((BuildingSpace.RightEdge(layout) + 0.2f) * BuildingSpace.Unit, -roofTop * BuildingSpace.Unit);

    private const int FlagStrips = 12;
    private const float FlagWidth = 96f;
    private const float FlagHeight = 46f;
    private const float FlagWaveAmplitude = 5f;
    private const float FlagWaveRate = 4.5f;
    private const float FlagWaveLength = 0.9f;

    /// <summary>
    /// Draws the pole and the flag waving at <paramref name="time"/>: the cloth is drawn as upright strips, each
    /// lifted by a wave that runs from the pole to the free end and grows along the way, so nothing is allocated.
    /// </summary>
    public static void DrawFlag(SKCanvas canvas, Brush brush, BuildingPalette p, SKPoint foot, float time)
    {
        var u = BuildingSpace.Unit;
        var top = new SKPoint(foot.X, foot.Y - FlagPoleHeight * u);
        canvas.DrawLine(foot, top, brush.Stroke(p.Navy, 5f));
        var stripWidth = FlagWidth / FlagStrips;
        var shade = Brush.Mix(p.Accent, SKColors.Black, 0.12f);
        for (var i = 0; i < FlagStrips; i++)
        {
            var along = (i + 0.5f) / FlagStrips;
            var wave = MathF.Sin(time * FlagWaveRate - i * FlagWaveLength);
            var lift = wave * FlagWaveAmplitude * along;
            var x = top.X + 2 + i * stripWidth;
            var strip = new SKRect(x, top.Y + 8 + lift, x + stripWidth + 0.6f, top.Y + 8 + FlagHeight + lift);
            // Folds turned from the light are a shade darker.
            canvas.DrawRect(strip, brush.Fill(Brush.Mix(p.Accent, shade, (wave + 1) / 2)));
            canvas.DrawLine(strip.Left, strip.Top, strip.Right, strip.Top, brush.Stroke(p.Navy, 3f));
            canvas.DrawLine(strip.Left, strip.Bottom, strip.Right, strip.Bottom, brush.Stroke(p.Navy, 3f));
        }
        var endLift = MathF.Sin(time * FlagWaveRate - (FlagStrips - 0.5f) * FlagWaveLength) * FlagWaveAmplitude;
        var endX = top.X + 2 + FlagWidth;
        canvas.DrawLine(endX, top.Y + 8 + endLift, endX, top.Y + 8 + FlagHeight + endLift, brush.Stroke(p.Navy, 3f));
        var badgeLift = MathF.Sin(time * FlagWaveRate - FlagStrips / 2f * FlagWaveLength) * FlagWaveAmplitude * 0.5f;
        canvas.DrawCircle(top.X + 2 + FlagWidth / 2, top.Y + 8 + FlagHeight / 2 + badgeLift, 10, brush.Fill(BuildingPalette.Gold));
        canvas.DrawCircle(top, 6, brush.Fill(BuildingPalette.Gold));
    }
}
