/*
 * Checks how pushes, gravity and drag change a body's velocity and position over fixed steps of a
 * sixtieth of a second. Each test has its own PhysicsFixture, which owns the world and advances it
 * through Steps. Sixty steps therefore make one second.
 */
using Rollgate.Engine.Physics;

namespace Rollgate.Tests.Engine.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// For a push of 4 on a mass of 2: Force gives 4 / 2 / 60, Acceleration leaves out the mass,
    /// Impulse leaves out the time and VelocityChange leaves out both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f / 60)]
    [InlineData(ForceMode.Acceleration, 4f / 60)]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void A_push_changes_the_velocity_by_its_mode_for_one_step_only(ForceMode mode, float expected)
    {
        using var f = new PhysicsFixture();
        var body = PhysicsFixture.Body(f.App.CreateObject("ball"));
        body.Mass = 2;

        body.AddForce(new Vector3(4, 0, 0), mode);
        f.Steps(1);
        Assert.Equal(expected, body.Velocity.X, 1e-5f);
        // The position already moves with the new velocity in the same step.
        Assert.Equal(expected * f.Dt, body.Transform.Position.X, 1e-5f);

        f.Steps(1);
        // A push left in place would add to the velocity again here.
        Assert.Equal(expected, body.Velocity.X, 1e-5f);
    }

    [Fact]
    public void A_kinematic_body_ignores_pushes_and_gravity()
    {
        using var f = new PhysicsFixture();
        var body = PhysicsFixture.Body(f.App.CreateObject("ball"), gravity: true, kinematic: true);
        body.AddForce(Vector3.One, ForceMode.VelocityChange);
        body.AddForce(Vector3.One);
        f.Steps(10);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.Transform.Position);
    }

    [Fact]
    public void Gravity_pulls_bodies_that_use_it_by_the_world_gravity()
    {
        using var f = new PhysicsFixture();
        var falling = PhysicsFixture.Body(f.App.CreateObject("falling"), gravity: true);
        var floating = PhysicsFixture.Body(f.App.CreateObject("floating"));
        var dragged = PhysicsFixture.Body(f.App.CreateObject("dragged"), gravity: true);
        dragged.Drag = 2;

        f.Steps(60);
        Assert.Equal(-9.81f, falling.Velocity.Y, 1e-3f);
        // Velocity first, then position: the sum of the speeds after each of the sixty steps.
        Assert.Equal(-9.81f * 61 / 120, falling.Transform.Position.Y, 1e-3f);
        Assert.Equal(Vector3.Zero, floating.Velocity);
        // Drag must hold the fall to at most about 5.9, against 9.81 without it.
        Assert.InRange(dragged.Velocity.Y, -9.81f * 0.6f, -1);

        f.World.Gravity = new Vector3(0, 0, 5);
        f.Steps(60);
        // The new gravity has no Y part, so the earlier fall speed stays as it was while Z gains 5
        // in one second.
        Assert.Equal(-9.81f, falling.Velocity.Y, 1e-3f);
        Assert.Equal(5, falling.Velocity.Z, 1e-3f);
    }
}
