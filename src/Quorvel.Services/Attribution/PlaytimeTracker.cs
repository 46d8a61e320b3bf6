using System.Globalization;
using Rollgate.Engine.Scenes;

namespace Quorvel.Attribution;

/// <summary>A second, independent total of real play time, written when the tracker ends.</summary>
public sealed class PlaytimeTracker : Component
{
    public string playtimeKey = "playtime";

    /// <summary>The stored total read when the tracker was made; one value per app.</summary>
    public static double time
    {
        get => App.CurrentOrNull?.Service(static _ => new Base()).Seconds ?? 0;
        set { if (App.CurrentOrNull is { } app) app.Service(static _ => new Base()).Seconds = value; }
    }

    private sealed class Base
    {
        public double Seconds;
        public PlaytimeTracker? Live;
    }

    public static double CurrentPlaytime => time + (App.CurrentOrNull?.Time.UnscaledTimeAsDouble ?? 0);

    protected override void OnCreated()
    {
        var slot = App.Service(static _ => new Base());
        if (slot.Live is { IsAlive: true })
        {
            SceneObject.Destroy();
            return;
        }
        slot.Live = this;
        SceneObject.KeepAcrossLoads();
        time = Read(App, playtimeKey);
    }

    /// <summary>A double keeps its every digit as text: the store holds no doubles.</summary>
    public static double Read(App app, string key) =>
        double.TryParse(app.Store.GetString(key, "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            ? seconds : 0;

    protected override void OnEndOfLife()
    {
        App.Store.SetString(playtimeKey, CurrentPlaytime.ToString("R", CultureInfo.InvariantCulture));
        App.Store.Flush();
    }
}
