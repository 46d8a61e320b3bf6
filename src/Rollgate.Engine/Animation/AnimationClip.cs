namespace Rollgate.Engine.Animation;

/// <summary>
/// Tracks and events that play together, once or looping. Its length is the time of its last key or event unless
/// one is given. Build a clip whole before an animator plays it; the adders return the clip, so a definition reads
/// as one expression:
/// <code>
/// new AnimationClip("Shoot")
///     .Position("Body/Barrel", [(0, Vector3.Zero), (0.05f, new(0, 0, -0.15f)), (0.35f, Vector3.Zero)], offset: true)
///     .Event(0.05f, a => puff.Play());
/// </code>
/// </summary>
public sealed class AnimationClip(string name, bool loop = false, float? length = null)
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<ClipEvent> events = [];
    private float lastTime;

    public string Name { get; } = name;

    public bool Loop { get; } = loop;

    public float Length => length ?? lastTime;

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>The events, in order of time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip Add(AnimationTrack track)
    {
        tracks.Add(track);
        lastTime = Math.Max(lastTime, track.Length);
        return this;
    }

    public AnimationClip Position(string path, (float Time, Vector3 Value)[] keys,
        Interpolation interpolation = Interpolation.Smooth, bool offset = false) =>
        Add(new AnimationTrack(path, TrackTarget.LocalPosition, Keys(keys), interpolation, offset));

    /// <summary>Euler angles in degrees.</summary>
    public AnimationClip Rotation(string path, (float Time, Vector3 Degrees)[] keys,
        Interpolation interpolation = Interpolation.Smooth, bool offset = false) =>
        Add(new AnimationTrack(path, TrackTarget.LocalRotation, Keys(keys), interpolation, offset));

    /// <summary>As an offset, 1 is the rest size.</summary>
    public AnimationClip Scale(string path, (float Time, Vector3 Value)[] keys,
        Interpolation interpolation = Interpolation.Smooth, bool offset = false) =>
        Add(new AnimationTrack(path, TrackTarget.LocalScale, Keys(keys), interpolation, offset));

    /// <summary>A float parameter of the material of the mesh renderer at <paramref name="path"/>.</summary>
    public AnimationClip Float(string path, string parameter, (float Time, float Value)[] keys,
        Interpolation interpolation = Interpolation.Smooth, bool offset = false) =>
        Add(new AnimationTrack(path, TrackTarget.MaterialFloat,
            [.. keys.Select(k => new Keyframe(k.Time, new Vector3(k.Value, 0, 0)))], interpolation, offset, parameter));

    public AnimationClip Event(float time, Action<Animator> callback)
    {
        var at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new ClipEvent(time, callback));
        lastTime = Math.Max(lastTime, time);
        return this;
    }

    public override string ToString() => Name;

    private static Keyframe[] Keys((float Time, Vector3 Value)[] keys) => [.. keys.Select(k => new Keyframe(k.Time, k.Value))];
}
