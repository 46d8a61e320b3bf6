using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Views;

/// <summary>Makes its object grow, shrink and tilt with one bone of a skeleton, so a label drawn over a skeletal
/// button pulses with it.</summary>
public sealed class BonePulse : Component
{
    public required SkeletonGraphic graphic;
    public required string boneName;

    private Bone? bone;

    protected override void OnLateFrame()
    {
        if (!graphic.HasSkeleton) return;
        bone ??= graphic.Skeleton.FindBone(boneName);
        if (bone is null) return;
        Transform.LocalScale = new Vector3(bone.WorldScaleX, bone.WorldScaleY, 1);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, bone.WorldRotation * MathF.PI / 180);
    }
}
