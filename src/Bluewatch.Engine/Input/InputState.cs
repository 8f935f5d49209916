using SkiaSharp;

namespace Bluewatch.Engine.Input;

/// <summary>Keys the game cares about, named as the script runner spells them.</summary>
public enum Key
{
    /// <summary>No key: a key the game does not handle.</summary>
    None,
    /// <summary>Escape: the device's back key.</summary>
    Escape,
    /// <summary>Enter or Return: confirms.</summary>
    Enter,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>F11: toggles full screen.</summary>
    F11,
    /// <summary>Left arrow.</summary>
    Left,
    /// <summary>Right arrow.</summary>
    Right,
    /// <summary>Up arrow.</summary>
    Up,
    /// <summary>Down arrow.</summary>
    Down,
    /// <summary>The Tab key.</summary>
    Tab,
}

/// <summary>
/// This frame's pointer, wheel and keys, in logical (design) pixels. The host fills it before each tick;
/// "pressed" and "released" flags are true only on the frame the event happened.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> keysDown = new();
    private readonly HashSet<Key> keysPressed = new();

    /// <summary>Pointer position in logical pixels.</summary>
    public SKPoint PointerPosition { get; private set; }

    /// <summary>True while the primary button or a finger is down.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>True on the frame the pointer went down.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True on the frame the pointer went up.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Where the pointer went down, in logical pixels.</summary>
    public SKPoint PressPosition { get; private set; }

    /// <summary>Wheel movement this frame; positive is away from the user (zoom in).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Number of fingers touching; 1 while a mouse button is down, else 0.</summary>
    public int TouchCount { get; private set; }

    /// <summary>Pinch scale factor this frame (1 when none).</summary>
    public float PinchScale { get; private set; } = 1f;

    /// <summary>True when the pointer is over an interface element (set by the interface layer each frame).</summary>
    public bool PointerOverUi { get; set; }

    /// <summary>Whether a key is held.</summary>
    public bool IsKeyDown(Key key) => keysDown.Contains(key);

    /// <summary>Whether a key went down this frame.</summary>
    public bool WasKeyPressed(Key key) => keysPressed.Contains(key);

    /// <summary>Consumes a key press so later readers this frame don't act on it too.</summary>
    public bool ConsumeKey(Key key) => keysPressed.Remove(key);

    /// <summary>Host: the pointer moved.</summary>
    public void MovePointer(SKPoint position) => PointerPosition = position;

    /// <summary>Host: the pointer went down.</summary>
    public void PressPointer(SKPoint position)
    {
        PointerPosition = position;
        PressPosition = position;
        PointerDown = true;
        PointerPressed = true;
        TouchCount = Math.Max(TouchCount, 1);
    }

    /// <summary>Host: the pointer went up.</summary>
    public void ReleasePointer(SKPoint position)
    {
        PointerPosition = position;
        PointerDown = false;
        PointerReleased = true;
        TouchCount = 0;
    }

    /// <summary>Host: the wheel turned.</summary>
    public void AddWheel(float delta) => WheelDelta += delta;

    /// <summary>Marks this frame's wheel movement as used (by a scroll view), so the camera does not zoom with it too.</summary>
    public void ConsumeWheel() => WheelDelta = 0;

    /// <summary>Host: a pinch gesture scaled by <paramref name="factor"/>.</summary>
    public void AddPinch(float factor) => PinchScale *= factor;

    /// <summary>Host: fingers on the screen.</summary>
    public void SetTouchCount(int count) => TouchCount = count;

    /// <summary>Host: a key went down.</summary>
    public void PressKey(Key key)
    {
        if (keysDown.Add(key)) keysPressed.Add(key);
    }

    /// <summary>Host: a key went up.</summary>
    public void ReleaseKey(Key key) => keysDown.Remove(key);

    /// <summary>Clears the one-frame flags; called by the host after each tick.</summary>
    public void EndFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        WheelDelta = 0;
        PinchScale = 1f;
        keysPressed.Clear();
    }
}
