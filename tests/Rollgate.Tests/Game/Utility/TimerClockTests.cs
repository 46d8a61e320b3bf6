/*
 * Checks how TimerClock counts down, formats the time left, and carries a stored start or end from
 * one run of the app to the next. The store, the fake wall clock and the log are shared by all
 * runs of a test, while the app is replaced by each call to Run. Wall time moves between runs when
 * a test advances it, and frame time moves through app.Step. The clocks are built from a key
 * alone, so a run has to be started before one is made.
 */
using Microsoft.Extensions.Time.Testing;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

/// <summary>A countdown's moment lies in the store, so each "run" here is a new app over the same store, started
/// when the fake clock says.</summary>
public sealed class TimerClockTests : IDisposable
{
    private const string Key = "refill";
    /// <summary>
    /// The 750 milliseconds make a dropped fraction visible in the sums below, and month 5 and day
    /// 6 differ so that their order shows in the stored text.
    /// </summary>
    private readonly FakeTimeProvider wall = new(new DateTimeOffset(2031, 5, 6, 7, 8, 9, 750, TimeSpan.Zero));
    private readonly KeyValueStore store = new();
    private readonly MemoryLogSink log = new();
    private App app;

    public TimerClockTests() => app = Run();

    /// <summary>
    /// 3725 seconds are 1 h 2 min 5 s, or 62 min 5 s when hours are off. 129600 are 36 hours, or
    /// one day and 12 hours. 86399 is a second short of a day, so no day field appears even when
    /// days are on.
    /// </summary>
    [Theory]
    [InlineData(59.9996f, false, false, "01:00")]
    [InlineData(3725f, true, false, "01:02:05")]
    [InlineData(3725f, false, false, "62:05")]
    [InlineData(7503f, false, false, "125:03")]
    [InlineData(129600f, true, true, "01:12:00:00")]
    [InlineData(129600f, true, false, "36:00:00")]
    [InlineData(86399f, true, true, "23:59:59")]
    public void The_time_left_reads_in_minutes_hours_or_days(float seconds, bool inHours, bool inDays, string text)
    {
        var clock = new TimerClock(Key);
        clock.StartTimer(seconds);
        Assert.Equal(text, clock.Tick(inHours, inDays));
    }

    [Fact]
    public void It_says_nothing_while_idle_and_finishes_once_on_the_frame_it_runs_out()
    {
        var finished = 0;
        var clock = new TimerClock(Key) { onFinish = () => finished++ };
        Assert.Equal("", clock.Tick(true, true));
        clock.StartTimer(1.5f);
        var texts = new List<string>();
        // Starting from 1.5, steps of 0.3 leave about 1.2, 0.9, 0.6, 0.3 and 0. Part seconds are
        // cut off, so 0.9 already reads 00:00, and the empty text comes on the sixth call.
        for (var i = 0; i < 6; i++)
        {
            app.Step(0.3f);
            texts.Add(clock.Tick(false, false));
        }
        Assert.Equal(["00:01", "00:00", "00:00", "00:00", "00:00", ""], texts);
        Assert.Equal(1, finished);
        Assert.False(clock.startTick);
    }

    [Fact]
    public void A_start_is_stored_in_the_invariant_general_form_without_its_fraction_of_a_second()
    {
        var clock = new TimerClock(Key, 300);
        Assert.Equal("05/06/2031 07:08:09", store.GetString(Key));
        wall.Advance(TimeSpan.FromSeconds(40));
        app = Run();
        // Building the clock again with a duration must keep the first start; a rewrite here would
        // store 07:08:49 and begin the countdown anew.
        _ = new TimerClock(Key, 300);
        Assert.Equal("05/06/2031 07:08:09", store.GetString(Key));
        // The stored start is 07:08:09 and the time is now 07:08:49.750, hence 40.75 rather than
        // 40.
        Assert.Equal(40.75, new TimerClock(Key).GetTimeElapsed(), 3);
        Assert.Equal(0, clock.GetTimeElapsed() - new TimerClock(Key).GetTimeElapsed());
    }

    [Fact]
    public void With_nothing_stored_there_is_no_time_left()
    {
        // The duration is set through the initializer because the constructor that takes one also
        // stores a start, and this test needs the key to be absent.
        var clock = new TimerClock(Key) { _duration = 300 };
        Assert.False(clock.IsTimeActive());
        Assert.Equal(0, clock.currentTime);
        Assert.Equal(0, clock.GetTimeElapsed());
    }

    /// <summary>
    /// With the dropped 0.75 s, 120 seconds closed leave 179.25 of 300, inside the range 179 to
    /// 180; 301 seconds are past the end, so loading must not start the clock.
    /// </summary>
    [Theory, InlineData(120, true), InlineData(301, false)]
    public void A_countdown_goes_on_while_the_game_is_closed(int closedFor, bool stillRunning)
    {
        var clock = new TimerClock(Key) { _duration = 300 };
        clock.SaveTimeNow();
        clock.LoadCurrentTimeAndStart();
        Assert.InRange(clock.currentTime, 299, 300);

        wall.Advance(TimeSpan.FromSeconds(closedFor));
        app = Run();
        var again = new TimerClock(Key) { _duration = 300 };
        Assert.Equal(stillRunning, again.IsTimeActive());
        again.LoadCurrentTimeAndStart();
        Assert.Equal(stillRunning, again.startTick);
        // The stored start lost its fraction of a second, so up to a second less is left.
        if (stillRunning) Assert.InRange(again.currentTime, 300 - closedFor - 1, 300 - closedFor);
    }

    [Fact]
    public void A_paused_countdown_stands_still_on_screen_while_its_stored_start_ages()
    {
        var clock = new TimerClock(Key) { _duration = 300 };
        clock.SaveTimeNow();
        clock.LoadCurrentTimeAndStart();
        app.Step(0.1f);
        var shown = clock.Tick(false, false);
        // At time scale 0 the frames take nothing off the countdown on screen, yet the time
        // measured from the store still moves: 100 steps of 0.1 make the reloaded value about 10
        // seconds smaller.
        app.Time.TimeScale = 0;
        for (var i = 0; i < 100; i++)
        {
            app.Step(0.1f);
            Assert.Equal(shown, clock.Tick(false, false));
        }
        var onScreen = clock.currentTime;
        clock.LoadAndCalculateCurrentTime();
        Assert.InRange(onScreen - clock.currentTime, 9.9f, 10.1f);
    }

    [Fact]
    public void A_stored_moment_that_cannot_be_read_counts_as_now()
    {
        store.SetString(Key, "06.05.2031 07:08:09");
        var clock = new TimerClock(Key) { _duration = 300 };
        Assert.True(clock.IsTimeActive());
        // Exactly 300, not 299.25: the moment used instead is the present one with its fraction,
        // not one cut to whole seconds as a saved start is.
        Assert.Equal(300, clock.currentTime);
        Assert.Equal(0, clock.GetTimeElapsed());
    }

    [Fact]
    public void A_start_ahead_of_now_counts_as_now_for_the_time_left_and_the_time_gone()
    {
        // The device's clock was turned back after the start was stored.
        store.SetString(Key, TimerClock.ToStoredText(wall.GetUtcNow().UtcDateTime.AddMinutes(10)));
        // Taken as it stands, a start ten minutes ahead would give 900 seconds left and -600 gone.
        var clock = new TimerClock(Key) { _duration = 300 };
        Assert.True(clock.IsTimeActive());
        Assert.Equal(300, clock.currentTime);
        Assert.Equal(0, clock.GetTimeElapsed());
    }

    [Fact]
    public void A_stored_end_counts_down_to_it_across_runs()
    {
        var clock = new TimerClock(Key);
        clock.StartTimer(100);
        clock.SaveCurrentTime("end");

        wall.Advance(TimeSpan.FromSeconds(30));
        app = Run();
        var again = new TimerClock("end");
        Assert.True(again.NotFinishedYet("end"));
        again.StartTimerIsNotFinished();
        Assert.True(again.startTick);
        // 100 seconds less 30 leave about 70; the second on either side allows for the fraction
        // that storing drops. The further 80 seconds below bring the total to 110, past the end.
        Assert.InRange(again.currentTime, 69, 71);

        wall.Advance(TimeSpan.FromSeconds(80));
        app = Run();
        Assert.False(new TimerClock("end").NotFinishedYet("end"));
    }

    public void Dispose()
    {
        // The app is closed before the log is read, so errors logged while it shuts down count
        // too.
        app.Dispose();
        Assert.Empty(log.Lines(LogKind.Error));
    }

    /// <summary>Ends the run before, if any, and starts a new one now.</summary>
    private App Run()
    {
        // On the call from the constructor the field is still null, which is why the null check is
        // needed.
        app?.Dispose();
        return new App(new AppOptions
        {
            Store = store,
            WallClock = wall,
            LogSinks = [log],
            Platform = new PlatformServices { Offline = true },
        });
    }
}
