namespace Rollgate.Engine.Effects;

/// <summary>Values at points of a particle's life, 0 at birth and 1 at death, joined by straight lines.</summary>
public sealed class FloatCurve
{
    private readonly float[] times;
    private readonly float[] values;

    /// <summary>Keys in rising order of time; before the first and after the last the end values hold.</summary>
    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        times = new float[keys.Length];
        values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            if (i > 0 && keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException("Curve keys must rise in time.", nameof(keys));
            (times[i], values[i]) = keys[i];
        }
    }

    public float Evaluate(float t)
    {
        if (t <= times[0]) return values[0];
        for (var i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            var span = times[i] - times[i - 1];
            return span <= 0 ? values[i] : float.Lerp(values[i - 1], values[i], (t - times[i - 1]) / span);
        }
        return values[^1];
    }
}
