using Bluewatch.Engine.Scene;
using Bluewatch.Game.Headquarters;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>
/// A vehicle seen from above, facing +x: body, windows and roof marks by kind (patrol car, unmarked car, van,
/// scooter, helicopter with turning rotor, drone, boats, fire engine, ambulance), with an optional light bar.
/// </summary>
public sealed class VehicleSprite : Node
{
    private readonly MapVehicleDefinition definition;
    private readonly SKColor body;
    private readonly SKPaint fill = VehicleLook.NewFillPaint();
    private readonly SKPaint stroke = VehicleLook.NewStrokePaint();

    /// <summary>Makes the picture of a fleet entry.</summary>
    public VehicleSprite(MapVehicleDefinition definition)
    {
        this.definition = definition;
        body = VehicleLook.BodyColor(definition);
    }

    /// <summary>Whether the light bar is lit.</summary>
    public bool LightOn { get; set; }

    /// <summary>Turn of the light's beams in degrees.</summary>
    public float LightAngle { get; set; }

    /// <summary>Opacity of the red lamp.</summary>
    public float RedLamp { get; set; } = 1f;

    /// <summary>Opacity of the blue lamp.</summary>
    public float BlueLamp { get; set; } = 1f;

    /// <summary>The kind drawn.</summary>
    public MissionStaffType Kind => definition.kind;

    /// <inheritdoc />
    public override void Draw(SKCanvas canvas, float alpha)
    {
        VehicleLook.Draw(canvas, fill, stroke, definition, body, alpha, LightOn, LightAngle, RedLamp, BlueLamp);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        fill.Dispose();
        stroke.Dispose();
        base.OnDestroy();
    }
}
