namespace Rollgate.Engine.Cameras;

/// <summary>Where a camera stands, how it is turned and how wide it sees (vertical field of view, in degrees).</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    /// <summary>The state <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>:
    /// position and field of view in a straight line, the turn along the shorter arc.</summary>
    public static CameraState Blend(CameraState from, CameraState to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t);
}
