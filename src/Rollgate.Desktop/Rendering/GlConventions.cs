using Rollgate.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Rollgate.Desktop.Rendering;

/// <summary>
/// Where the engine's conventions meet OpenGL's. The engine projects left-handed with depth in [0, 1] and
/// multiplies row vectors; OpenGL clips depth to [-1, 1]. A System.Numerics matrix read by OpenGL as
/// column-major is its own transpose, which is exactly what a column-vector shader needs, so matrices go up
/// as they are and only depth is remapped here.
/// </summary>
internal static class GlConventions
{
    /// <summary>Depth from [0, 1] to [-1, 1]: z' = 2z - w, with x, y and w untouched.</summary>
    private static readonly Matrix4x4 DepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    public static Matrix4x4 Projection(in Matrix4x4 engineProjection) => engineProjection * DepthToGl;

    /// <summary>Turns normals with the object: the inverse transpose of the world matrix, for non-uniform scale.</summary>
    public static Matrix4x4 NormalMatrix(in Matrix4x4 world)
    {
        var linear = world with { M41 = 0, M42 = 0, M43 = 0 };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }

    /// <summary>
    /// Triangles that face the camera are wound clockwise in the engine; the x and y of clip space are the same
    /// in both conventions, so they stay clockwise on screen and OpenGL is told that clockwise is the front.
    /// </summary>
    public const bool FrontFacesAreClockwise = true;

    /// <summary>The depth function of a comparison; one that is not tested lets everything through.</summary>
    public static DepthFunction DepthFunction(DepthComparison comparison) => comparison switch
    {
        DepthComparison.Never => Silk.NET.OpenGL.DepthFunction.Never,
        DepthComparison.Less => Silk.NET.OpenGL.DepthFunction.Less,
        DepthComparison.Equal => Silk.NET.OpenGL.DepthFunction.Equal,
        DepthComparison.LessEqual => Silk.NET.OpenGL.DepthFunction.Lequal,
        DepthComparison.Greater => Silk.NET.OpenGL.DepthFunction.Greater,
        DepthComparison.NotEqual => Silk.NET.OpenGL.DepthFunction.Notequal,
        DepthComparison.GreaterEqual => Silk.NET.OpenGL.DepthFunction.Gequal,
        _ => Silk.NET.OpenGL.DepthFunction.Always,
    };
}
