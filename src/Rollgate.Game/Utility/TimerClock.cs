using System.Globalization;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Engine.Timing;

namespace Rollgate.Utility;

/// <summary>
/// A countdown that goes on while the game is closed. Its moment is stored as date-time text under its owner's
/// identifier and measured against <see cref="InternetTimeManager.timeNow"/>; while the game runs it ticks down in
/// scaled game time. The stored moment is either the start (<see cref="SaveTimeNow"/> and the loads that take
/// the duration off it) or the end (<see cref="SaveCurrentTime"/> and the loads that count up to it): one key
/// keeps one of the two meanings.
/// </summary>
public sealed class TimerClock
{
    /// <summary>How a moment is written: the invariant culture's general form, "MM/dd/yyyy HH:mm:ss", in UTC.
    /// Whole seconds only, so a countdown saved and loaded within one second starts up to a second short.</summary>
    public const string StoredFormat = "G";

    public Action? onFinish;
    public float currentTime;
    public bool startTick;
    public string myGUID = "";
    public float _duration;

    // The text of the last tick, kept so that a countdown on screen makes a new string once a second, not every frame.
    private string text = "";
    private long textKey = long.MinValue;

    public TimerClock() { }

    /// <summary>The owner's countdown, of which only the identifier is known yet; nothing is stored.</summary>
    public TimerClock(string guid) => myGUID = guid;

    /// <summary>A countdown that starts now unless a moment was stored under <paramref name="guid"/> before.</summary>
    public TimerClock(string guid, float duration)
    {
        myGUID = guid;
        _duration = duration;
        if (!HasStored(guid)) SaveTimeNow();
    }

    private static KeyValueStore Store => App.Current.Store;

    /// <summary>The network time when there is a clock to ask, else the device's (as the game shuts down).</summary>
    private static DateTime Now =>
        InternetTimeManager.Instance is { } clock ? clock.timeNow : App.Current.WallClock.GetUtcNow().UtcDateTime;

    public void StartTimer(float duration)
    {
        currentTime = duration;
        startTick = true;
    }

    public void StartTimer() => startTick = true;

    public void SetDuration(float duration) => _duration = duration;

    public void StopTimer()
    {
        startTick = false;
        currentTime = 0;
    }

    public float GetCurrentTime() => currentTime;

    public void SetCurrentTime(float _timer) => currentTime = _timer;

    /// <summary>The part of the countdown behind it: 0 at the start, 1 at the end.</summary>
    public float GetCurrentPercentage() => 1 - Math.Max(currentTime, 0) / _duration;

    /// <summary>
    /// One frame of the countdown: takes the frame's scaled time off, calls <see cref="onFinish"/> in the frame it
    /// runs out, and gives the time left as mm:ss, from an hour on hh:mm:ss (with <paramref name="inHours"/>), from
    /// a day on dd:hh:mm:ss (with <paramref name="inDays"/>). Empty while it does not run.
    /// </summary>
    public string Tick(bool inHours, bool inDays)
    {
        if (!startTick) return "";
        currentTime -= App.Current.Time.DeltaTime;
        if (currentTime <= 0)
        {
            startTick = false;
            currentTime = 0;
            onFinish?.Invoke();
        }
        return Format(currentTime, inHours, inDays);
    }

    public void SaveTimeNow() => Write(myGUID, Now);

    /// <summary>Stores a start that leaves <see cref="currentTime"/> of the countdown to run.</summary>
    public void SaveTimeNowBasedOnCurrentDuration() => Write(myGUID, Dates.AddSeconds(Now, -currentTime));

    /// <summary>Stores the end of a running countdown under <paramref name="guid"/>.</summary>
    public void SaveCurrentTime(string guid)
    {
        if (startTick) Write(guid, Dates.AddSeconds(Now, currentTime));
    }

    /// <summary>
    /// The duration less the time since the stored start; nothing changes when none is stored. A start later than
    /// now (the device's clock was turned back, or the save was edited) counts as now: a countdown never waits
    /// longer than its duration.
    /// </summary>
    public void LoadAndCalculateCurrentTime()
    {
        if (Read(myGUID) is { } start) currentTime = _duration - (float)Math.Max(0, (Now - start).TotalSeconds);
    }

    public bool IsTimeActive()
    {
        LoadAndCalculateCurrentTime();
        return currentTime > 0;
    }

    /// <summary>Starts ticking from the stored start, unless the countdown has run out already.</summary>
    public void LoadCurrentTimeAndStart()
    {
        LoadAndCalculateCurrentTime();
        if (currentTime <= 0) return;
        LoadAndCalculateCurrentTime();
        startTick = true;
    }

    /// <summary>The seconds since the stored start, 0 with none stored. A start later than now counts as now, as it
    /// does for the time left.</summary>
    public double GetTimeElapsed() => Read(myGUID) is { } start ? Math.Max(0, (Now - start).TotalSeconds) : 0;

    /// <summary>The seconds until the end stored under <paramref name="guid"/>, negative once it has passed.</summary>
    public void LoadCurrentTime(string guid)
    {
        if (Read(guid) is { } end) currentTime = (float)(end - Now).TotalSeconds;
    }

    public bool NotFinishedYet(string guid)
    {
        LoadCurrentTime(guid);
        return currentTime > 0;
    }

    public void StartTimerIsNotFinished()
    {
        LoadCurrentTime(myGUID);
        if (currentTime <= 0) return;
        LoadCurrentTime(myGUID);
        startTick = true;
    }

    /// <summary>The text of a moment as it is stored.</summary>
    public static string ToStoredText(DateTime utc) => utc.ToString(StoredFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// The moment stored under <paramref name="key"/>; null when nothing is. A text that cannot be read back (written
    /// by an older version, or edited by hand) counts as now: the countdown runs in full rather than not at all.
    /// </summary>
    public static DateTime? Read(string key)
    {
        var stored = Store.GetString(key);
        if (stored.Length == 0) return null;
        return DateTime.TryParseExact(stored, StoredFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var moment) ? moment : Now;
    }

    private static bool HasStored(string key) => Store.GetString(key).Length > 0;

    private static void Write(string key, DateTime utc) => Store.SetString(key, ToStoredText(utc));

    private string Format(float seconds, bool inHours, bool inDays)
    {
        var span = TimeSpan.FromMilliseconds(Math.Round(seconds * 1000d));
        int first, second, third, fourth;
        var fields = 2;
        if (inDays && (float)span.TotalDays >= 1)
        {
            (first, second, third, fourth, fields) = ((int)MathF.Floor((float)span.TotalDays), span.Hours,
                span.Minutes, span.Seconds, 4);
        }
        else if (inHours && (float)span.TotalHours >= 1)
        {
            (first, second, third, fourth, fields) = ((int)MathF.Floor((float)span.TotalHours), span.Minutes,
                span.Seconds, 0, 3);
        }
        else (first, second, third, fourth) = ((int)MathF.Floor((float)span.TotalMinutes), span.Seconds, 0, 0);
        var key = ((((long)fields * 1_000_000_000 + first) * 100 + second) * 100 + third) * 100 + fourth;
        if (key == textKey) return text;
        var c = CultureInfo.InvariantCulture;
        text = fields switch
        {
            4 => string.Format(c, "{0:00}:{1:00}:{2:00}:{3:00}", first, second, third, fourth),
            3 => string.Format(c, "{0:00}:{1:00}:{2:00}", first, second, third),
            _ => string.Format(c, "{0:00}:{1:00}", first, second),
        };
        textKey = key;
        return text;
    }
}
