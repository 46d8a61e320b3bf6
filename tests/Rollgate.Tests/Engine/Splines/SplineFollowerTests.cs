/*
 * Checks how a follower moves an object along a spline: its speed, its stops, its wrapping and its
 * callbacks at the ends. Each test builds its own App with a path and a ball, sets the speed and
 * the Follow flag, then steps the frames by hand. Callback times are counted in fixed physics
 * steps, not frames, so one expected time holds at any frame rate.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Splines;

namespace Rollgate.Tests.Engine.Splines;

public sealed class SplineFollowerTests
{
    private sealed class Rig
    {
        public required App App;
        public required SplineFollower Follower;
        public readonly List<(string Which, double Percent, float StepTime)> Calls = [];
        public int Steps;
    }

    private static Rig Make(App app, SplineType type, params Vector3[] points)
    {
        var spline = app.CreateObject("path").AddComponent<Spline>();
        spline.Type = type;
        spline.SetPoints(points);
        var ball = app.CreateObject("ball").AddComponent<SplineFollower>();
        ball.Spline = spline;
        var rig = new Rig { App = app, Follower = ball };
        // The + 1 below depends on this counter running behind the follower: a callback during
        // step 100 still sees 99.
        app.AddToFrame(FramePhase.PhysicsStep, () => rig.Steps++);
        // The steps counter runs after the components, so the step calling back is the next one.
        ball.OnEndReached.Add(p => rig.Calls.Add(("end", p, (rig.Steps + 1) * app.Time.FixedDeltaTime)));
        ball.OnBeginningReached.Add(p => rig.Calls.Add(("begin", p, (rig.Steps + 1) * app.Time.FixedDeltaTime)));
        return rig;
    }

    private static Rig Line(App app) => Make(app, SplineType.CatmullRom, new(0, 0, 0), new(4, 0, 0));

    /// <summary>
    /// Four units at speed 2 take 2 seconds. Each loop runs for 3, and the spare second shows that
    /// the end is reported once and that the ball stays there.
    /// </summary>
    [Theory, InlineData(10), InlineData(60), InlineData(240)]
    public void A_ball_runs_a_four_unit_path_in_two_seconds_and_back_at_any_frame_rate(int fps)
    {
        using var app = new App();
        var rig = Line(app);
        rig.Follower.SetPercent(0);
        rig.Follower.FollowSpeed = 2;
        rig.Follower.Follow = true;
        for (var i = 0; i < 3 * fps; i++) app.Step(1f / fps);
        var end = Assert.Single(rig.Calls);
        Assert.Equal(("end", 1.0), (end.Which, end.Percent));
        Assert.Equal(2f, end.StepTime, 4);
        Assert.Equal(new Vector3(4, 0, 0), rig.Follower.Transform.Position);

        // Both are reset, or the time of the return trip would include the 3 seconds of the way
        // out.
        rig.Calls.Clear();
        rig.Steps = 0;
        rig.Follower.FollowSpeed = -2;
        for (var i = 0; i < 3 * fps; i++) app.Step(1f / fps);
        var begin = Assert.Single(rig.Calls);
        Assert.Equal(("begin", 0.0), (begin.Which, begin.Percent));
        Assert.Equal(2f, begin.StepTime, 4);
        Assert.Equal(Vector3.Zero, rig.Follower.Transform.Position);
    }

    /// <summary>
    /// Starting at 0.5 leaves 2 of the 4 units, so the end comes after 1 second at speed 2.
    /// </summary>
    [Fact]
    public void A_percent_set_mid_way_places_the_ball_there_and_it_goes_on_from_there()
    {
        using var app = new App();
        var rig = Line(app);
        rig.Follower.Percent = 0.5;
        Assert.Equal(new Vector3(2, 0, 0), rig.Follower.Transform.Position);
        rig.Follower.FollowSpeed = 2;
        rig.Follower.Follow = true;
        for (var i = 0; i < 120; i++) app.Step(1f / 60);
        Assert.Equal(1f, Assert.Single(rig.Calls).StepTime, 4);
    }

    /// <summary>
    /// Each loop lasts 60 / 240 = 0.25 seconds, which is 0.5 units or 0.125 of the path. Only the
    /// two enabled loops count, giving 0.25; making up the pause would give 0.375.
    /// </summary>
    [Fact]
    public void A_disabled_follower_stops_where_its_last_step_left_it_and_goes_on_when_enabled()
    {
        using var app = new App();
        var rig = Line(app);
        rig.Follower.FollowSpeed = 2;
        rig.Follower.Follow = true;
        for (var i = 0; i < 60; i++) app.Step(1f / 240);
        rig.Follower.Enabled = false;
        var stopped = rig.Follower.Transform.Position;
        Assert.Equal(rig.Follower.Percent * 4, stopped.X, 5);
        for (var i = 0; i < 60; i++) app.Step(1f / 240);
        Assert.Equal(stopped, rig.Follower.Transform.Position);
        rig.Follower.Enabled = true;
        for (var i = 0; i < 60; i++) app.Step(1f / 240);
        Assert.Equal(0.25, rig.Follower.Percent, 4);
    }

    [Theory]
    [InlineData(SplineType.Rounded, 60)]
    [InlineData(SplineType.Rounded, 240)]
    [InlineData(SplineType.CatmullRom, 60)]
    [InlineData(SplineType.CatmullRom, 144)]
    public void A_ball_keeps_its_speed_through_the_corners_of_a_route_frame_by_frame(SplineType type, int fps)
    {
        using var app = new App();
        var rig = Make(app, type, new(0, 1, 0), new(2, 0.5f, 0), new(2, 0.5f, 2), new(4, 0.5f, 2),
            new(4, 0.5f, 6), new(0, 0.5f, 6));
        rig.Follower.SetPercent(0);
        rig.Follower.FollowSpeed = 3;
        rig.Follower.Follow = true;
        // Drawing runs a step behind, so the ball shows its first move once the first step is done.
        for (var i = 0; i < fps / 30; i++) app.Step(1f / fps);
        var steps = new List<float>();
        var last = rig.Follower.Transform.Position;
        // The frame that reaches the end is left out of the measurements, since the ball can stop
        // part way through it and give one short step.
        while (rig.Calls.Count == 0)
        {
            app.Step(1f / fps);
            var now = rig.Follower.Transform.Position;
            if (rig.Calls.Count == 0) steps.Add(Vector3.Distance(last, now));
            // The ball faces the way it rolls.
            if (rig.Calls.Count == 0) Assert.True(Vector3.Dot(rig.Follower.Transform.Forward, now - last) > 0);
            last = now;
        }
        Assert.True(steps.Count > fps, "the route should take more than a second");
        // The longest and shortest frames may differ by 1 percent. The second check compares the
        // average with the speed of 3, so that an even but wrong speed fails too.
        Assert.InRange(steps.Max() / steps.Min(), 1, 1.01f);
        Assert.InRange(steps.Average() * fps / 3, 0.999f, 1.001f);
    }

    /// <summary>
    /// 210 frames are 3.5 seconds, or 14 units at speed 4, or 3.5 path lengths. Loop passes the end
    /// three times and reports no beginning; PingPong meets end, beginning, end, then turns back
    /// half a length. Both finish at 0.5.
    /// </summary>
    [Theory, InlineData(SplineWrap.Loop, 3, 0), InlineData(SplineWrap.PingPong, 2, 1)]
    public void Wrapping_followers_go_on_past_the_ends(SplineWrap wrap, int ends, int beginnings)
    {
        using var app = new App();
        var rig = Line(app);
        rig.Follower.Wrap = wrap;
        rig.Follower.FollowSpeed = 4;
        rig.Follower.Follow = true;
        for (var i = 0; i < 210; i++) app.Step(1f / 60);
        Assert.Equal(ends, rig.Calls.Count(c => c.Which == "end"));
        Assert.Equal(beginnings, rig.Calls.Count(c => c.Which == "begin"));
        Assert.Equal(0.5, rig.Follower.Percent, 4);
    }
}
