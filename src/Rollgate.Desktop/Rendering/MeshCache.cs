using Rollgate.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Rollgate.Desktop.Rendering;

/// <summary>
/// Meshes on the graphics card, uploaded once per <see cref="Mesh.Id"/> and again when its version moves on.
/// A mesh that no frame has drawn for a while is let go, since the engine never says when a mesh dies.
/// </summary>
internal sealed unsafe class MeshCache(GL gl) : IDisposable
{
    private readonly Dictionary<int, GpuMesh> meshes = [];
    private readonly List<int> idle = [];

    public int Count => meshes.Count;

    /// <summary>Uploads since start: a measure for tests and the bench.</summary>
    public int Uploads { get; private set; }

    public GpuMesh Get(Mesh mesh, int frame)
    {
        if (!meshes.TryGetValue(mesh.Id, out var gpu))
        {
            gpu = new GpuMesh
            {
                VertexArray = gl.GenVertexArray(),
                Vertices = gl.GenBuffer(),
                Indices = gl.GenBuffer(),
                Version = -1,
            };
            gl.BindVertexArray(gpu.VertexArray);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vertices);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gpu.Indices);
            var stride = (uint)Vertex.Size;
            gl.EnableVertexAttribArray(0);
            gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
            gl.EnableVertexAttribArray(1);
            gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
            gl.EnableVertexAttribArray(2);
            gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)24);
            gl.EnableVertexAttribArray(3);
            gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, stride, (void*)28);
            meshes[mesh.Id] = gpu;
        }
        if (gpu.Version != mesh.Version)
        {
            gl.BindVertexArray(gpu.VertexArray);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, gpu.Vertices);
            gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
            gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
            gpu.IndexCount = (uint)mesh.Indices.Length;
            gpu.Version = mesh.Version;
            Uploads++;
        }
        gpu.LastUsed = frame;
        return gpu;
    }

    /// <summary>Frees the meshes that no frame has drawn in the last <paramref name="idleFrames"/> frames.</summary>
    public void Sweep(int frame, int idleFrames)
    {
        idle.Clear();
        foreach (var (id, gpu) in meshes)
            if (frame - gpu.LastUsed > idleFrames) idle.Add(id);
        foreach (var id in idle)
        {
            Delete(meshes[id]);
            meshes.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) Delete(gpu);
        meshes.Clear();
    }

    private void Delete(GpuMesh gpu)
    {
        gl.DeleteVertexArray(gpu.VertexArray);
        gl.DeleteBuffer(gpu.Vertices);
        gl.DeleteBuffer(gpu.Indices);
    }
}
