namespace Rollgate.Engine.Maths;

/// <summary>
/// Colour along a line from 0 to 1, given by colour keys and, separately, alpha keys, each a value at a time.
/// Between two keys the value is blended linearly; before the first and after the last it holds. Keys are
/// kept in order of time. Without keys the colour is opaque white.
/// </summary>
public sealed class Gradient
{
    private (Color Color, float Time)[] colorKeys = [];
    private (float Alpha, float Time)[] alphaKeys = [];

    public IReadOnlyList<(Color Color, float Time)> ColorKeys => colorKeys;

    public IReadOnlyList<(float Alpha, float Time)> AlphaKeys => alphaKeys;

    /// <summary>Replaces the keys; the alpha of the colour keys is not used.</summary>
    public void SetKeys(IEnumerable<(Color Color, float Time)> colors, IEnumerable<(float Alpha, float Time)> alphas)
    {
        colorKeys = [.. colors.OrderBy(k => k.Time)];
        alphaKeys = [.. alphas.OrderBy(k => k.Time)];
    }

    public Color Evaluate(float time)
    {
        var rgb = Color.White;
        if (colorKeys.Length > 0)
        {
            var (i, t) = Span(colorKeys.Length, k => colorKeys[k].Time, time);
            rgb = Color.Lerp(colorKeys[i].Color, colorKeys[Math.Min(i + 1, colorKeys.Length - 1)].Color, t);
        }
        var alpha = 1f;
        if (alphaKeys.Length > 0)
        {
            var (i, t) = Span(alphaKeys.Length, k => alphaKeys[k].Time, time);
            var next = alphaKeys[Math.Min(i + 1, alphaKeys.Length - 1)].Alpha;
            alpha = alphaKeys[i].Alpha + (next - alphaKeys[i].Alpha) * t;
        }
        return rgb with { A = alpha };
    }

    /// <summary>The key at or before <paramref name="time"/> and how far it is towards the next one.</summary>
    private static (int Index, float Fraction) Span(int count, Func<int, float> timeOf, float time)
    {
        if (time <= timeOf(0)) return (0, 0);
        for (var k = 0; k < count - 1; k++)
        {
            var t0 = timeOf(k);
            var t1 = timeOf(k + 1);
            if (time <= t1) return (k, t1 > t0 ? (time - t0) / (t1 - t0) : 1);
        }
        return (count - 1, 0);
    }
}
