/*
 * Plays window-system events into PointerFeed and checks what the game sees through app.Pointer.
 * The feed turns places into pixels, logs presses and queues events; they show up in the pointer's
 * state only once app.Step has run, so tests send first, step, then read. App, feed and log sink
 * are fields, but xUnit builds a new instance for each test case, so counts and log lines start
 * from nothing.
 */
using Rollgate.Desktop.Input;
using Rollgate.Engine.Input;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Desktop.Input;

public sealed class PointerFeedTests : IDisposable
{
    private readonly MemoryLogSink lines = new();
    private readonly App app;
    private readonly PointerFeed feed;

    public PointerFeedTests()
    {
        app = new App(new AppOptions { LogSinks = [lines] });
        // The feed writes to the app's own log, which is how its press lines reach the memory
        // sink.
        feed = new PointerFeed(app.Pointer, app.Log);
        // A dense screen: 360 by 480 points drawn with 720 by 960 pixels.
        feed.Resize(360, 480, 720, 960);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Two pixels to a point, with y turned over: (10.5, 470) gives 10.5 * 2 = 21 and 960 - 470 * 2
    /// = 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 960)]
    [InlineData(180, 240, 360, 480)]
    [InlineData(360, 480, 720, 0)]
    [InlineData(10.5f, 470, 21, 20)]
    public void Window_points_from_the_top_left_become_pixels_from_the_bottom_left(float x, float y, float px, float py) =>
        Assert.Equal(new Vector2(px, py), feed.ToScreen(x, y));

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    public void The_mouse_buttons_take_the_engine_numbers_and_each_press_is_logged(int sdlButton, int button)
    {
        // Press and release are both queued before the single step, and the press must still be
        // seen in that frame.
        feed.Button(sdlButton, true, 180, 240);
        feed.Button(sdlButton, false, 180, 240);
        app.Step(1 / 60f);
        Assert.True(app.Pointer.GetButtonDown(button));
        Assert.Equal(new Vector2(360, 480), app.Pointer.ButtonDownPosition(button));
        // Exactly one line is expected, so the release must not be logged.
        Assert.Equal([$"Press at 360,480 (button {button})."], lines.Lines(LogKind.Info));
    }

    [Fact]
    public void Side_buttons_are_not_presses()
    {
        feed.Button(4, true, 1, 1);
        feed.Button(5, true, 1, 1);
        Assert.Equal(0, feed.PressesReceived);
        Assert.Equal(0, app.Pointer.PendingEvents);
    }

    [Fact]
    public void Forty_instant_clicks_queued_before_one_frame_reach_the_game_as_forty_presses()
    {
        for (var i = 0; i < 40; i++)
        {
            feed.Button(1, true, 100, 100);
            feed.Button(1, false, 100, 100);
        }
        var seen = 0;
        // GetButtonDown can report one press a frame at most, so forty clicks need at least forty
        // frames. The limit of 100 turns a lost press into a failed count instead of an endless
        // loop.
        for (var frame = 0; frame < 100 && (seen < 40 || app.Pointer.PendingEvents > 0); frame++)
        {
            app.Step(1 / 60f);
            if (app.Pointer.GetButtonDown(0)) seen++;
        }
        Assert.Equal(40, seen);
        Assert.Equal(40, feed.PressesReceived);
        Assert.Equal(40, lines.Lines(LogKind.Info).Count(l => l.StartsWith("Press at ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Fingers_get_the_lowest_free_number_and_their_own_places()
    {
        feed.Finger(9001, PointerEventKind.Down, 0.5f, 0.5f);
        // Finger places are fractions of the window from the top left: 0.25 * 720 = 180 and (1 -
        // 0.75) * 960 = 240.
        feed.Finger(42, PointerEventKind.Down, 0.25f, 0.75f);
        app.Step(1 / 60f);
        Assert.Equal([0, 1], app.Pointer.Touches.Select(t => t.FingerId));
        Assert.Equal(new Vector2(180, 240), app.Pointer.GetTouch(1).Position);

        // Lifting 9001 frees number 0 while 42 keeps 1. The move of finger 7 comes before its
        // press and must not count as one; its press then takes the freed 0.
        feed.Finger(9001, PointerEventKind.Up, 0.5f, 0.5f);
        feed.Finger(7, PointerEventKind.Move, 0.1f, 0.1f);
        feed.Finger(7, PointerEventKind.Down, 0.1f, 0.1f);
        app.Step(1 / 60f);
        app.Step(1 / 60f);
        var touches = app.Pointer.Touches.OrderBy(t => t.FingerId).ToArray();
        Assert.Equal([0, 1], touches.Select(t => t.FingerId));
        Assert.Equal(new Vector2(72, 864), touches[0].Position);
        // The three presses are those of 9001, 42 and 7; neither the lift nor the move adds to the
        // count.
        Assert.Equal(3, feed.PressesReceived);
        Assert.Contains("Press at 360,480 (finger 0).", lines.Lines(LogKind.Info));
    }

    [Theory, InlineData(false, 1), InlineData(true, -1)]
    public void The_wheel_turns_the_same_way_whatever_the_system_scrolling(bool flipped, float expected)
    {
        feed.Wheel(0, 1, flipped, 10, 10);
        app.Step(1 / 60f);
        Assert.Equal(new Vector2(0, expected), app.Pointer.ScrollDelta);
    }
}
