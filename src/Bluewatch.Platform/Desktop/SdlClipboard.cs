using Bluewatch.Platform.Abstractions;
using static SDL.SDL3;

namespace Bluewatch.Platform.Desktop;

/// <summary>The desktop clipboard through SDL (needs SDL's video part running, as the window host has it).</summary>
public sealed class SdlClipboard(ILog log) : IClipboard
{
    /// <inheritdoc />
    public bool SetText(string text)
    {
        if (SDL_SetClipboardText(text)) return true;
        log.Line("could not copy to the clipboard: " + SDL_GetError());
        return false;
    }
}
