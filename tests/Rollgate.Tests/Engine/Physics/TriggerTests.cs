/*
 * Checks the life of a trigger pair: one enter, a stay in each later step of overlap, and one
 * exit, however the mover is driven and however the pair ends. Recorders on both sides write down
 * the callbacks, and the tests compare these lists after a fixed number of steps. The later tests
 * end a pair by disabling, deactivating or destroying one side, the last of them from inside the
 * enter callback.
 */
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Physics;

public sealed class TriggerTests
{
    public enum Mover { DynamicBody, KinematicBody, TransformOnly }

    /// <summary>Moves its object along +X in every fixed step, the way a spline follower moves a ball.</summary>
    private sealed class Slide : Component
    {
        /// <summary>
        /// A distance for one fixed step, not a speed.
        /// </summary>
        public Vector3 Step;
        public bool ByBody;

        protected override void OnPhysicsStep()
        {
            // The body is asked to move here, while the other branch writes the transform
            // directly; both must give the same trigger events.
            if (ByBody) GetComponent<Rigidbody>()!.MovePosition(Transform.Position + Step);
            else Transform.Position += Step;
        }
    }

    [Theory]
    [InlineData(Mover.DynamicBody)]
    [InlineData(Mover.KinematicBody)]
    [InlineData(Mover.TransformOnly)]
    public void A_sphere_passing_through_a_trigger_enters_once_stays_while_inside_and_exits_once(Mover mover)
    {
        using var f = new PhysicsFixture();
        var pocket = PhysicsFixture.Record(f.Sphere("pocket", Vector3.Zero, 0.5f, trigger: true));
        var ball = f.Sphere("ball", new Vector3(-2, 0, 0), 0.25f);
        var seen = PhysicsFixture.Record(ball);
        // 3 units a second for one step, the same pace as the dynamic body's velocity, so every
        // mover takes the same path and one set of expectations fits all.
        var step = new Vector3(3 * f.Dt, 0, 0);
        switch (mover)
        {
            case Mover.DynamicBody: PhysicsFixture.Body(ball, velocity: new Vector3(3, 0, 0)); break;
            case Mover.KinematicBody:
                PhysicsFixture.Body(ball, kinematic: true);
                ball.Add(new Slide { Step = step, ByBody = true });
                break;
            default: ball.Add(new Slide { Step = step }); break;
        }

        // About two seconds, which carries the ball from -2 to around 4, well past the pocket's
        // far side, so the exit is in the list.
        f.Steps(120);

        // The ball's recorder must name the other side of the pair, never its own object.
        Assert.Equal(0, seen.Count("trigger enter ball"));
        foreach (var (events, other) in new[] { (pocket.Events, "ball"), (seen.Events, "pocket") })
        {
            Assert.Equal("trigger enter " + other, events[0]);
            Assert.Equal("trigger exit " + other, events[^1]);
            Assert.All(events[1..^1], e => Assert.Equal("trigger stay " + other, e));
            // Overlapping from x = -0.75 to 0.75 at 3 units a second: half a second of steps, give or take one.
            Assert.InRange(events.Count - 2, 28, 31);
        }
    }

    [Fact]
    public void A_sensor_below_a_body_tells_its_own_object_and_the_body_object_and_never_meets_its_own_body()
    {
        using var f = new PhysicsFixture();
        var pocket = PhysicsFixture.Record(f.Sphere("pocket", Vector3.Zero, 0.5f, trigger: true));
        var ball = f.Sphere("ball", new Vector3(-2, 0, 0), 0.25f);
        PhysicsFixture.Body(ball, velocity: new Vector3(3, 0, 0));
        // Sits on the ball's centre as its child and has no body of its own, so the ball's body
        // carries it.
        var sensor = f.Sphere("sensor", new Vector3(-2, 0, 0), 0.3f, trigger: true, parent: ball.Transform);
        var onBall = PhysicsFixture.Record(ball);
        var onSensor = PhysicsFixture.Record(sensor);

        // Enough to bring the ball from -2 to about -0.5. The sensor touches the pocket from -0.8
        // and the ball from -0.75, so both are inside and neither has left.
        f.Steps(30);

        // The sensor's object hears only its own collider's meeting; the ball's does not travel
        // down to the child.
        Assert.Equal(["trigger enter pocket"], onSensor.Events.Where(e => e.Contains("enter")));
        // The ball's object hears both its own collider's meeting and its sensor's.
        Assert.Equal(2, onBall.Count("trigger enter pocket"));
        Assert.Equal(1, pocket.Count("trigger enter ball"));
        Assert.Equal(1, pocket.Count("trigger enter sensor"));
        // Ball and sensor overlap the whole time, so a pair between them would have shown up under
        // one of these names.
        Assert.DoesNotContain(onBall.Events.Concat(onSensor.Events), e => e.EndsWith("ball") || e.EndsWith("sensor"));
    }

    public enum Removal { ColliderDisabled, ObjectDeactivated, ObjectDestroyed }

    [Theory]
    [InlineData(Removal.ColliderDisabled)]
    [InlineData(Removal.ObjectDeactivated)]
    [InlineData(Removal.ObjectDestroyed)]
    public void A_trigger_that_leaves_tells_its_pairs_it_is_gone_and_meets_nothing_more(Removal removal)
    {
        using var f = new PhysicsFixture();
        var pocketObject = f.Sphere("pocket", Vector3.Zero, 0.5f, trigger: true);
        var pocket = PhysicsFixture.Record(pocketObject);
        var ball = f.Sphere("ball", Vector3.Zero, 0.25f);
        PhysicsFixture.Body(ball);
        var seen = PhysicsFixture.Record(ball);
        f.Steps(3);
        // The first step gives the enter, and each of the other two a stay.
        Assert.Equal(["trigger enter pocket", "trigger stay pocket", "trigger stay pocket"], seen.Events);

        switch (removal)
        {
            case Removal.ColliderDisabled: pocketObject.GetComponent<SphereCollider>()!.Enabled = false; break;
            case Removal.ObjectDeactivated: pocketObject.SetActive(false); break;
            default: pocketObject.Destroy(); break;
        }
        // Cleared after the removal, so the exits checked below must come from the steps that
        // follow and not from inside the removing call.
        seen.Events.Clear();
        pocket.Events.Clear();
        f.Steps(5);

        // A destroyed object stays until the end of the frame, so it may be met once more before it goes.
        Assert.Equal(["trigger exit pocket"], seen.Events.Where(e => !e.Contains("stay")));
        // Only a collider switched off leaves its object awake to hear the end.
        Assert.Equal(removal == Removal.ColliderDisabled ? ["trigger exit ball"] : [],
            pocket.Events.Where(e => !e.Contains("stay")));
        Assert.Equal(0, f.World.TouchingPairCount);

        // Only the disabled collider can be switched back on here to start a new pair.
        if (removal != Removal.ColliderDisabled) return;
        pocketObject.GetComponent<SphereCollider>()!.Enabled = true;
        f.Steps(1);
        // The full list, stays included: nothing was met while the collider was off, and switching
        // it on starts afresh with an enter.
        Assert.Equal(["trigger exit pocket", "trigger enter pocket"], seen.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_callback_that_destroys_the_other_object_is_sound(bool immediately)
    {
        using var f = new PhysicsFixture();
        var hazard = PhysicsFixture.Record(f.Sphere("hazard", Vector3.Zero, 0.5f, trigger: true), (self, other) =>
        {
            // Destroys the object in the middle of the world's own callback round, while Destroy
            // in the other branch leaves it in place until the end of the frame.
            if (immediately) other.SceneObject.DestroyImmediate();
            else other.SceneObject.Destroy();
        });
        // ToList builds the balls now and once; left lazy, the query would create them only when
        // the checks enumerate it, after the steps.
        var balls = Enumerable.Range(0, 3).Select(i =>
        {
            // Starting 1 apart at 4 units a second, the balls reach the hazard one after another,
            // the last after about 0.56 seconds.
            var ball = f.Sphere("ball" + i, new Vector3(-1 - i, 0, 0), 0.25f);
            PhysicsFixture.Body(ball, velocity: new Vector3(4, 0, 0));
            // A second collider on the same object meets the hazard in the same step.
            ball.Add(new BoxCollider { Size = new Vector3(0.4f) });
            return ball;
        }).ToList();

        f.Steps(90);

        Assert.All(balls, b => Assert.False(b.Exists()));
        // The one collider left is the hazard's own.
        Assert.Equal(0, f.World.ColliderCount - 1);
        Assert.Equal(0, f.World.TouchingPairCount);
        // An enter must be matched by an exit even though the other object is gone. Both colliders
        // of a ball report the same name, so the counts are compared rather than fixed at one.
        foreach (var name in new[] { "ball0", "ball1", "ball2" })
            Assert.Equal(hazard.Count("trigger enter " + name), hazard.Count("trigger exit " + name));
        // Each of the three balls enters with at least one of its two colliders, hence 3 to 6.
        Assert.InRange(hazard.Events.Count(e => e.StartsWith("trigger enter")), 3, 6);
    }
}
