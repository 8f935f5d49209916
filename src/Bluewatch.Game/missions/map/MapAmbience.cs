using Bluewatch.Engine.Core;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// The map's small motions over its still art: glints drifting and twinkling on the water (the river, or the open
/// sea around the islands) and a beacon ring pulsing out from the headquarters, so the idle map still breathes.
/// Paths are made once; a frame only clips and draws.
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

    /// <summary>Makes the motions of a map; <paramref name="accent"/> colours the headquarters' beacon.</summary>
    public MapAmbience(MapContent content, SKColor accent)
    {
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
