using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Art.Meshes;

/// <summary>A ball of <see cref="BoardMetrics.BallRadius"/> about its centre: white, so a skin's texture and
/// colour show as they are, with texture coordinates that wrap once around and run from pole to pole.</summary>
public static class BallMesh
{
    public const int Segments = 16;
    public const int Rings = 9;

    public static Mesh Ball(float radius = BoardMetrics.BallRadius, int segments = Segments, int rings = Rings)
    {
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, new Vector3(radius), segments, rings, Color.White);
        return b.ToMesh("ball");
    }
}
