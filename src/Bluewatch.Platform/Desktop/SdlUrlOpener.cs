using Bluewatch.Platform.Abstractions;
using static SDL.SDL3;

namespace Bluewatch.Platform.Desktop;

/// <summary>
/// Opens web and mail links with the system's handler through SDL. Only http, https and mailto addresses are
/// passed on: anything else (a file path, a custom scheme) could start programs, so it is refused and logged.
/// </summary>
public sealed class SdlUrlOpener(ILog log) : IUrlOpener
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>Whether <paramref name="url"/> is an absolute http, https or mailto address.</summary>
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase);

    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            log.Line($"refused to open \"{url}\": only http, https and mailto links are opened");
            return false;
        }
        if (SDL_OpenURL(url)) return true;
        log.Line($"could not open \"{url}\": {SDL_GetError()}");
        return false;
    }
}
