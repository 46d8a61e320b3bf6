/*
 * Checks how an object is turned towards a target in the horizontal plane. GetDirection gives the
 * flat direction, Step turns part of the way each frame, and a zero direction means keeping the
 * last aim. Angles are measured against the world's right, with AngleToRight giving degrees.
 */
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class FacingTests
{
    [Fact]
    public void The_direction_lies_in_the_horizontal_plane_and_is_zero_straight_above_or_without_a_target()
    {
        using var app = new App();
        var from = app.CreateObject("from").Transform;
        var target = app.CreateObject("target").Transform;
        target.Position = new Vector3(3, 7, 4);
        // The height of 7 is dropped, and (3, 4) has length 5, which gives 0.6 and 0.8.
        Assert.Equal(new Vector3(0.6f, 0, 0.8f), Facing.GetDirection(target, from));
        target.Position = new Vector3(0, 7, 0);
        Assert.Equal(Vector3.Zero, Facing.GetDirection(target, from));
        Assert.Equal(Vector3.Zero, Facing.GetDirection(null, from));
    }

    [Fact]
    public void Turning_smoothly_approaches_the_aim_and_keeps_it_when_the_direction_vanishes()
    {
        using var app = new App();
        var turning = app.CreateObject("turning").Transform;
        var target = app.CreateObject("target").Transform;
        target.Position = new Vector3(5, 0, 0);
        var facing = new Facing(turning, target, speed: 2);
        var before = AngleToRight(turning);
        app.Step(0.1f);
        facing.Step();
        var after = AngleToRight(turning);
        // At least one degree turned and at least one left: this rules out both standing still and
        // snapping to the aim.
        Assert.InRange(after, 1, before - 1);

        // Straight above, the direction is zero, so the turn must go on towards the earlier aim.
        target.Position = new Vector3(0, 9, 0);
        for (var i = 0; i < 60; i++)
        {
            app.Step(0.1f);
            facing.Step();
        }
        Assert.True(AngleToRight(turning) < 0.1f);

        facing.FaceSpecific(null, turning);
        Assert.True(AngleToRight(turning) < 0.1f);
    }

    [Fact]
    public void Turning_before_any_aim_leaves_the_rotation_as_it_is()
    {
        using var app = new App();
        var turning = app.CreateObject("turning").Transform;
        turning.Rotation = Angles.FromEuler(0, 40, 0);
        new Facing().LookAtInstantly(Vector3.Zero, turning);
        Assert.Equal(40, turning.EulerAngles.Y, 3);
    }

    /// <summary>
    /// Rounding can push the dot product just past 1, where Acos gives NaN and the comparisons
    /// would fail; the clamp prevents that.
    /// </summary>
    private static float AngleToRight(Transform t) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(t.Forward, Vector3.UnitX), -1, 1)) * Angles.Rad2Deg;
}
