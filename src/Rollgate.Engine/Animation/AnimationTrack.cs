namespace Rollgate.Engine.Animation;

/// <summary>
/// Keyframes of one value of one object in a clip's tree: the object's path from the animator's object
/// ("Body/Barrel"; empty for the animator's own object), what is animated and how the keys are joined.
/// An <see cref="Offset"/> track is read from the value the object had when the animator first bound it (its rest):
/// a position or a float is added to it, a scale multiplies it and a rotation turns it in its own frame, so one
/// clip fits models whose parts rest at different places.
/// </summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] keys;
    private readonly Vector3[] tangents;

    public AnimationTrack(string path, TrackTarget target, IReadOnlyList<Keyframe> keys,
        Interpolation interpolation = Interpolation.Smooth, bool offset = false, string? parameter = null)
    {
        if (keys.Count == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        if (target == TrackTarget.MaterialFloat && string.IsNullOrEmpty(parameter))
            throw new ArgumentException("A material track names its parameter.", nameof(parameter));
        this.keys = [.. keys];
        for (var i = 1; i < this.keys.Length; i++)
            if (this.keys[i].Time <= this.keys[i - 1].Time)
                throw new ArgumentException($"The keys of the track of '{path}' must rise in time.", nameof(keys));
        Path = path;
        Target = target;
        Interpolation = interpolation;
        Offset = offset;
        Parameter = parameter;
        tangents = AutoTangents(this.keys);
    }

    public string Path { get; }

    public TrackTarget Target { get; }

    /// <summary>The material parameter of a <see cref="TrackTarget.MaterialFloat"/> track.</summary>
    public string? Parameter { get; }

    public Interpolation Interpolation { get; }

    public bool Offset { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Length => keys[^1].Time;

    /// <summary>The value at <paramref name="time"/>; before the first key and after the last the end values hold.</summary>
    public Vector3 Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        var i = 0;
        while (keys[i + 1].Time <= time) i++;
        var (t0, v0) = keys[i];
        var (t1, v1) = keys[i + 1];
        var span = t1 - t0;
        var u = (time - t0) / span;
        switch (Interpolation)
        {
            case Interpolation.Step:
                return v0;
            case Interpolation.Linear:
                return Vector3.Lerp(v0, v1, u);
            default:
                var u2 = u * u;
                var u3 = u2 * u;
                return (2 * u3 - 3 * u2 + 1) * v0 + (u3 - 2 * u2 + u) * span * tangents[i] +
                    (-2 * u3 + 3 * u2) * v1 + (u3 - u2) * span * tangents[i + 1];
        }
    }

    /// <summary>Slopes through each key from its neighbours, made flat at the ends and per axis wherever the motion
    /// turns back, so that the curve stays within its keys.</summary>
    private static Vector3[] AutoTangents(Keyframe[] keys)
    {
        var slopes = new Vector3[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var before = keys[i].Value - keys[i - 1].Value;
            var after = keys[i + 1].Value - keys[i].Value;
            var slope = (keys[i + 1].Value - keys[i - 1].Value) / (keys[i + 1].Time - keys[i - 1].Time);
            slopes[i] = new Vector3(
                before.X * after.X > 0 ? slope.X : 0,
                before.Y * after.Y > 0 ? slope.Y : 0,
                before.Z * after.Z > 0 ? slope.Z : 0);
        }
        return slopes;
    }
}
