namespace Rollgate.Desktop.Rendering;

/// <summary>A mesh's vertex array, vertex buffer and index buffer, as uploaded at <see cref="Version"/>.</summary>
internal sealed class GpuMesh
{
    public uint VertexArray;
    public uint Vertices;
    public uint Indices;
    public uint IndexCount;
    public int Version;
    public int LastUsed;
}
