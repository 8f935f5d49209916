using System.Numerics;
using Bluewatch.Engine.Scene;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Street.View;

/// <summary>
/// The water in front of the ship: two bands of rocking wave crests drifting opposite ways, boats on both lanes
/// (the nearer at double size), a launch shuttling along the far water and the dolphin leaping. Like any other
/// scene content it runs its own spawners, from the looks generator.
/// </summary>
public sealed class WaterView : Node
{
    private const float WaveAnchor = 36f;
    private const float FarWavesBelowGround = 1.0f;
    private const float NearWavesBelowGround = 5.6f;
    private const float BoatsBelowGround = 4.6f;
    private const float StaticShipBelowGround = 1.4f;
    private const float StaticShipSpeed = 0.6f;
    private const float DolphinBelowGround = 3.2f;
    private const float DolphinAreaX = 20f;
    private const float DolphinAreaY = 1.2f;
    private const float DolphinRadius = 100f;
    private const float SplashSeconds = 0.6f;
    private const float CrestFadeSeconds = 1f;
    private const float WaveHalfWidth = 45f;
    private readonly WaveSpawner farWaves;
    private readonly WaveSpawner nearWaves;
    private readonly ShipSpawner boatsLeft;
    private readonly ShipSpawner boatsRight;
    private readonly StaticShip launch;
    private readonly DolphinSpawner dolphin;
    private readonly StreetContent content;
    private readonly float groundY;
    private readonly Brush brush = new();
    private readonly SpriteCopies copies = new();
    private readonly SKPath hull = SeaArt.MakeHull();
    private static readonly SKRect BoatBox = new(-80, -130, 90, 20);
    private float sinceDive = float.MaxValue;
    private bool wasLeaping;

    /// <summary>Makes the water of a scene whose waterline lies at <paramref name="groundY"/> building units.</summary>
    public WaterView(StreetContent content, float groundY, Bluewatch.Engine.Core.GameRandom looks)
    {
        Name = "water";
        this.content = content;
        this.groundY = groundY;
        farWaves = new WaveSpawner(looks, -1, 1);
        nearWaves = new WaveSpawner(looks, 1, 1);
        boatsLeft = new ShipSpawner(looks, -1, content.Boats.Count);
        boatsRight = new ShipSpawner(looks, 1, content.Boats.Count);
        launch = new StaticShip(new Vector2(-content.RightSpawn, groundY - StaticShipBelowGround), new Vector2(content.RightSpawn, groundY - StaticShipBelowGround), StaticShipSpeed, 1);
        dolphin = new DolphinSpawner(looks, DolphinAreaX, DolphinAreaY);
        foreach (var kind in Enum.GetValues<StreetBoatKind>())
            copies.Make((int)kind, BoatBox, (c, b) => SeaArt.DrawBoat(c, b, kind, hull));
    }

    /// <summary>The boats heading right, the nearer lane.</summary>
    public ShipSpawner BoatsRight => boatsRight;

    /// <summary>The waves of the near band.</summary>
    public WaveSpawner NearWaves => nearWaves;

    /// <inheritdoc />
    protected override void Update()
    {
        if (Loop is null) return;
        var dt = Loop.Time.DeltaTime;
        farWaves.Step(dt);
        nearWaves.Step(dt);
        boatsLeft.Step(dt);
        boatsRight.Step(dt);
        launch.Step(dt, Loop.Time.Time);
        dolphin.Step(dt);
        // A splash where the dolphin dives back in.
        if (wasLeaping && !dolphin.Active) sinceDive = 0;
        else sinceDive += dt;
        wasLeaping = dolphin.Active;
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var u = BuildingSpace.Unit;
        var time = Loop?.Time.Time ?? 0;
        DrawWaves(canvas, farWaves, -(groundY - FarWavesBelowGround) * u, WaveAnchor, time, alpha);
        DrawLaunch(canvas, u);
        DrawBoats(canvas, boatsLeft, u);
        DrawDolphin(canvas, u);
        DrawBoats(canvas, boatsRight, u);
        DrawWaves(canvas, nearWaves, -(groundY - NearWavesBelowGround) * u, -WaveAnchor, time, alpha);
    }

    private void DrawWaves(SKCanvas canvas, WaveSpawner waves, float baseY, float anchor, double time, float alpha)
    {
        var u = BuildingSpace.Unit;
        var crests = waves.Active;
        // The view does not change while the crests are drawn; reading it asks the canvas for its clip each time.
        var view = canvas.LocalClipBounds;
        for (var i = 0; i < crests.Count; i++)
        {
            var w = crests[i];
            var x = anchor + w.X;
            if (!WalkersView.InView(view, x * u, WaveHalfWidth)) continue;
            canvas.Save();
            canvas.Translate(x * u, baseY + w.Y * u);
            canvas.RotateDegrees(WaveSpawner.RockDegrees(time, x));
            // Crests rise out of the water and sink back at the end of their life.
            var shown = Math.Clamp(Math.Min(w.Elapsed, w.Lifetime - w.Elapsed) / CrestFadeSeconds, 0f, 1f);
            SeaArt.DrawWave(canvas, brush, alpha * shown);
            canvas.Restore();
        }
    }

    private void DrawBoats(SKCanvas canvas, ShipSpawner boats, float u)
    {
        var anchor = boats.Dir > 0 ? content.LeftSpawn : content.RightSpawn;
        var list = boats.Active;
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            canvas.Save();
            canvas.Translate((anchor + b.X) * u, -(groundY - BoatsBelowGround + b.Y) * u);
            canvas.Scale(b.Dir * b.Size * 0.5f, b.Size * 0.5f);
            copies.TryDraw(canvas, (int)content.Boats[b.Look]);
            canvas.Restore();
        }
    }

    private void DrawLaunch(SKCanvas canvas, float u)
    {
        canvas.Save();
        canvas.Translate(launch.Position.X * u, -launch.Position.Y * u);
        canvas.Scale(launch.Dir * 0.45f, 0.45f);
        copies.TryDraw(canvas, (int)content.Boats[0]);
        canvas.Restore();
    }

    private void DrawDolphin(SKCanvas canvas, float u)
    {
        var centre = new SKPoint((dolphin.X + content.LeftSpawn / 4) * u, -(groundY - DolphinBelowGround + dolphin.Y) * u);
        if (dolphin.Active)
        {
            canvas.Save();
            canvas.Translate(centre.X, centre.Y);
            canvas.RotateDegrees(dolphin.Angle);
            canvas.Translate(0, -DolphinRadius);
            canvas.Scale(dolphin.Dir, 1);
            SeaArt.DrawDolphin(canvas, brush);
            canvas.Restore();
        }
        if (sinceDive < SplashSeconds)
        {
            canvas.Save();
            canvas.Translate(centre.X + dolphin.Dir * DolphinRadius, centre.Y);
            SeaArt.DrawSplash(canvas, brush, sinceDive / SplashSeconds);
            canvas.Restore();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        copies.Dispose();
        brush.Dispose();
        hull.Dispose();
        base.OnDestroy();
    }
}
