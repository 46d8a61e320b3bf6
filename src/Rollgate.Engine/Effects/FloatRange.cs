using Rollgate.Engine.Timing;

namespace Rollgate.Engine.Effects;

/// <summary>A value picked evenly between two bounds each time a particle is born; a single number converts to a
/// range that always gives it.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
