using Rollgate.Engine.Platform;
using static SDL.SDL3;

namespace Rollgate.Desktop.Services;

/// <summary>Opens web and store pages in the player's browser.</summary>
public sealed class SdlLinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http")) return false;
        return SDL_OpenURL(uri.AbsoluteUri);
    }
}
