using Rollgate.Engine.Scenes;

namespace Quorvel.Network;

/// <summary>The app's pinger. The host chooses it before the game starts; without a choice every ping fails, and
/// an app that plays offline never pings whatever was chosen.</summary>
public static class Pinging
{
    public static IPinger Of(App app) =>
        app.Platform.Offline ? OfflinePinger : app.Service<IPinger>(static _ => new NoPinger());

    /// <summary>Sets the pinger of <paramref name="app"/>; only before anything has asked for one.</summary>
    public static void Use(App app, IPinger pinger)
    {
        ArgumentNullException.ThrowIfNull(pinger);
        if (!ReferenceEquals(app.Service<IPinger>(_ => pinger), pinger))
            throw new InvalidOperationException("The app's pinger was already chosen.");
    }

    private static readonly NoPinger OfflinePinger = new();
}
