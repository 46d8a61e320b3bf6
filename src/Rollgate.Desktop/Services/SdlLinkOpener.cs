using Quorvel.Network;
using Rollgate.Engine.Platform;
using static SDL.SDL3;

namespace Rollgate.Desktop.Services;

/// <summary>
/// Opens web pages and the game's own pages in the player's browser. The address goes to the system's URL
/// handler as one argument, never through a command line that a shell would read, and only once
/// <see cref="LinkPolicy"/> has allowed it.
/// </summary>
public sealed class SdlLinkOpener(string contentRoot) : ILinkOpener
{
    public bool Open(string url) => LinkPolicy.Resolve(url, contentRoot) is { } allowed && SDL_OpenURL(allowed.AbsoluteUri);
}
