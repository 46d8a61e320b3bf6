using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// Turns a transform to face a target in the horizontal plane. It remembers the last rotation it aimed at,
/// so a zero direction (a target straight above, or none) keeps turning towards the last aim.
/// </summary>
public sealed class Facing
{
    /// <summary>The turn rate: the share of the remaining turn made per second of game time.</summary>
    public float speed = 2;

    /// <summary>The rotation last aimed at; all zeros until the first aim.</summary>
    public Quaternion qTo;

    public Transform? baseTransform;
    public Transform? target;

    public Facing() { }

    public Facing(Transform baseTransform, Transform target, float speed)
    {
        this.baseTransform = baseTransform;
        this.target = target;
        this.speed = speed;
    }

    /// <summary>The unit direction from <paramref name="from"/> to <paramref name="target"/> with the height
    /// left out; zero when the target is missing or straight above or below.</summary>
    public static Vector3 GetDirection(Transform? target, Transform from)
    {
        if (!target.Exists()) return Vector3.Zero;
        var d = target.Position - from.Position;
        d.Y = 0;
        return d.Length() > 0.00001f ? Vector3.Normalize(d) : Vector3.Zero;
    }

    public static Vector3 GetSpecificDir(Transform? target, Transform from) => GetDirection(target, from);

    /// <summary>Turns <paramref name="turning"/> part of the way towards <paramref name="direction"/>,
    /// at <see cref="speed"/>.</summary>
    public void LookAt(Vector3 direction, Transform turning)
    {
        Aim(direction);
        var t = Math.Clamp(turning.SceneObject.App.Time.DeltaTime * speed, 0, 1);
        Turn(turning, Quaternion.Slerp(turning.Rotation, qTo, t));
    }

    public void LookAtInstantly(Vector3 direction, Transform turning)
    {
        Aim(direction);
        Turn(turning, qTo);
    }

    public void FaceSpecific(Transform? target, Transform turning) =>
        LookAtInstantly(GetDirection(target, turning), turning);

    /// <summary>One frame's turn of <see cref="baseTransform"/> towards <see cref="target"/>.</summary>
    public void Step()
    {
        if (baseTransform is not null) LookAt(GetDirection(target, baseTransform), baseTransform);
    }

    private void Aim(Vector3 direction)
    {
        if (direction.LengthSquared() >= 1e-10f) qTo = Angles.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>Sets a unit rotation. The all-zero aim before the first one is no rotation at all, so it
    /// leaves the turn as it is.</summary>
    private static void Turn(Transform turning, Quaternion rotation)
    {
        if (rotation.LengthSquared() < 1e-12f) return;
        turning.Rotation = Quaternion.Normalize(rotation);
    }
}
