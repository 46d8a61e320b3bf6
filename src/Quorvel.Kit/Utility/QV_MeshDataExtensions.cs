using Rollgate.Engine.Rendering;

namespace Quorvel.Utility;

public static class QV_MeshDataExtensions
{
    /// <summary>
    /// Gives the renderer the mesh and its material. A renderer here carries its mesh itself and draws with
    /// one material: the first of the data's materials, or none when it lists none.
    /// </summary>
    public static void SetMeshData(this MeshRenderer renderer, QV_MeshData data)
    {
        renderer.Mesh = data.mesh;
        renderer.SharedMaterial = data.materials is { Length: > 0 } m ? m[0] : null;
    }
}
