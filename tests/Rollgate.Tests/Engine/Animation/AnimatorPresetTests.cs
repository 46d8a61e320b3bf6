/*
 * Plays the cannon preset on an AnimatorRig, setting one trigger at a time and stepping the app
 * until the cannon is back at rest. Each move is sampled early, while its pose is still displaced,
 * and again half a second later by AssertHome. The moves share one rig and run in order, so a pose
 * left behind by one would upset the next. A last run repeats the shot and counts allocations.
 */
using Rollgate.Engine.Animation;

namespace Rollgate.Tests.Engine.Animation;

public sealed class AnimatorPresetTests
{
    /// <summary>
    /// A power of two adds up exactly in binary. Run rounds up to whole frames, so 0.05 s becomes 7
    /// frames, about 0.055 s.
    /// </summary>
    private const float Frame = 1 / 128f;

    [Fact]
    public void The_cannon_recoils_on_shoot_presses_in_bounces_on_reset_and_always_comes_home()
    {
        using var rig = new AnimatorRig(AnimatorPresets.Cannon());
        var animator = rig.Animator;
        var body = rig.Body.Transform;
        var barrel = rig.Barrel.Transform;
        body.LocalPosition = new Vector3(0, 0.2f, 0);
        var barrelRest = barrel.LocalPosition;
        var bodyRest = body.LocalPosition;
        rig.Run(0.1f, Frame);

        animator.SetTrigger(AnimatorPresets.Shoot);
        rig.Run(0.05f, Frame);
        Assert.Equal(AnimatorPresets.Shoot, animator.CurrentStateName);
        Assert.Equal(barrelRest.Z - AnimatorPresets.RecoilDistance, barrel.LocalPosition.Z, 3);
        Assert.InRange(body.LocalScale.Y, 0.85f, 0.9f);
        Assert.True(body.LocalScale.X > 1.05f);
        rig.Run(0.5f, Frame);
        AssertHome();

        animator.SetTrigger(AnimatorPresets.Press);
        rig.Run(0.05f, Frame);
        Assert.Equal(AnimatorPresets.Press, animator.CurrentStateName);
        Assert.True(body.LocalPosition.Y < bodyRest.Y - 0.04f);
        rig.Run(0.5f, Frame);
        AssertHome();

        animator.SetTrigger(AnimatorPresets.Reset);
        rig.Run(0.12f, Frame);
        Assert.True(body.LocalPosition.Y > bodyRest.Y + 0.1f);
        rig.Run(0.5f, Frame);
        AssertHome();
        Assert.Empty(rig.Log.Entries);

        // A whole shot, once every value and trigger has been met, allocates nothing.
        Assert.Equal(0, SteadyFrames.Allocated(() =>
        {
            animator.SetTrigger(AnimatorPresets.Shoot);
            rig.Run(0.5f, Frame);
        }));

        // Compares exactly, with no tolerance, so even a tiny drift left by a move fails.
        void AssertHome()
        {
            Assert.Equal(AnimatorPresets.Idle, animator.CurrentStateName);
            Assert.Equal(barrelRest, barrel.LocalPosition);
            Assert.Equal(bodyRest, body.LocalPosition);
            Assert.Equal(Vector3.One, body.LocalScale);
            Assert.Equal(Quaternion.Identity, body.LocalRotation);
        }
    }
}
