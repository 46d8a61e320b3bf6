/*
 * Checks that a physics step allocates no memory once a crowded scene has settled, while callbacks
 * keep arriving.
 */
using Rollgate.Engine.Physics;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Physics;

public sealed class SteadyStepTests
{
    private sealed class Listener : Component
    {
        /// <summary>
        /// A plain counter, because a list of events would itself allocate during the measured
        /// steps.
        /// </summary>
        public int Heard;

        protected override void OnTriggerStay(Collider other) => Heard++;

        protected override void OnCollisionStay(Collision collision) => Heard++;
    }

    [Fact]
    public void A_board_of_a_hundred_colliders_steps_without_allocating()
    {
        using var f = new PhysicsFixture();
        f.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var listeners = new List<Listener>();
        for (var i = 0; i < 50; i++)
        {
            // Ten columns and five rows, 2 apart, so that pockets of radius 0.6 stay clear of each
            // other.
            var at = new Vector3(i % 10 * 2 - 10, 0, i / 10 * 2 - 5);
            f.Sphere("pocket" + i, at, 0.6f, trigger: true);
            var ball = f.Sphere("ball" + i, at + new Vector3(0, 0.3f, 0), 0.3f);
            PhysicsFixture.Body(ball, gravity: true);
            listeners.Add(ball.Add(new Listener()));
        }
        // The first steps let the balls come to rest and any growing buffers reach their size
        // before measuring starts.
        f.Steps(120);
        var allocated = SteadyFrames.Allocated(() => f.Steps(60));

        Assert.Equal(0, allocated);
        Assert.All(listeners, l => Assert.True(l.Heard > 100));
        // Each of the 50 balls touches its pocket and the floor, which makes 100 pairs; pockets
        // reach into the floor too, but those pairs are not counted.
        Assert.Equal(100, f.World.TouchingPairCount);
    }
}
