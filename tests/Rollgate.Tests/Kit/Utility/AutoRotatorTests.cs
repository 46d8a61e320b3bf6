/*
 * Checks the rotating component by running each case twice, with Make turning the theory's flag
 * into either a QV_AutoRotator or an AutoRotator, so both must behave alike. The turning test goes
 * through Spin, which builds a scene, steps it for one second and hands back the final world
 * rotation for Same to compare. The random-draw test steps an app itself and reads the chosen
 * speed and axis back from the component's own fields.
 */
using Quorvel.Utility;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;
using Space = Quorvel.Utility.QV_AutoRotator.Space;

namespace Rollgate.Tests.Kit.Utility;

public sealed class AutoRotatorTests
{
    private static QV_AutoRotator Make(bool game) => game ? new AutoRotator() : new QV_AutoRotator();

    /// <summary>An object under a turned parent, spun for one second in ten frames.</summary>
    private static Quaternion Spin(bool game, Space space, Vector3 axis, float speed)
    {
        using var app = new App();
        var parent = app.CreateObject("parent");
        parent.Transform.Rotation = Angles.FromEuler(0, 40, 0);
        var spinner = app.CreateObject("spinner", parent.Transform);
        spinner.Transform.LocalRotation = Angles.FromEuler(30, 0, 0);
        var rotator = Make(game);
        rotator.axis = axis;
        rotator.angularSpeed = speed;
        rotator.space = space;
        spinner.Add(rotator);
        for (var i = 0; i < 10; i++) app.Step(0.1f);
        return spinner.Transform.Rotation;
    }

    /// <summary>
    /// A quaternion and its negation describe the same rotation, so the sign of the dot product is
    /// dropped. For unit quaternions, 0.99999 allows a difference of about half a degree.
    /// </summary>
    private static void Same(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    [Theory, InlineData(false), InlineData(true)]
    public void World_and_self_turn_alike_about_the_objects_own_axes_and_a_zero_axis_holds_still(bool game)
    {
        var start = Angles.FromEuler(0, 40, 0) * Angles.FromEuler(30, 0, 0);
        // Multiplying on the right turns about the object's own axes, after the parent's 40 and
        // the local 30 degrees. Ten frames of 0.1 s at 90 degrees a second give the 90.
        var expected = start * Angles.FromEuler(0, 90, 0);
        Same(expected, Spin(game, Space.World, Vector3.UnitY, 90));
        Same(expected, Spin(game, Space.Self, Vector3.UnitY, 90));
        Same(start, Spin(game, Space.Self, Vector3.Zero, 90));
        // A space value of 7 must leave the object unturned, even with a usable axis and speed.
        Same(start, Spin(game, (Space)7, Vector3.UnitY, 90));
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_drawn_speed_and_axis_are_drawn_once_within_their_range(bool game)
    {
        using var app = new App();
        var rotator = Make(game);
        (rotator.randomSpeed, rotator.angularSpeedMin, rotator.angularSpeedMax, rotator.randomAxis) = (true, 20, 30, true);
        app.CreateObject("spinner").Add(rotator);
        app.Step(0.1f);
        // The values are kept after the first frame, when the draw has been made, so that a second
        // draw in the next frame would show up as a difference.
        var (speed, axis) = (rotator.angularSpeed, rotator.axis);
        app.Step(0.1f);
        Assert.InRange(speed, 20, 30);
        Assert.Equal(1, axis.Length(), 4);
        Assert.Equal((speed, axis), (rotator.angularSpeed, rotator.axis));
    }
}
