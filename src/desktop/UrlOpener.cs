using SDL;
using Tessik.Engine.Platform;

namespace Tessik.Desktop;

/// <summary>Opens web addresses in the user's browser; anything but http and https is refused.</summary>
public static class UrlOpener
{
    public static void Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Platform.Log.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return;
        }
        if (!SDL3.SDL_OpenURL(url))
            Platform.Log.Warning($"Could not open '{url}': {SDL3.SDL_GetError()}");
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
