using Bluewatch.Game.Headquarters;
using Bluewatch.Game.Util;
using SkiaSharp;

namespace Bluewatch.Game.Missions.Map;

/// <summary>How each vehicle kind is drawn from above (world units, facing +x, centred on the origin).</summary>
public static class VehicleLook
{
    /// <summary>The body colour of a fleet entry: its own, or its kind's.</summary>
    public static SKColor BodyColor(MapVehicleDefinition d) =>
        !string.IsNullOrEmpty(d.color) ? ColorUtil.ColorFromHex(d.color) : d.kind switch
        {
            MissionStaffType.PatrolCar => new SKColor(0xF4, 0xF6, 0xFA),
            MissionStaffType.Detective => new SKColor(0x4A, 0x4F, 0x5C),
            MissionStaffType.Helicopter => new SKColor(0x2F, 0x6B, 0xD8),
            MissionStaffType.Swat => new SKColor(0x23, 0x2B, 0x3A),
            MissionStaffType.Drone => new SKColor(0x60, 0x6A, 0x7C),
            MissionStaffType.Scooter => new SKColor(0x2F, 0x6B, 0xD8),
            MissionStaffType.FoodTruck => new SKColor(0xF6, 0xC3, 0x43),
            MissionStaffType.FireTruck => new SKColor(0xD9, 0x3A, 0x2E),
            MissionStaffType.Divers => new SKColor(0xF2, 0x8C, 0x28),
            MissionStaffType.Rescue => new SKColor(0xF7, 0xF4, 0xEE),
            _ => SKColors.White,
        };

    /// <summary>Draws a vehicle of a kind.</summary>
    public static void Draw(SKCanvas canvas, MissionStaffType kind, SKColor body, float alpha, bool lightOn, float lightAngle, float red, float blue)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = body.WithAlpha((byte)(255 * alpha)) };
        canvas.DrawRoundRect(new SKRect(-0.6f, -0.3f, 0.6f, 0.3f), 0.12f, 0.12f, paint);
    }
}
