using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Input;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Bluewatch.Desktop.Window;

/// <summary>
/// Turns SDL's pointer, wheel, touch and key events into the engine's <see cref="InputState"/>, converting window
/// points to device pixels and then to logical pixels through the <see cref="Viewport"/>.
/// </summary>
internal sealed class SdlInputMapper
{
    private readonly HashSet<ulong> fingers = new();
    private SKPoint? deferredRelease;

    /// <summary>Device pixels per window point (above 1 on HiDPI screens).</summary>
    public float PixelDensity { get; set; } = 1f;

    /// <summary>Raised when the player asks for fullscreen to be toggled (F11, Alt+Enter).</summary>
    public event Action? FullscreenToggled;

    /// <summary>Starts a frame: a release held back from the last frame (a click within one frame) is applied now.</summary>
    public void BeginFrame(InputState input)
    {
        if (deferredRelease is { } at)
        {
            input.ReleasePointer(at);
            deferredRelease = null;
        }
    }

    /// <summary>Applies one SDL event; false when the event was not an input event.</summary>
    public bool Apply(in SDL_Event e, InputState input, Viewport viewport)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(ToLogical(e.motion.x, e.motion.y, viewport));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                input.PressPointer(ToLogical(e.button.x, e.button.y, viewport));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                var at = ToLogical(e.button.x, e.button.y, viewport);
                // A press and release inside one frame would cancel out before the game saw the press.
                if (input.PointerPressed) deferredRelease = at;
                else input.ReleasePointer(at);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                input.MovePointer(ToLogical(e.wheel.mouse_x, e.wheel.mouse_y, viewport));
                input.AddWheel(e.wheel.y * flip);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                fingers.Add((ulong)e.tfinger.fingerID);
                input.SetTouchCount(fingers.Count);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                fingers.Remove((ulong)e.tfinger.fingerID);
                input.SetTouchCount(fingers.Count);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                return true;
            case SDL_EventType.SDL_EVENT_PINCH_UPDATE:
                if (e.pinch.scale > 0) input.AddPinch(e.pinch.scale);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                OnKeyDown(e.key, input);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (MapKey(e.key.key) is var up and not Key.None) input.ReleaseKey(up);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Forgets held fingers and keys' pending state (on focus loss, keys would otherwise stick).</summary>
    public void Reset(InputState input)
    {
        fingers.Clear();
        foreach (var key in Enum.GetValues<Key>()) input.ReleaseKey(key);
    }

    private void OnKeyDown(in SDL_KeyboardEvent key, InputState input)
    {
        if (key.repeat) return;
        var alt = (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;
        if (key.key == SDL_Keycode.SDLK_RETURN && alt)
        {
            FullscreenToggled?.Invoke();
            return;
        }
        if (key.key == SDL_Keycode.SDLK_F11) FullscreenToggled?.Invoke();
        if (MapKey(key.key) is var mapped and not Key.None) input.PressKey(mapped);
    }

    /// <summary>The engine key for an SDL key code, or <see cref="Key.None"/> for keys the game ignores.</summary>
    public static Key MapKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_F11 => Key.F11,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        _ => Key.None,
    };

    private SKPoint ToLogical(float windowX, float windowY, Viewport viewport) =>
        viewport.PixelToLogical(new SKPoint(windowX * PixelDensity, windowY * PixelDensity));
}
