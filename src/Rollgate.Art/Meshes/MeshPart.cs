using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Rollgate.Art.Meshes;

/// <summary>One mesh placed for a merge: where it goes and a colour that multiplies its vertex colours.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Tint)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform) : this(mesh, transform, Color.White) { }
}
