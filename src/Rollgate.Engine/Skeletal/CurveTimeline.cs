using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Skeletal;

/// <summary>
/// Keys of one number per key (a rotation), two (a translation or scale) or four (a colour), each with the curve
/// that leads to the next key.
/// </summary>
internal sealed class CurveTimeline : Timeline
{
    private readonly float[] values;
    private readonly Curve[] curves;
    private readonly int width;

    public CurveTimeline(TimelineProperty property, int target, float[] times, float[] values, Curve[] curves)
        : base(property, target, times)
    {
        width = values.Length / times.Length;
        this.values = values;
        this.curves = curves;
    }

    /// <summary>The keyed values at <paramref name="time"/>, before they meet the setup pose.</summary>
    public void Evaluate(float time, Span<float> result)
    {
        var key = KeyAt(time);
        if (key < 0) key = 0;
        var at = key * width;
        if (key == times.Length - 1)
        {
            values.AsSpan(at, width).CopyTo(result);
            return;
        }
        var span = times[key + 1] - times[key];
        var share = curves[key].Apply(span <= 0 ? 1 : (time - times[key]) / span);
        for (var i = 0; i < width; i++)
        {
            var from = values[at + i];
            result[i] = from + (values[at + width + i] - from) * share;
        }
    }

    public override void Apply(Skeleton skeleton, float time, float alpha)
    {
        if (alpha <= 0) return;
        Span<float> v = stackalloc float[4];
        Evaluate(time, v);
        if (Property == TimelineProperty.Color)
        {
            var slot = skeleton.Slots[Target];
            var target = new Color(v[0], v[1], v[2], v[3]);
            slot.Color = alpha >= 1 ? target : Color.Lerp(slot.Color, target, alpha);
            return;
        }
        var bone = skeleton.Bones[Target];
        var setup = bone.Data;
        switch (Property)
        {
            case TimelineProperty.Rotate:
                {
                    var to = setup.Rotation + v[0];
                    // A blend takes the short way round, so that a ball rolled through two turns does not unwind.
                    bone.Rotation = alpha >= 1 ? to : bone.Rotation + ShortWay(to - bone.Rotation) * alpha;
                    break;
                }
            case TimelineProperty.Translate:
                bone.X += (setup.X + v[0] - bone.X) * alpha;
                bone.Y += (setup.Y + v[1] - bone.Y) * alpha;
                break;
            case TimelineProperty.Scale:
                bone.ScaleX += (setup.ScaleX * v[0] - bone.ScaleX) * alpha;
                bone.ScaleY += (setup.ScaleY * v[1] - bone.ScaleY) * alpha;
                break;
        }
    }

    /// <summary>The same turn as <paramref name="degrees"/>, between -180 and 180.</summary>
    private static float ShortWay(float degrees) => degrees - 360 * MathF.Round(degrees / 360);
}
