using Quorvel.Network;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Quorvel.Fairplay;

/// <summary>
/// Whether the device is online: the network must be reachable, then a public host must answer a ping within
/// <see cref="timeout"/> seconds of game time. One check runs at a time; a call during a check is dropped and its
/// callback never called.
/// </summary>
public static class QV_InternetConnectionChecker
{
    /// <summary>The host to ping, a setting; the app's own value, so apps side by side keep their own.</summary>
    public static string remoteHost { get => State.host; set => State.host = value ?? ""; }

    public static float timeout { get => State.timeout; set => State.timeout = value; }

    public static bool isChecking { get => State.checking; set => State.checking = value; }

    private static Statics State => App.Current.Service(static _ => new Statics());

    public static void CheckInternetConnection(Component runner, Action<bool> callback)
    {
        if (isChecking) return;
        runner.StartRoutine(CheckConnectionRoutine(callback));
    }

    public static bool IsPotentiallyConnectedToInternet() => App.Current.Platform.Network.IsReachable;

    public static IEnumerator<Wait> CheckConnectionRoutine(Action<bool> callback)
    {
        isChecking = true;
        // A routine whose runner is switched off is disposed mid-way; the flag must fall with it, or no check
        // would ever run again.
        try
        {
            if (!IsPotentiallyConnectedToInternet())
            {
                Log("QV_InternetCheck: is potentially connected: FALSE!!!");
                callback(false);
                yield break;
            }
            Log("QV_InternetCheck: is potentially connected: TRUE!!!");
            yield return Wait.For(PingRemoteHost(callback));
        }
        finally
        {
            isChecking = false;
        }
    }

    public static IEnumerator<Wait> PingRemoteHost(Action<bool> callback)
    {
        var app = App.Current;
        var ping = Pinging.Of(app).Start(remoteHost);
        var startedAt = app.Time.TimeAsDouble;
        while (!ping.IsDone && app.Time.TimeAsDouble - startedAt < timeout) yield return Wait.Frame;
        var connected = ping.Reached;
        Log(connected ? "QV_InternetCheck: ping result : CONNECTED!!!" : "QV_InternetCheck: ping result : NOT CONNECTED!!!");
        callback(connected);
    }

    private static void Log(string line) => App.CurrentOrNull?.Log.Info(line);

    private sealed class Statics
    {
        public string host = "";
        public float timeout = 2.0f;
        public bool checking;
    }
}
