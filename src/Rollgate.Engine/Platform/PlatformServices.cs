namespace Rollgate.Engine.Platform;

/// <summary>What the running program can reach outside itself. The host fills it; tests keep the quiet defaults.</summary>
public sealed class PlatformServices
{
    public INetwork Network { get; init; } = new NoNetwork();

    public ILinkOpener Links { get; init; } = new NoLinks();

    /// <summary>True when started with <c>--offline</c>: the network reads as unreachable and nothing is sent.</summary>
    public bool Offline { get; init; }

    /// <summary>Whether a window draws the frames; false when headless.</summary>
    public bool HasDisplay { get; init; }

    public string ApplicationVersion { get; init; } = "1.0.0";

    /// <summary>The deep link the game was opened with (<c>--link</c>); null when there was none.</summary>
    public string? DeepLink { get; init; }

    /// <summary>The product's name as players see it: in titles, prompts, notifications and the consent screen.</summary>
    public string ProductName { get; init; } = "Rollgate";

    /// <summary>Whether this is a development build: the frame-rate readout shows and development-only objects
    /// stay. True in Debug builds; a test sets it to see the release behaviour.</summary>
    public bool IsDevelopmentBuild { get; init; } = DevelopmentDefault;

#if DEBUG
    private const bool DevelopmentDefault = true;
#else
    private const bool DevelopmentDefault = false;
#endif
}
