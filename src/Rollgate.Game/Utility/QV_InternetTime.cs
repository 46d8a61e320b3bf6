using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// The current UTC time as a public host tells it in the Date header of its reply, so that a countdown cannot be
/// cut short by turning the device's clock forward. The host is <see cref="GameSettings.NetworkTimeUrl"/>.
/// Nothing is asked while the game runs offline or the machine has no network; every failure reads as
/// (false, <see cref="DateTime.MinValue"/>).
/// </summary>
public static class QV_InternetTime
{
    /// <summary>Long enough for a slow phone line, short enough that a dead one does not hold a socket for
    /// minutes.</summary>
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(10);

    private static readonly (bool, DateTime) Failed = (false, DateTime.MinValue);

    /// <summary>
    /// Asks the host once, done as soon as the reply's headers are in (the body is never read). Any reply with a
    /// Date header gives the time, whatever its status. Call it on the main thread: the settings and the offline
    /// switch are read from the app of this thread before the request leaves.
    /// </summary>
    public static async Task<(bool Success, DateTime Time)> GetCurrentTimeAsync()
    {
        if (App.CurrentOrNull is not { } app || app.Platform.Offline || !app.Platform.Network.IsReachable)
            return Failed;
        var address = GameSettings.Of(app).NetworkTimeUrl;
        try
        {
            // A redirect carries a Date header as well as its target would, so there is no need to follow it.
            using var handler = new SocketsHttpHandler { AllowAutoRedirect = false };
            using var client = new HttpClient(handler) { Timeout = TimeLimit };
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead)
                .ConfigureAwait(false);
            return response.Headers.Date is { } date ? (true, date.UtcDateTime) : Failed;
        }
        // The time is a nicety: no address, name, socket, certificate or protocol fault may reach the game.
        catch (Exception)
        {
            return Failed;
        }
    }

    /// <summary>The same request, waited for: the caller's thread stands still until the headers are in.</summary>
    public static bool GetCurrentTime(out DateTime dateTime)
    {
        (var success, dateTime) = GetCurrentTimeAsync().GetAwaiter().GetResult();
        return success;
    }
}
