using Bluewatch.Engine.Core;
using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Camera;

/// <summary>
/// Moves a <see cref="Camera2D"/> from input: drag to pan (once the press moved <see cref="DragThreshold"/> pixels,
/// so taps stay taps), mouse wheel and pinch to zoom about the pointer, zoom kept within
/// <see cref="MinZoom"/>..<see cref="MaxZoom"/>, the view kept inside <see cref="Bounds"/>, and an optional
/// <see cref="FollowTarget"/> the camera glides to. Presses and wheel turns over the interface are left alone, and
/// nothing input-driven happens while <see cref="Camera2D.Locked"/>. Add it as a system after the
/// <see cref="Widgets.UiDispatcher"/> has been added as an object.
/// </summary>
public sealed class CameraController : ISystem
{
    /// <summary>Distance in logical pixels after which a press pans.</summary>
    public const float DragThreshold = 3f;

    private const float DefaultWheelZoomStep = 1.12f;
    private const float DefaultFollowSharpness = 6f;

    private readonly InputState input;
    private bool pressCanPan;
    private bool panning;
    private SKPoint lastPointer;

    /// <summary>Creates a controller for a camera reading <paramref name="input"/>.</summary>
    public CameraController(Camera2D camera, InputState input)
    {
        Camera = camera;
        this.input = input;
    }

    /// <summary>The camera moved.</summary>
    public Camera2D Camera { get; }

    /// <summary>Closest zoom out.</summary>
    public float MinZoom { get; set; } = 0.5f;

    /// <summary>Closest zoom in.</summary>
    public float MaxZoom { get; set; } = 2.5f;

    /// <summary>Zoom factor per wheel step.</summary>
    public float WheelZoomStep { get; set; } = DefaultWheelZoomStep;

    /// <summary>World rectangle the view stays inside; empty for none. A view larger than the bounds centres on them.</summary>
    public SKRect Bounds { get; set; } = SKRect.Empty;

    /// <summary>A node the camera glides to; a pan by the player lets go of it.</summary>
    public Node? FollowTarget { get; set; }

    /// <summary>How quickly the camera catches up with the follow target (per second, exponential).</summary>
    public float FollowSharpness { get; set; } = DefaultFollowSharpness;

    /// <summary>True while the player is dragging the view.</summary>
    public bool IsPanning => panning;

    /// <inheritdoc />
    public void Step(float deltaTime)
    {
        if (Camera.Locked)
        {
            panning = false;
            pressCanPan = false;
        }
        else
        {
            HandlePan();
            HandleZoom();
        }
        Follow(deltaTime);
        Clamp();
    }

    private void HandlePan()
    {
        var pointer = input.PointerPosition;
        if (input.PointerPressed)
        {
            pressCanPan = !input.PointerOverUi;
            panning = false;
            lastPointer = input.PressPosition;
        }
        if ((input.PointerDown || input.PointerReleased) && pressCanPan)
        {
            if (!panning && SKPoint.Distance(pointer, input.PressPosition) >= DragThreshold)
            {
                panning = true;
                FollowTarget = null;
            }
            if (panning)
            {
                var delta = pointer - lastPointer;
                Camera.Center = new SKPoint(Camera.Center.X - delta.X / Camera.Zoom, Camera.Center.Y - delta.Y / Camera.Zoom);
            }
            lastPointer = pointer;
        }
        if (!input.PointerDown)
        {
            panning = false;
            pressCanPan = false;
        }
    }

    private void HandleZoom()
    {
        if (input.PointerOverUi) return;
        var factor = 1f;
        if (input.WheelDelta != 0) factor *= MathF.Pow(WheelZoomStep, input.WheelDelta);
        if (input.PinchScale != 1f && input.PinchScale > 0) factor *= input.PinchScale;
        if (factor != 1f) ZoomAbout(input.PointerPosition, Camera.Zoom * factor);
    }

    /// <summary>Zooms to <paramref name="zoom"/> (clamped) about a screen point, keeping that world point under it.</summary>
    public void ZoomAbout(SKPoint screen, float zoom) => Camera.ZoomAbout(screen, Math.Clamp(zoom, MinZoom, MaxZoom));

    private void Follow(float dt)
    {
        if (FollowTarget is null || panning) return;
        if (FollowTarget.IsDestroyed)
        {
            FollowTarget = null;
            return;
        }
        var target = FollowTarget.WorldMatrix.MapPoint(SKPoint.Empty);
        var k = 1f - MathF.Exp(-FollowSharpness * dt);
        Camera.Center = new SKPoint(Camera.Center.X + (target.X - Camera.Center.X) * k, Camera.Center.Y + (target.Y - Camera.Center.Y) * k);
    }

    /// <summary>Pulls the view back inside <see cref="Bounds"/>.</summary>
    public void Clamp()
    {
        Camera.Zoom = Math.Clamp(Camera.Zoom, MinZoom, MaxZoom);
        if (Bounds.IsEmpty) return;
        var halfW = Camera.ViewSize.Width / 2f / Camera.Zoom;
        var halfH = Camera.ViewSize.Height / 2f / Camera.Zoom;
        var x = Bounds.Width <= 2 * halfW ? Bounds.MidX : Math.Clamp(Camera.Center.X, Bounds.Left + halfW, Bounds.Right - halfW);
        var y = Bounds.Height <= 2 * halfH ? Bounds.MidY : Math.Clamp(Camera.Center.Y, Bounds.Top + halfH, Bounds.Bottom - halfH);
        Camera.Center = new SKPoint(x, y);
    }

    /// <inheritdoc />
    public void Dispose() => FollowTarget = null;
}
