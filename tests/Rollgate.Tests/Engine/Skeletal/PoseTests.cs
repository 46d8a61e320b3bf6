/*
 * Checks the arithmetic of posing: bone chains to world space, rotate timelines to angles, and
 * Bezier curves to shares of change. Bone tests set local values and call UpdateWorldTransform
 * before they read world ones, while timeline tests apply an animation and read the local rotation
 * directly. The expected numbers can be worked out by hand from the arm skeleton's lengths.
 */
using Rollgate.Engine.Skeletal;

namespace Rollgate.Tests.Engine.Skeletal;

public sealed class PoseTests
{
    /// <summary>The arm sits 10 along the root and is 50 long; the hand sits at its tip, turned 90°.</summary>
    [Theory]
    [InlineData(0, 0, 1, 1, 60, 0, 90)]
    [InlineData(90, 0, 1, 1, 0, 60, 180)]
    [InlineData(0, -90, 1, 1, 10, -50, 0)]
    [InlineData(0, 0, 2, 1, 110, 0, 90)]
    [InlineData(0, 45, 1, -1, -45.3553f, 35.3553f, 45)]
    public void A_bone_chain_places_each_child_by_its_parents_turn_and_scale(float rootTurn, float armTurn,
        float armScaleX, float skeletonScaleX, float handX, float handY, float handTurn)
    {
        // In the mirrored case the arm's tip is 10 + 50 cos 45° = 45.36 out and 35.36 up. A ScaleX
        // of -1 negates the x, and turns the hand's 135° into 180 - 135 = 45.
        var skeleton = new Skeleton(Skeletons.Data()) { ScaleX = skeletonScaleX };
        skeleton.Bones[0].Rotation = rootTurn;
        skeleton.Bones[1].Rotation = armTurn;
        skeleton.Bones[1].ScaleX = armScaleX;

        skeleton.UpdateWorldTransform();

        var hand = skeleton.Bones[2];
        Assert.Equal(handX, hand.WorldX, 2);
        Assert.Equal(handY, hand.WorldY, 2);
        Assert.Equal(handTurn, Angle(hand.WorldRotation), 2);
    }

    [Fact]
    public void The_skeletons_own_position_moves_the_root()
    {
        var skeleton = new Skeleton(Skeletons.Data()) { X = 5, Y = -5 };
        skeleton.UpdateWorldTransform();
        // The unposed hand is at (60, 0), and the skeleton's (5, -5) is added on top.
        Assert.Equal(new Vector2(65, -5), skeleton.Bones[2].WorldPosition);
        // The hand's attachment sits 5 along the hand, which points up the screen.
        Assert.Equal(new Vector2(65, 0), skeleton.Bones[2].LocalToWorld(new Vector2(5, 0)));
    }

    /// <summary>
    /// Swing climbs evenly to 90 over the first second, holds it until the key at 2 drops it to 0,
    /// and stays there past its end. Ease has turned only 12.916 of 100 after a quarter second,
    /// where a straight line would give 25.
    /// </summary>
    [Theory]
    [InlineData("swing", 0, 0)]
    [InlineData("swing", 0.5f, 45)]
    [InlineData("swing", 1, 90)]
    [InlineData("swing", 1.5f, 90)]
    [InlineData("swing", 1.99f, 90)]
    [InlineData("swing", 2, 0)]
    [InlineData("swing", 3, 0)]
    [InlineData("ease", 0.25f, 12.916f)]
    [InlineData("ease", 0.5f, 50)]
    [InlineData("ease", 1, 100)]
    public void A_rotate_timeline_follows_its_keys_linear_stepped_and_curved(string animation, float time, float angle)
    {
        var skeleton = new Skeleton(Skeletons.Data());
        skeleton.Data.FindAnimation(animation)!.Apply(skeleton, time, loop: false);
        Assert.Equal(angle, skeleton.Bones[1].Rotation, 2);
    }

    [Fact]
    public void A_looped_animation_wraps_its_time_and_a_partial_alpha_blends_from_the_pose_there()
    {
        var skeleton = new Skeleton(Skeletons.Data());
        var swing = skeleton.Data.FindAnimation("swing")!;
        // Swing lasts 2 seconds, so 2.5 wraps to 0.5.
        swing.Apply(skeleton, 2.5f, loop: true);
        Assert.Equal(45, skeleton.Bones[1].Rotation, 3);
        // The blend starts from the 45 left by the call above: halfway to 90 is 67.5.
        swing.Apply(skeleton, 1, loop: false, alpha: 0.5f);
        Assert.Equal(67.5f, skeleton.Bones[1].Rotation, 3);
    }

    /// <summary>
    /// Control points on the diagonal at one and two thirds give a straight line. A y of 1.56 lets
    /// the share overshoot to 1.0874, so results are not clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(1 / 3f, 1 / 3f, 2 / 3f, 2 / 3f, 0.3f, 0.3f)]
    [InlineData(1 / 3f, 1 / 3f, 2 / 3f, 2 / 3f, 0.8f, 0.8f)]
    [InlineData(0.42f, 0, 1, 1, 0.5f, 0.31536f)]
    [InlineData(0.42f, 0, 1, 1, 0.25f, 0.09346f)]
    [InlineData(0.34f, 1.56f, 0.64f, 1, 0.5f, 1.0874f)]
    [InlineData(0.42f, 0, 1, 1, 1, 1)]
    [InlineData(0.42f, 0, 1, 1, 0, 0)]
    public void A_bezier_curve_maps_time_to_change_as_its_control_points_say(float x1, float y1, float x2, float y2,
        float t, float share) =>
        Assert.Equal(share, Curve.Bezier(x1, y1, x2, y2).Apply(t), 4);

    /// <summary>
    /// Brings an angle into the range above -180 up to 180. Adding 540 keeps the second remainder
    /// positive: 270 gives 810, then 90, then -90. Angles at or just above -180 become 180, so
    /// rounding cannot flip the sign of a half turn.
    /// </summary>
    private static float Angle(float degrees) => (degrees % 360 + 540) % 360 - 180 is var a && a <= -179.99f ? 180 : a;
}
