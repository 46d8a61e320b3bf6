using Rollgate.Engine.Maths;
using Rollgate.Engine.Timing;

namespace Rollgate.Engine.Effects;

/// <summary>A colour picked between two colours each time a particle is born; a single colour converts to a range
/// that always gives it.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public Color Pick(RandomSource random) => A == B ? A : Color.Lerp(A, B, random.Value);
}
