using Bluewatch.Engine.Core;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Input;
using Bluewatch.Engine.Scene;
using SkiaSharp;

namespace Bluewatch.Engine.Widgets;

/// <summary>
/// Delivers the pointer to interface nodes. Each frame it finds the topmost interactive node under the pointer
/// (<see cref="HitTesting"/>), sets <see cref="InputState.PointerOverUi"/>, and sends hover, press, release, drag
/// and wheel to the nearest <see cref="IPointerTarget"/>, <see cref="IDragTarget"/> or <see cref="IWheelTarget"/>
/// at or above that node. A press that moves <see cref="DragThreshold"/> pixels or more becomes a drag: the pressed
/// button is cancelled and the drag goes to the scroll view around it. Add it to the loop before anything else
/// (<see cref="Install"/>) so every hook in the frame sees this frame's <see cref="InputState.PointerOverUi"/>.
/// </summary>
public sealed class UiDispatcher : GameObject
{
    /// <summary>Distance in logical pixels after which a press is a drag, not a tap.</summary>
    public const float DragThreshold = 3f;

    private readonly InputState input;
    private IPointerTarget? hovered;
    private IPointerTarget? pressed;
    private IDragTarget? dragTarget;
    private bool pressOverUi;
    private SKPoint lastPointer;

    /// <summary>Creates a dispatcher reading <paramref name="input"/>; add it to a loop with <see cref="FrameLoop.Add{T}"/>.</summary>
    public UiDispatcher(InputState input) => this.input = input;

    /// <summary>Creates a dispatcher for a runtime and adds it to its loop.</summary>
    public static UiDispatcher Install(GameRuntime runtime) => runtime.Loop.Add(new UiDispatcher(runtime.Input));

    /// <summary>The topmost interactive node under the pointer this frame.</summary>
    public Node? NodeUnderPointer { get; private set; }

    /// <summary>True while the current press has turned into a drag.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>The pointer target currently pressed, if any.</summary>
    public IPointerTarget? Pressed => pressed;

    /// <inheritdoc />
    protected internal override void Update()
    {
        var scenes = Loop!.Scenes;
        var pointer = input.PointerPosition;
        if (input.PointerPressed) BeginPress(scenes);
        var hit = HitTesting.FindTopmost(scenes, pointer);
        NodeUnderPointer = hit;
        UpdateHover(Nearest<IPointerTarget>(hit));
        if (pressed is Node { ActiveInHierarchy: false } or Node { IsDestroyed: true }) Cancel();
        if (input.PointerDown) TrackDrag(pointer);
        if (input.PointerReleased) EndPress(pointer);
        var overUi = hit is not null && HitTesting.IsOnInterfaceLayer(hit);
        input.PointerOverUi = overUi || ((input.PointerDown || input.PointerReleased) && pressOverUi);
        if (input.WheelDelta != 0) DeliverWheel(hit);
    }

    private void BeginPress(IReadOnlyList<Node> scenes)
    {
        var at = input.PressPosition;
        var hit = HitTesting.FindTopmost(scenes, at);
        pressed = Nearest<IPointerTarget>(hit);
        dragTarget = Nearest<IDragTarget>(hit);
        pressOverUi = hit is not null && HitTesting.IsOnInterfaceLayer(hit);
        IsDragging = false;
        lastPointer = at;
        pressed?.OnPointerDown(at);
    }

    private void TrackDrag(SKPoint pointer)
    {
        if (!IsDragging && SKPoint.Distance(pointer, input.PressPosition) >= DragThreshold)
        {
            IsDragging = true;
            if (pressed is not null && !ReferenceEquals(pressed, dragTarget)) Cancel();
            dragTarget?.OnBeginDrag(input.PressPosition);
            lastPointer = input.PressPosition;
        }
        if (IsDragging && dragTarget is not null && pointer != lastPointer) dragTarget.OnDrag(pointer - lastPointer);
        lastPointer = pointer;
    }

    private void EndPress(SKPoint pointer)
    {
        if (!IsDragging && SKPoint.Distance(pointer, input.PressPosition) >= DragThreshold)
        {
            // The pointer moved and came up within one frame: still a drag, never a tap.
            TrackDrag(pointer);
        }
        if (IsDragging) dragTarget?.OnEndDrag();
        else pressed?.OnPointerUp(pointer, ReferenceEquals(hovered, pressed));
        pressed = null;
        dragTarget = null;
        IsDragging = false;
    }

    private void Cancel()
    {
        var target = pressed;
        pressed = null;
        target?.OnPointerCancel();
    }

    private void UpdateHover(IPointerTarget? target)
    {
        if (ReferenceEquals(target, hovered)) return;
        hovered?.OnPointerExit();
        hovered = target;
        hovered?.OnPointerEnter();
    }

    private void DeliverWheel(Node? hit)
    {
        for (var n = hit; n is not null; n = n.Parent)
        {
            if (n is IWheelTarget wheel && wheel.OnWheel(input.WheelDelta))
            {
                input.ConsumeWheel();
                return;
            }
        }
    }

    private static T? Nearest<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n is T target) return target;
        return null;
    }
}
