using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// Trails <see cref="target"/> by one frame: each frame it takes the pose the target had at the end of the last
/// one, turned by its own starting local rotation. It leaves its parent on its first frame, and removes its own
/// object once the target is gone.
/// </summary>
public sealed class FollowLastFramePose : Component
{
    public Transform? target;

    private Quaternion rotationOffset = Quaternion.Identity;
    private Vector3 lastFramePos;
    // Identity rather than an all-zero quaternion, which is no rotation at all.
    private Quaternion lastFrameRot = Quaternion.Identity;

    protected override void OnFirstFrame()
    {
        if (target is null)
        {
            Enabled = false;
            return;
        }
        rotationOffset = Transform.LocalRotation;
        Transform.SetParent(null);
    }

    protected override void OnEveryFrame()
    {
        Transform.Position = lastFramePos;
        Transform.Rotation = lastFrameRot * rotationOffset;
    }

    protected override void OnLateFrame()
    {
        if (!target.Exists())
        {
            SceneObject.Destroy();
            return;
        }
        lastFramePos = target.Position;
        lastFrameRot = target.Rotation;
    }
}
