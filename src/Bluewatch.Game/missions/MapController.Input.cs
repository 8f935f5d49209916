using Bluewatch.Game.Missions.Map;
using SkiaSharp;

namespace Bluewatch.Game.Missions;

// Taps on the map: a press and release in place over a pin presses that pin.
public partial class MapController
{
    /// <summary>Movement in screen pixels from press to release at which a tap becomes a drag of the map.</summary>
    public const float TapThreshold = 3f;

    /// <summary>Frame step: keeps the camera clear of the HUD and presses the pin a tap lands on.</summary>
    public void Update()
    {
        var input = world.Input;
        var scene = world.MapScene;
        if (scene.ActiveInHierarchy) mapCamera.ScreenInsets = HudInsets();
        if (!scene.ActiveInHierarchy || !input.PointerReleased) return;
        if (SKPoint.Distance(input.PointerPosition, input.PressPosition) >= TapThreshold) return;
        if (world.PointerTakenByInterface) return;
        if (GetPinAt(scene.ScreenToLayer(input.PointerPosition)) is { } pin) pin.OnPinPressed();
    }

    /// <summary>The pin drawn on top at a map point, or null.</summary>
    public MapPin? GetPinAt(SKPoint world)
    {
        MapPin? best = null;
        foreach (var pin in activePins)
            if (pin.Contains(world) && (best is null || pin.DrawOrder >= best.DrawOrder)) best = pin;
        return best;
    }

    /// <summary>The screen point of a pin's head (where a player taps it).</summary>
    public SKPoint GetPinScreenPoint(MapPin pin)
    {
        var head = new SKPoint(pin.Position.X, pin.Position.Y + (-PinArt.HeadLift + pin.BounceOffset) * pin.Scale.X);
        return world.MapScene.Camera!.WorldToScreen(head);
    }
}
