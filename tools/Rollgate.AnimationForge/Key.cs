using Rollgate.Engine.Skeletal;

namespace Rollgate.AnimationForge;

/// <summary>A key of a recipe: a rotation in <see cref="X"/>, or a translation or scale in both.</summary>
internal readonly record struct Key(float Time, float X, float Y = 0, Curve Curve = default)
{
    /// <summary>A uniform scale.</summary>
    public static Key Scale(float time, float scale, Curve curve = default) => new(time, scale, scale, curve);
}
