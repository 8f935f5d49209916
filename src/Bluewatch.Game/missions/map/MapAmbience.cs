using Bluewatch.Engine.Core;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// The map's small motions over its still art: glints drifting and twinkling on the water (the river, or the open
/// sea around the islands), a beacon ring pulsing out from the headquarters, and in the evening (by the player's
/// local clock) a dusk over the city with street lamps glowing along the roads and windows lit in the blocks, so the
/// idle map still breathes. Paths and light positions are made once; a frame only clips and draws.
/// </summary>
public sealed class MapAmbience : Node
{
    private const int GlintsPerHundredUnits = 9;
    private const float GlintLength = 0.9f;
    private const float GlintThickness = 0.14f;
    private const float DriftPerSecond = 0.35f;
    private const float TwinkleRate = 1.6f;
    private const float BeaconSeconds = 2.2f;
    private const float BeaconReach = 2.6f;
    private readonly MapContent content;
    private readonly SKPath water;
    private readonly SKPath land;
    private readonly bool openSea;
    private readonly (float x, float y, float phase)[] glints;
    private readonly SKRect glintArea;
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint ring = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKColor beacon;
    private readonly Func<DateTime> localNow;
    private readonly SKPoint[] lamps;
    private readonly SKPoint[] windows;
    private const float LampSpacing = 3.2f;
    private const float LampKerbGap = 0.12f;
    private const int WindowsPerBlock = 10;
    private const int EveningStartsHour = 18;
    private const int MorningStartsHour = 6;
    private static readonly SKColor Dusk = new(0x1B, 0x2A, 0x4A, 0x58);
    private static readonly SKColor LampLight = new(0xFF, 0xE6, 0x78);

    /// <summary>Makes the motions of a map; <paramref name="accent"/> colours the headquarters' beacon.</summary>
    public MapAmbience(MapContent content, SKColor accent, Func<DateTime> localNow)
    {
        this.localNow = localNow;
        Name = "MapAmbience";
        this.content = content;
        beacon = accent;
        openSea = content.Art.theme == "sea";
        water = Polygons(content.Art.water);
        land = Polygons(content.Art.land);
        glintArea = openSea ? content.Bounds : water.Bounds;
        var count = (int)(glintArea.Width * glintArea.Height / 100f * GlintsPerHundredUnits);
        // A fixed seed: the glints are part of the drawn map, the same every time it is opened.
        var random = new GameRandom(17);
        glints = new (float, float, float)[count];
        for (var i = 0; i < count; i++)
            glints[i] = (random.Range(0f, glintArea.Width), random.Range(0f, glintArea.Height), random.Range(0f, MathF.Tau));
        lamps = LampsAlong(content.Art.roads);
        var lit = new List<SKPoint>();
        foreach (var block in content.Art.blocks)
            for (var i = 0; i < WindowsPerBlock; i++)
                lit.Add(new SKPoint(block.rect.Left + random.Range(0.1f, 0.9f) * block.rect.Width, block.rect.Top + random.Range(0.1f, 0.9f) * block.rect.Height));
        windows = [.. lit];
    }

    /// <summary>Whether the map shows its evening now.</summary>
    public bool IsEvening => localNow().Hour is >= EveningStartsHour or < MorningStartsHour;

    private static SKPoint[] LampsAlong(IReadOnlyList<MapRoad> roads)
    {
        var points = new List<SKPoint>();
        foreach (var road in roads)
            for (var i = 1; i < road.points.Count; i++)
            {
                var a = road.points[i - 1];
                var b = road.points[i];
                var length = SKPoint.Distance(a, b);
                if (length <= 0) continue;
                // Lamps stand at the kerb, on alternate sides of the road.
                var kerb = road.width / 2 + LampKerbGap;
                var side = new SKPoint(-(b.Y - a.Y) / length * kerb, (b.X - a.X) / length * kerb);
                var n = 0;
                for (var d = LampSpacing / 2; d < length; d += LampSpacing, n++)
                {
                    var t = d / length;
                    var sign = n % 2 == 0 ? 1 : -1;
                    points.Add(new SKPoint(a.X + (b.X - a.X) * t + sign * side.X, a.Y + (b.Y - a.Y) * t + sign * side.Y));
                }
            }
        return [.. points];
    }

    private static SKPath Polygons(IReadOnlyList<IReadOnlyList<SKPoint>> polygons)
    {
        using var builder = new SKPathBuilder();
        foreach (var poly in polygons) builder.AddPoly([.. poly], true);
        return builder.Detach();
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var time = Loop is null ? 0f : (float)Loop.Time.Time;
        DrawGlints(canvas, time, alpha);
        if (IsEvening) DrawEvening(canvas, time, alpha);
        DrawBeacon(canvas, time, alpha);
    }

    private void DrawGlints(SKCanvas canvas, float time, float alpha)
    {
        if (glints.Length == 0) return;
        var visible = canvas.LocalClipBounds;
        canvas.Save();
        if (openSea) canvas.ClipPath(land, SKClipOperation.Difference, antialias: true);
        else canvas.ClipPath(water, SKClipOperation.Intersect, antialias: true);
        var drift = time * DriftPerSecond;
        for (var i = 0; i < glints.Length; i++)
        {
            var (gx, gy, phase) = glints[i];
            var x = glintArea.Left + (gx + drift) % glintArea.Width;
            var y = glintArea.Top + gy;
            if (x > visible.Right || x + GlintLength < visible.Left || y > visible.Bottom || y < visible.Top) continue;
            var twinkle = 0.5f + 0.5f * MathF.Sin(time * TwinkleRate + phase);
            fill.Color = SKColors.White.WithAlpha((byte)(200 * twinkle * alpha));
            canvas.DrawRoundRect(new SKRect(x, y, x + GlintLength * (0.6f + 0.4f * twinkle), y + GlintThickness), GlintThickness / 2, GlintThickness / 2, fill);
        }
        canvas.Restore();
    }

    private void DrawEvening(SKCanvas canvas, float time, float alpha)
    {
        var visible = canvas.LocalClipBounds;
        fill.Color = Dusk.WithAlpha((byte)(Dusk.Alpha * alpha));
        canvas.DrawRect(visible, fill);
        for (var i = 0; i < windows.Length; i++)
        {
            var w = windows[i];
            if (!visible.Contains(w)) continue;
            // Now and then a window goes dark for a while and lights again.
            if (MathF.Sin(time * 0.3f + i * 1.7f) < -0.85f) continue;
            fill.Color = LampLight.WithAlpha((byte)(230 * alpha));
            canvas.DrawRect(new SKRect(w.X - 0.14f, w.Y - 0.1f, w.X + 0.14f, w.Y + 0.1f), fill);
        }
        for (var i = 0; i < lamps.Length; i++)
        {
            var l = lamps[i];
            if (!visible.Contains(l)) continue;
            var flicker = 0.85f + 0.15f * MathF.Sin(time * 3f + i);
            fill.Color = LampLight.WithAlpha((byte)(70 * flicker * alpha));
            canvas.DrawCircle(l, 0.55f, fill);
            fill.Color = LampLight.WithAlpha((byte)(255 * alpha));
            canvas.DrawCircle(l, 0.12f, fill);
        }
    }

    private void DrawBeacon(SKCanvas canvas, float time, float alpha)
    {
        var t = time % BeaconSeconds / BeaconSeconds;
        var eased = 1 - (1 - t) * (1 - t);
        ring.Color = beacon.WithAlpha((byte)(220 * (1 - t) * alpha));
        ring.StrokeWidth = 0.22f * (1 - t) + 0.05f;
        canvas.DrawCircle(content.Headquarters, 1.2f + BeaconReach * eased, ring);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        water.Dispose();
        land.Dispose();
        fill.Dispose();
        ring.Dispose();
        base.OnDestroy();
    }
}
