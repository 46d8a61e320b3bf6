using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Cameras;

/// <summary>
/// A view that a <see cref="CameraBrain"/> can show. Of the active virtual cameras the one with the highest
/// <see cref="Priority"/> is live; of equals, the one activated last.
/// <para>Framing: with a <see cref="Follow"/> target the camera keeps its own turn and stands
/// <see cref="CameraDistance"/> behind the framed point along its forward axis, so the framed point,
/// the target's position plus <see cref="TrackedObjectOffset"/> (a world offset), sits in the middle of the
/// view. Moving the offset along the forward axis therefore moves the camera closer, along its right and up
/// axes pans it. The camera's object is moved there too; without a target the camera stays where its object
/// is. A <see cref="LookAt"/> target turns the view towards it.</para>
/// <para>Noise, when a <see cref="Noise"/> profile is set, wobbles the view (not the object) by
/// <see cref="NoiseAmplitudeGain"/>, at a pace scaled by <see cref="NoiseFrequencyGain"/>.</para>
/// </summary>
public sealed class VirtualCamera : Component
{
    private float noiseTime;
    private int noiseFrame = -1;

    public int Priority { get; set; } = 10;

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>The framed point relative to the follow target, in world units along the world axes.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>How far behind the framed point the camera stands, along its forward axis.</summary>
    public float CameraDistance { get; set; } = 10;

    /// <summary>Vertical field of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 29;

    /// <summary>The wobble profile; null for none.</summary>
    public NoiseProfile? Noise { get; set; }

    public float NoiseAmplitudeGain { get; set; } = 1;

    public float NoiseFrequencyGain { get; set; } = 1;

    /// <summary>The view as the brain last took it, noise included.</summary>
    public CameraState State { get; private set; }

    /// <summary>Works out the view for this frame; noise time runs on by <paramref name="deltaTime"/> once a
    /// frame, however many brains ask.</summary>
    internal CameraState UpdateState(float deltaTime)
    {
        var rotation = Transform.Rotation;
        Vector3 position;
        if (Follow.Exists())
        {
            position = Follow.Position + TrackedObjectOffset - Vector3.Transform(Vector3.UnitZ, rotation) * CameraDistance;
            Transform.Position = position;
        }
        else position = Transform.Position;
        if (LookAt.Exists() && (LookAt.Position - position).LengthSquared() > 1e-12f)
            rotation = Angles.LookRotation(LookAt.Position - position, Vector3.UnitY);
        if (Noise is not null)
        {
            if (noiseFrame != Time.FrameCount)
            {
                noiseFrame = Time.FrameCount;
                noiseTime += deltaTime * NoiseFrequencyGain;
            }
            var (shift, turn) = Noise.Sample(noiseTime, NoiseAmplitudeGain);
            position += Vector3.Transform(shift, rotation);
            rotation = turn * rotation;
        }
        State = new CameraState(position, rotation, FieldOfView);
        return State;
    }

    protected override void OnActivated() => App.Service(static _ => new CameraRig()).Add(this);

    protected override void OnDeactivated() => App.FindService<CameraRig>()?.Remove(this);
}
