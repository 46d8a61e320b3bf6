/*
 * Runs punch and shake tweens on a transform at 60 steps a second and measures how far the value
 * strays from where it began. Punches are sampled through Read, which gives position, scale or
 * rotation as one vector so that a single test covers the three channels. Shakes are random, so
 * they are held to bounds, and ShakePath records a run under a given seed for comparison with
 * another. Both kinds must land on the exact starting value, with no tolerance.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Tweens;

namespace Rollgate.Tests.Engine.Tweens;

public sealed class VibrationTests
{
    public enum Channel { Position, Scale, Rotation }

    [Theory]
    [InlineData(Channel.Position, 1f), InlineData(Channel.Scale, 1f), InlineData(Channel.Rotation, 1f)]
    [InlineData(Channel.Position, 0f), InlineData(Channel.Scale, 0.5f)]
    public void A_punch_kicks_out_swings_back_as_far_as_its_elasticity_and_ends_exactly_at_the_start(
        Channel channel, float elasticity)
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalScale = new Vector3(2);
        t.LocalRotation = Angles.FromEuler(0, 20, 0);
        var start = Read(t, channel);
        // The punch lies along Y alone, so the Y offset tells the whole swing. For rotation it is
        // in degrees on top of the starting yaw of 20, so a full swing runs from about 50 down to
        // about -10.
        var punch = new Vector3(0, 30, 0);
        var tween = channel switch
        {
            Channel.Position => t.DoPunchPosition(punch, 1, vibrato: 6, elasticity),
            Channel.Scale => t.DoPunchScale(punch, 1, vibrato: 6, elasticity),
            _ => t.DoPunchRotation(punch, 1, vibrato: 6, elasticity),
        };
        float furthest = 0, back = 0;
        // Sixty steps of 1/60 s make up the tween's one second, so it must be over when the loop
        // ends.
        for (var i = 0; i < 60; i++)
        {
            app.Step(1 / 60f);
            var along = (Read(t, channel) - start).Y;
            furthest = Math.Max(furthest, along);
            back = Math.Min(back, along);
        }
        Assert.InRange(furthest, 20f, 30.01f);
        // With elasticity 0.5 the swing back must lie between 9.99 and 15.01; with 0 it must stay
        // within 0.01 of nothing.
        Assert.InRange(-back, 20f * elasticity - 0.01f, 30f * elasticity + 0.01f);
        Assert.Equal(start, Read(t, channel));
        // Compares the quaternion itself, because the check above saw it only through Euler
        // angles.
        if (channel == Channel.Rotation) Assert.Equal(Angles.FromEuler(0, 20, 0), t.LocalRotation);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_keeps_still_axes_still_and_ends_exactly_at_the_start()
    {
        using var app = new App();
        var t = app.CreateObject("o").Transform;
        t.LocalPosition = new Vector3(5, 5, 5);
        var strength = new Vector3(2, 1, 0);
        t.DoShakePosition(0.5f, strength, vibrato: 20).SetEase(Ease.Linear);
        var largest = Vector3.Zero;
        for (var i = 0; i < 30; i++)
        {
            app.Step(1 / 60f);
            var offset = Vector3.Abs(t.LocalPosition - new Vector3(5));
            largest = Vector3.Max(largest, offset);
        }
        // The upper bounds are the strengths plus a rounding allowance, while the lower ones just
        // prove that the object moved.
        Assert.InRange(largest.X, 0.3f, 2.0001f);
        Assert.InRange(largest.Y, 0.1f, 1.0001f);
        Assert.Equal(0f, largest.Z);
        Assert.Equal(new Vector3(5), t.LocalPosition);
    }

    [Fact]
    public void Shakes_of_rotation_and_scale_end_at_the_start_and_repeat_with_the_seed()
    {
        var first = ShakePath(seed: 7);
        Assert.Equal(first, ShakePath(seed: 7));
        Assert.NotEqual(first, ShakePath(seed: 8));
    }

    private static List<Vector3> ShakePath(int seed)
    {
        using var app = new App(new AppOptions { Seed = seed });
        var t = app.CreateObject("o").Transform;
        var turn = Angles.FromEuler(0, 45, 0);
        t.LocalRotation = turn;
        t.LocalScale = new Vector3(3);
        t.DoShakeRotation(0.5f, 30, fadeOut: false);
        t.DoShakeScale(0.5f, 0.5f);
        var path = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            app.Step(1 / 60f);
            path.Add(t.LocalScale);
        }
        Assert.Equal(turn, t.LocalRotation);
        Assert.Equal(new Vector3(3), t.LocalScale);
        // A scale that never moved would also repeat under the same seed, so the path has to leave
        // the start.
        Assert.Contains(path, s => Vector3.Distance(s, new Vector3(3)) > 0.1f);
        return path;
    }

    private static Vector3 Read(Transform t, Channel channel) => channel switch
    {
        Channel.Position => t.LocalPosition,
        Channel.Scale => t.LocalScale,
        _ => Euler(t.LocalRotation),
    };

    // Turns near the start read as small signed angles, so that a swing back shows as negative.
    private static Vector3 Euler(Quaternion q)
    {
        var e = Angles.ToEuler(q);
        // 350 becomes -10, while 180 stays 180.
        static float Signed(float a) => a > 180 ? a - 360 : a;
        return new Vector3(Signed(e.X), Signed(e.Y), Signed(e.Z));
    }
}
