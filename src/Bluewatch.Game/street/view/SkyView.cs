/*
 * Draws the cloud spawner's active movers each frame without moving them. A mover's look picks its
 * entry in the content's sky list: clouds reuse one raster copy made in the constructor, while
 * gulls are drawn afresh because their wings move.
 */
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Street.View;

/// <summary>The clouds (and gulls over the sea) drifting across the sky behind the building, from raster copies.</summary>
public sealed class SkyView : Node
{
    private const float CloudBandAboveGround = 10.5f;
    private const float GullFlapRate = 5f;
    /// <summary>
    /// Widens the view test to 200 * 1.3 = 260 pixels; a cloud scaled beyond this could be skipped
    /// while its edge still shows.
    /// </summary>
    private const float LargestCloud = 1.3f;
    private static readonly SKRect CloudBox = new(-200, -110, 200, 60);
    private readonly CloudSpawner clouds;
    private readonly StreetContent content;
    private readonly float groundY;
    private readonly SpriteCopies copies = new();
    private readonly Brush brush = new();

    /// <summary>Makes the sky of a street whose ground lies at <paramref name="groundY"/> building units.</summary>
    public SkyView(CloudSpawner clouds, StreetContent content, float groundY)
    {
        Name = "sky";
        this.clouds = clouds;
        this.content = content;
        this.groundY = groundY;
        copies.Make(0, CloudBox, static (c, b) => SeaArt.DrawCloud(c, b, 1f));
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var u = BuildingSpace.Unit;
        var time = Loop is null ? 0f : (float)Loop.Time.Time;
        var movers = clouds.Active;
        var visible = canvas.LocalClipBounds;
        for (var i = 0; i < movers.Count; i++)
        {
            var m = movers[i];
            // X is a signed offset from the street's right end, so a mover heading left has a
            // falling X.
            var x = (content.RightSpawn + m.X) * u;
            // Negated because heights grow upwards but canvas y grows downwards.
            var y = -(groundY + CloudBandAboveGround + m.Y) * u;
            if (!WalkersView.InView(visible, x, CloudBox.Right * LargestCloud)) continue;
            canvas.Save();
            canvas.Translate(x, y);
            if (content.Sky[m.Look] == StreetSkyKind.Gull)
            {
                // Halves the effect of size on gulls: 1.3 becomes 1.15.
                canvas.Scale(-m.Dir * 0.5f * (1 + m.Size), 0.5f * (1 + m.Size));
                // The height term shifts the beat, so gulls at different heights don't flap in
                // step.
                SeaArt.DrawGull(canvas, brush, MathF.Sin(time * GullFlapRate + m.Y * 7));
            }
            else
            {
                canvas.Scale(m.Size);
                copies.TryDraw(canvas, 0);
            }
            canvas.Restore();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        copies.Dispose();
        brush.Dispose();
        base.OnDestroy();
    }
}
