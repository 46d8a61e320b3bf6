using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Animation;

/// <summary>
/// One value that an animator drives, shared by every track of its clips that names it. Values are kept as
/// four floats: a position or scale in XYZ, a rotation as a quaternion, a float in X.
/// </summary>
internal sealed class AnimatedChannel(Transform transform, TrackTarget target, MeshRenderer? renderer, string? parameter)
{
    public Transform Transform { get; } = transform;

    public TrackTarget Target { get; } = target;

    public MeshRenderer? Renderer { get; } = renderer;

    public string? Parameter { get; } = parameter;

    /// <summary>The value when the animator bound, which states that leave the channel alone return it to.</summary>
    public Vector4 Rest { get; set; }

    /// <summary>The value the animator last wrote.</summary>
    public Vector4 Shown { get; set; }

    public Vector4 Read() => Target switch
    {
        TrackTarget.LocalPosition => new Vector4(Transform.LocalPosition, 0),
        TrackTarget.LocalRotation => ToVector(Transform.LocalRotation),
        TrackTarget.LocalScale => new Vector4(Transform.LocalScale, 0),
        _ => new Vector4(Renderer!.Material.GetFloat(Parameter!), 0, 0, 0),
    };

    public void Write(Vector4 value)
    {
        Shown = value;
        switch (Target)
        {
            case TrackTarget.LocalPosition: Transform.LocalPosition = new Vector3(value.X, value.Y, value.Z); break;
            case TrackTarget.LocalRotation: Transform.LocalRotation = ToQuaternion(value); break;
            case TrackTarget.LocalScale: Transform.LocalScale = new Vector3(value.X, value.Y, value.Z); break;
            default: Renderer!.Material.SetFloat(Parameter!, value.X); break;
        }
    }

    /// <summary>The channel's value for a track's sample, read as absolute or from the rest.</summary>
    public Vector4 FromTrack(Vector3 sample, bool offset) => Target switch
    {
        TrackTarget.LocalRotation => ToVector(offset
            ? Angles.FromEuler(sample) * ToQuaternion(Rest)
            : Angles.FromEuler(sample)),
        TrackTarget.LocalScale when offset => new Vector4(sample * new Vector3(Rest.X, Rest.Y, Rest.Z), 0),
        TrackTarget.MaterialFloat => new Vector4(offset ? Rest.X + sample.X : sample.X, 0, 0, 0),
        _ => offset ? new Vector4(sample + new Vector3(Rest.X, Rest.Y, Rest.Z), 0) : new Vector4(sample, 0),
    };

    /// <summary>Part way from <paramref name="from"/> to <paramref name="to"/>; rotations turn the short way.</summary>
    public Vector4 Blend(Vector4 from, Vector4 to, float weight) => Target == TrackTarget.LocalRotation
        ? ToVector(Quaternion.Slerp(ToQuaternion(from), ToQuaternion(to), weight))
        : Vector4.Lerp(from, to, weight);

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
