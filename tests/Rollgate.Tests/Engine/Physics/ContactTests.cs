/*
 * Checks what happens when colliders meet: the events each side gets, the contact data, and how
 * velocities change for free, kinematic and transform-driven objects. PhysicsFixture makes the
 * shapes, adds bodies and runs the steps. Its recorders keep events as text, such as "contact
 * enter right", where the name is that of the other object. Gravity is off unless a body asks for
 * it, so most of these motions stay on the X axis.
 */
namespace Rollgate.Tests.Engine.Physics;

public sealed class ContactTests
{
    [Fact]
    public void Two_solid_spheres_moving_at_each_other_touch_once_each_way_bounce_a_little_and_part()
    {
        using var f = new PhysicsFixture();
        var left = f.Sphere("left", new Vector3(-1, 0, 0));
        var right = f.Sphere("right", new Vector3(1, 0, 0));
        var leftBody = PhysicsFixture.Body(left, velocity: new Vector3(2, 0, 0));
        var rightBody = PhysicsFixture.Body(right, velocity: new Vector3(-2, 0, 0));
        var onLeft = PhysicsFixture.Record(left);
        var onRight = PhysicsFixture.Record(right);

        f.Steps(60);

        // Stay events repeat while the two touch, so they are left out to compare just the start
        // and the end.
        Assert.Equal(["contact enter right", "contact exit right"], onLeft.Events.Where(e => !e.Contains("stay")));
        Assert.Equal(["contact enter left", "contact exit left"], onRight.Events.Where(e => !e.Contains("stay")));
        var hit = onLeft.Contacts[0];
        // The normal points from the other object towards the one being told: right lies at +X of
        // left, so left is given -X.
        Assert.Equal(-Vector3.UnitX, hit.Normal);
        // Own velocity minus the other's: 2 - (-2) = 4.
        Assert.Equal(new Vector3(4, 0, 0), hit.RelativeVelocity);
        Assert.Equal(0, hit.Point.X, 0.05f);
        Assert.Same(rightBody, hit.Rigidbody);
        // Equal masses give back a fifth of the closing speed, shared evenly.
        Assert.Equal(-0.4f, leftBody.Velocity.X, 1e-4f);
        Assert.Equal(0.4f, rightBody.Velocity.X, 1e-4f);
        Assert.True(right.Transform.Position.X - left.Transform.Position.X > 1.2f);
    }

    [Fact]
    public void A_heavy_ball_pushes_a_light_one_harder_than_it_is_pushed()
    {
        using var f = new PhysicsFixture();
        var heavy = PhysicsFixture.Body(f.Sphere("heavy", new Vector3(-1, 0, 0)), velocity: new Vector3(2, 0, 0));
        heavy.Mass = 4;
        var light = PhysicsFixture.Body(f.Sphere("light", Vector3.Zero));

        f.Steps(30);

        Assert.True(heavy.Velocity.X > 0);
        Assert.True(light.Velocity.X > heavy.Velocity.X);
        // Momentum is kept through the contact.
        Assert.Equal(8, heavy.Mass * heavy.Velocity.X + light.Mass * light.Velocity.X, 1e-3f);
    }

    /// <summary>
    /// The turned floor has the same top surface, so the ball must come to rest alike when the
    /// box's axes do not match the world's.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_falling_ball_comes_to_rest_on_a_box_and_keeps_touching_it(float floorYaw)
    {
        using var f = new PhysicsFixture();
        f.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, floorYaw * MathF.PI / 180));
        var ball = f.Sphere("ball", new Vector3(0.3f, 2, 0.2f), 0.5f);
        var body = PhysicsFixture.Body(ball, gravity: true);
        var seen = PhysicsFixture.Record(ball);

        f.Steps(180);

        // The floor is 1 thick with its centre at -0.5, so its top is at 0 and a ball of radius
        // 0.5 rests with its centre at 0.5.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.02f);
        Assert.Equal(0, body.Velocity.Length(), 0.2f);
        // It may bounce a little before it settles, but it ends touching.
        Assert.Equal(seen.Count("contact exit floor") + 1, seen.Count("contact enter floor"));
        Assert.Equal("contact stay floor", seen.Events[^1]);
    }

    [Fact]
    public void A_kinematic_box_sweeping_through_pushes_a_ball_and_is_not_pushed_back()
    {
        using var f = new PhysicsFixture();
        var paddle = f.Box("paddle", new Vector3(-1, 0, 0), new Vector3(0.2f, 2, 2));
        var paddleBody = PhysicsFixture.Body(paddle, kinematic: true);
        var ball = PhysicsFixture.Body(f.Sphere("ball", Vector3.Zero, 0.25f));
        var seen = PhysicsFixture.Record(ball.SceneObject);

        for (var i = 0; i < 30; i++)
        {
            // Two units a second, taken from the current position each step. Thirty steps cover 1
            // unit, from -1 to 0.
            paddleBody.MovePosition(paddle.Transform.Position + new Vector3(2 * f.Dt, 0, 0));
            f.Steps(1);
        }

        Assert.Equal(0, paddle.Transform.Position.X, 1e-4f);
        // The ball must at least keep up with the paddle's speed of 2, or the paddle would run
        // into it.
        Assert.True(ball.Velocity.X >= 2, $"The ball moves at {ball.Velocity.X}.");
        // 0.35 is half the paddle's thickness, 0.1, plus the ball's radius, 0.25, with a small
        // allowance for overlap.
        Assert.True(ball.Transform.Position.X > paddle.Transform.Position.X + 0.35f - 1e-3f);
        Assert.Equal(1, seen.Count("contact enter paddle"));
    }

    [Fact]
    public void Balls_driven_by_their_transforms_report_their_touch_each_way_and_push_nothing()
    {
        using var f = new PhysicsFixture();
        var left = f.Sphere("left", new Vector3(-1, 0, 0), 0.25f);
        var right = f.Sphere("right", new Vector3(1, 0, 0), 0.25f);
        // Just the left ball has a body, and a kinematic one; the right is a bare collider, yet
        // both sides are to be told of the touch.
        PhysicsFixture.Body(left, kinematic: true);
        var onLeft = PhysicsFixture.Record(left);
        var onRight = PhysicsFixture.Record(right);

        // The balls meet when their centres are 0.5 apart, after about 45 steps, and overlap for
        // the rest. That long overlap must still count as one enter.
        for (var i = 0; i < 54; i++)
        {
            left.Transform.Position += new Vector3(f.Dt, 0, 0);
            right.Transform.Position -= new Vector3(f.Dt, 0, 0);
            f.Steps(1);
        }

        Assert.Equal(1, onLeft.Count("contact enter right"));
        Assert.Equal(1, onRight.Count("contact enter left"));
        // Measured from how far the transforms moved in the step: one unit a second each way.
        Assert.Equal(2, onLeft.Contacts[0].RelativeVelocity.X, 1e-3f);
        // 54 steps of a sixtieth make 0.9 units, from -1 to -0.1. Contact has not moved the balls,
        // though their centres end 0.2 apart, well inside the two radii.
        Assert.Equal(-0.1f, left.Transform.Position.X, 1e-4f);
        Assert.Equal(0.1f, right.Transform.Position.X, 1e-4f);
    }
}
