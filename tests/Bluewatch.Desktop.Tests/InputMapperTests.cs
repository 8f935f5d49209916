/*
 * Feeds hand-built SDL events to an SdlInputMapper and checks what arrives in the engine's
 * InputState. The helpers at the bottom fill in just the event fields a test needs, and Apply
 * passes the event on with the shared input and viewport. xUnit builds a new instance for each
 * test case, so held buttons or a changed density do not leak between cases. Tests that check
 * positions size the viewport first, because the conversion to design pixels depends on it.
 */
using Bluewatch.Desktop.Window;
using Bluewatch.Engine.Hosting;
using Bluewatch.Engine.Input;
using SDL;
using SkiaSharp;

namespace Bluewatch.Desktop.Tests;

public sealed class InputMapperTests
{
    private readonly SdlInputMapper mapper = new();
    private readonly InputState input = new();
    private readonly Viewport viewport = new();

    [Theory]
    // A 1280x720-point window at double pixel density: 2560x1440 device pixels, 4/3 device pixels per design pixel.
    [InlineData(2f, 2560, 1440, 640f, 360f, 960f, 540f)]
    // The same window at normal density: 1280x720 pixels, 2/3 device pixels per design pixel.
    [InlineData(1f, 1280, 720, 640f, 360f, 960f, 540f)]
    // A wide window extends the design sideways: its right edge is past 1920.
    [InlineData(1f, 2560, 1080, 2560f, 540f, 2560f, 540f)]
    public void PointerPositionsBecomeDesignPixels(float density, int pixelWidth, int pixelHeight,
        float windowX, float windowY, float logicalX, float logicalY)
    {
        // Window points times density give device pixels, and dividing by the viewport scale gives
        // design pixels: in the first case 640 * 2 / (4/3) = 960.
        mapper.PixelDensity = density;
        viewport.Resize(pixelWidth, pixelHeight);

        Apply(Motion(windowX, windowY));

        Assert.Equal(logicalX, input.PointerPosition.X, 2);
        Assert.Equal(logicalY, input.PointerPosition.Y, 2);
    }

    [Fact]
    public void AClickWithinOneFrameReleasesOnTheNextFrame()
    {
        // At 1920x1080 one device pixel is one design pixel, so event coordinates can be compared
        // unchanged.
        viewport.Resize(1920, 1080);

        Apply(Button(down: true, 100, 100));
        Apply(Button(down: false, 100, 100));
        // Both events came within one frame, yet the pointer still counts as down: the release is
        // held back so that the game sees the press.
        Assert.True(input.PointerPressed);
        Assert.True(input.PointerDown);

        // The order matters: EndFrame closes the frame that saw the press, then BeginFrame
        // delivers the held release.
        input.EndFrame();
        mapper.BeginFrame(input);
        Assert.True(input.PointerReleased);
        Assert.False(input.PointerDown);
    }

    [Fact]
    public void AltEnterTogglesFullscreenWithoutPressingEnter()
    {
        var toggles = 0;
        mapper.FullscreenToggled += () => toggles++;

        // The mapper reports the event as handled although no key press reaches the input.
        Apply(KeyDown(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT));
        Assert.False(input.IsKeyDown(Key.Enter));

        // F11 toggles without a modifier, so the count of 2 is one from each shortcut.
        Apply(KeyDown(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE));
        Assert.Equal(2, toggles);
    }

    /// <summary>
    /// Return and keypad Enter share one engine key, and a key the engine has no use for gives
    /// Key.None.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_RETURN, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_SPACE, Key.Space)]
    [InlineData(SDL_Keycode.SDLK_TAB, Key.Tab)]
    [InlineData(SDL_Keycode.SDLK_LEFT, Key.Left)]
    [InlineData(SDL_Keycode.SDLK_DOWN, Key.Down)]
    [InlineData(SDL_Keycode.SDLK_A, Key.None)]
    public void KeysMapToTheEngineKeys(SDL_Keycode code, Key expected) =>
        Assert.Equal(expected, SdlInputMapper.MapKey(code));

    [Fact]
    public void WheelMovesThePointerAndAddsItsTurn()
    {
        viewport.Resize(1920, 1080);
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_MOUSE_WHEEL };
        // A wheel event carries its own pointer position; no motion event is sent here, so the
        // position checked below can come from nowhere else.
        e.wheel.y = 2;
        e.wheel.mouse_x = 300;
        e.wheel.mouse_y = 200;

        Apply(e);

        Assert.Equal(2f, input.WheelDelta);
        Assert.Equal(new SKPoint(300, 200), input.PointerPosition);
    }

    /// <summary>
    /// Also requires the mapper to return true, so an event it ignores fails the test at once.
    /// </summary>
    private void Apply(SDL_Event e) => Assert.True(mapper.Apply(e, input, viewport));

    private static SDL_Event Motion(float x, float y)
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_MOUSE_MOTION };
        e.motion.x = x;
        e.motion.y = y;
        return e;
    }

    private static SDL_Event Button(bool down, float x, float y)
    {
        var e = new SDL_Event
        {
            type = (uint)(down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP),
        };
        e.button.button = SDL3.SDL_BUTTON_LEFT;
        e.button.x = x;
        e.button.y = y;
        return e;
    }

    private static SDL_Event KeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_KEY_DOWN };
        e.key.key = key;
        e.key.mod = mod;
        return e;
    }
}
