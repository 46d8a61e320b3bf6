using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;

namespace Rollgate.Engine.Tweens;

/// <summary>
/// A punch or a shake of a transform's local position, rotation or scale: a path of offsets from the value the
/// transform had when the tween began, through which the tween swings smoothly, and which ends on no offset at
/// all, so the transform is left exactly where it started. A punch swings along its direction, back and forth,
/// fading; a shake jumps to random offsets. The tween's ease runs it along the path.
/// </summary>
public sealed class VibrationTween : Tween
{
    private readonly Transform transform;
    private readonly Channel channel;
    private readonly Vector3[] points;
    private readonly bool snapping;
    private Vector3 startVector;
    private Quaternion startRotation;

    private VibrationTween(TweenSystem system, Transform transform, Channel channel, Vector3[] points, float duration,
        bool snapping)
        : base(system, duration, system.DefaultEase)
    {
        this.transform = transform;
        this.channel = channel;
        this.points = points;
        this.snapping = snapping;
        Target = transform;
    }

    internal enum Channel { Position, Rotation, Scale }

    /// <summary>
    /// Swings to <paramref name="punch"/> and back, about <paramref name="vibrato"/> swings a second (at least one),
    /// each smaller than the last. <paramref name="elasticity"/> (0 to 1) is how far the swings go past the start
    /// on the other side: 0 never crosses it, 1 as far as the swing out.
    /// </summary>
    internal static VibrationTween Punch(Transform transform, Channel channel, Vector3 punch, float duration,
        int vibrato, float elasticity)
    {
        var swings = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        elasticity = Math.Clamp(elasticity, 0, 1);
        var points = new Vector3[swings + 2];
        for (var k = 1; k <= swings; k++)
        {
            var size = 1 - (k - 1f) / swings;
            points[k] = punch * (k % 2 == 1 ? size : -size * elasticity);
        }
        return new VibrationTween(TweenSystem.Of(transform), transform, channel, points, duration, snapping: false);
    }

    /// <summary>
    /// Jumps between random offsets up to <paramref name="strength"/> on each axis, about <paramref name="vibrato"/>
    /// a second. Each jump heads back the way the last one came, turned by up to <paramref name="randomness"/>
    /// degrees (0 shakes along one line, 180 anywhere). With <paramref name="fadeOut"/> the jumps shrink to nothing.
    /// </summary>
    internal static VibrationTween Shake(Transform transform, Channel channel, Vector3 strength, float duration,
        int vibrato, float randomness, bool fadeOut, bool snapping)
    {
        var system = TweenSystem.Of(transform);
        var random = system.App.Random;
        var jumps = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        var spread = Math.Clamp(randomness, 0, 180) * Angles.Deg2Rad;
        // Axes without strength stay still, so a flat shake keeps to its plane and jumps its full size there.
        var mask = new Vector3(strength.X != 0 ? 1 : 0, strength.Y != 0 ? 1 : 0, strength.Z != 0 ? 1 : 0);
        var points = new Vector3[jumps + 1];
        var direction = RandomDirection(random, mask);
        for (var k = 1; k < jumps; k++)
        {
            if (k > 1) direction = Turn(-direction, random.Range(-spread, spread), mask, random);
            var size = fadeOut ? 1 - (k - 1f) / (jumps - 1) : 1;
            points[k] = direction * strength * size;
        }
        return new VibrationTween(system, transform, channel, points, duration, snapping);
    }

    private protected override void Startup()
    {
        switch (channel)
        {
            case Channel.Position: startVector = transform.LocalPosition; break;
            case Channel.Scale: startVector = transform.LocalScale; break;
            default: startRotation = transform.LocalRotation; break;
        }
    }

    private protected override void RenderPass(int loop, double eased, bool restart)
    {
        if (TargetGone)
        {
            Die();
            return;
        }
        var offset = Sample(Math.Clamp((float)eased, 0, 1));
        switch (channel)
        {
            case Channel.Position:
                transform.LocalPosition = snapping ? Round(startVector + offset) : startVector + offset;
                break;
            case Channel.Scale: transform.LocalScale = startVector + offset; break;
            default:
                transform.LocalRotation = offset == Vector3.Zero ? startRotation : startRotation * Angles.FromEuler(offset);
                break;
        }
    }

    private Vector3 Sample(float p)
    {
        if (p >= 1) return Vector3.Zero;
        var segments = points.Length - 1;
        var at = p * segments;
        var i = Math.Min((int)at, segments - 1);
        // Sine in and out between two points: the motion stops at each extreme, like a swing.
        var f = (1 - MathF.Cos((at - i) * MathF.PI)) / 2;
        return Vector3.Lerp(points[i], points[i + 1], f);
    }

    private static Vector3 RandomDirection(RandomSource random, Vector3 mask)
    {
        if (mask == Vector3.Zero) return Vector3.Zero;
        for (var tries = 0; tries < 16; tries++)
        {
            var v = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f)) * mask;
            var length = v.Length();
            if (length > 0.1f && length <= 1) return v / length;
        }
        return Vector3.Normalize(mask);
    }

    // Turns a direction by an angle, within the axes that the mask keeps.
    private static Vector3 Turn(Vector3 direction, float angle, Vector3 mask, RandomSource random)
    {
        var free = mask.X + mask.Y + mask.Z;
        if (free < 2) return direction;
        var axis = free < 3 ? Vector3.One - mask : Vector3.Cross(direction, RandomDirection(random, mask));
        if (axis.LengthSquared() < 1e-6f) return direction;
        var turned = Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
        return Vector3.Normalize(turned * mask);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
