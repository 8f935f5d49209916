using Bluewatch.Engine.Scene;
using Bluewatch.Game.Headquarters.View;
using SkiaSharp;

namespace Bluewatch.Game.Street.View;

/// <summary>
/// The cars of both lanes on the road in front of the building: bodies from raster copies, soft shadows under them
/// and turning wheels. Cars heading left keep to the far lane, cars heading right to the near one and over it.
/// </summary>
public sealed class TrafficView : Node
{
    private const float FarLaneBelowGround = 3.1f;
    private const float NearLaneBelowGround = 4.7f;
    private const float Margin = 12f;
    private readonly CarSpawner?[] lanes;
    private readonly StreetContent content;
    private readonly float groundY;
    private readonly SpriteCopies copies = new();
    private readonly Brush brush = new();

    /// <summary>Makes the road of <paramref name="content"/> with its two spawners (either may be missing).</summary>
    public TrafficView(CarSpawner? fromLeft, CarSpawner? fromRight, StreetContent content, float groundY)
    {
        Name = "traffic";
        lanes = [fromRight, fromLeft];
        this.content = content;
        this.groundY = groundY;
        foreach (var kind in Enum.GetValues<StreetVehicleKind>())
        {
            var (length, height, _, _, _) = VehicleArt.Size(kind);
            copies.Make((int)kind, new SKRect(-length / 2 - Margin, -height - 2 * Margin, length / 2 + Margin, Margin), (c, b) => VehicleArt.DrawBody(c, b, kind));
        }
    }

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        var u = BuildingSpace.Unit;
        var visible = canvas.LocalClipBounds;
        foreach (var spawner in lanes)
        {
            if (spawner is null) continue;
            var anchor = spawner.Dir > 0 ? content.LeftSpawn : content.RightSpawn;
            var laneY = -(groundY - (spawner.Dir > 0 ? NearLaneBelowGround : FarLaneBelowGround)) * u;
            var cars = spawner.Active;
            for (var i = 0; i < cars.Count; i++)
            {
                var car = cars[i];
                var kind = content.Vehicles[car.Look];
                var (length, _, front, rear, wheel) = VehicleArt.Size(kind);
                if (!WalkersView.InView(visible, (anchor + car.X) * u, length)) continue;
                canvas.Save();
                canvas.Translate((anchor + car.X) * u, laneY);
                canvas.DrawOval(new SKRect(-length * 0.55f, -8, length * 0.55f, 10), brush.Fill(SKColors.Black, 0.22f * alpha));
                canvas.Scale(car.Dir, 1);
                copies.TryDraw(canvas, (int)kind);
                // Wheels turn with the distance travelled.
                var turn = car.X * u / wheel * (180f / MathF.PI) * car.Dir;
                VehicleArt.DrawWheel(canvas, brush, new SKPoint(front, -wheel + 2), wheel, turn);
                VehicleArt.DrawWheel(canvas, brush, new SKPoint(rear, -wheel + 2), wheel, turn);
                canvas.Restore();
            }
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
