using Rollgate.Engine.Skeletal;

namespace Rollgate.AnimationForge;

/// <summary>The curves the recipes use, named as a designer would.</summary>
internal static class Eases
{
    public static readonly Curve Linear = Curve.Linear;
    public static readonly Curve Stepped = Curve.Stepped;
    public static readonly Curve Out = Curve.Bezier(0, 0, 0.58f, 1);
    public static readonly Curve In = Curve.Bezier(0.42f, 0, 1, 1);
    public static readonly Curve InOut = Curve.Bezier(0.42f, 0, 0.58f, 1);

    /// <summary>Runs past the next key and settles back on it.</summary>
    public static readonly Curve BackOut = Curve.Bezier(0.34f, 1.56f, 0.64f, 1);
}
