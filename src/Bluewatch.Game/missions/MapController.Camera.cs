using Bluewatch.Game.Missions.Map;
using SkiaSharp;

namespace Bluewatch.Game.Missions;

// What the map camera must be able to show: the pins clear of the HUD, and every live pin when the map opens.
public partial class MapController
{
    /// <summary>Design pixels the HUD covers along the top edge of the map (level, staff and balances).</summary>
    public const float HudTopBand = 150f;

    /// <summary>Design pixels the packed HUD of a narrow interface covers along the top (balances with a button row under them).</summary>
    public const float CompactHudTopBand = 210f;

    /// <summary>Design pixels the HUD covers along the bottom edge of the map (the headquarters button).</summary>
    public const float HudBottomBand = 160f;

    /// <summary>Design pixels the HUD's right-bar buttons cover along the right edge.</summary>
    public const float HudRightBand = 130f;

    /// <summary>Design pixels the live-event button covers along the left edge while it is shown.</summary>
    public const float HudLiveEventBand = 130f;

    /// <summary>Logical pixels the HUD covers at each edge of the map's view, at the interface size in use.</summary>
    public SKRect HudInsets()
    {
        var k = world.InterfaceScale;
        var top = world.CompactHud ? CompactHudTopBand : HudTopBand;
        var left = world.LiveEventButtonShown ? HudLiveEventBand : 0f;
        return new SKRect(left * k, top * k, HudRightBand * k, HudBottomBand * k);
    }

    /// <summary>The world rectangle a pin may cover at any zoom and bounce: its head (with its badge) and its pill.</summary>
    public static SKRect PinArea(MapPin pin)
    {
        var head = new SKPoint(0, -PinArt.HeadLift);
        var reach = MapPin.HeadRadius * PinHeadReach;
        var local = SKRect.Union(
            new SKRect(head.X - reach, head.Y - reach - PinArt.BounceHeight, head.X + reach, head.Y + reach),
            PinArt.PillRect(head));
        var k = MapPin.MaxZoomOutGrowth;
        var p = pin.Position;
        return new SKRect(p.X + local.Left * k, p.Y + local.Top * k, p.X + local.Right * k, p.Y + local.Bottom * k);
    }

    // The vehicle badge on a pin's head pokes a little past the head's circle.
    private const float PinHeadReach = 1.3f;

    /// <summary>
    /// The map was shown: the camera shows every live pin clear of the HUD (zooming out when they are far apart),
    /// or when they cannot all fit, the newest waiting mission's pin.
    /// </summary>
    public void OnMapShown()
    {
        mapCamera.ScreenInsets = HudInsets();
        if (activePins.Count == 0)
        {
            mapCamera.FrameOnOpen([], SKRect.Empty);
            return;
        }
        var areas = activePins.ConvertAll(PinArea);
        mapCamera.FrameOnOpen(areas, PinArea(FocusPin()));
    }

    // The newest mission still waiting for the player, else the newest pin.
    private MapPin FocusPin()
    {
        for (var i = activePins.Count - 1; i >= 0; i--)
            if (activePins[i].mission?.state == MissionState.Appeared) return activePins[i];
        return activePins[^1];
    }

    // The camera may bring any pin, even one at the map's edge, clear of the HUD.
    private void RefreshCameraArea()
    {
        mapCamera.ReachableAreas.Clear();
        foreach (var pin in activePins) mapCamera.ReachableAreas.Add(PinArea(pin));
    }
}
