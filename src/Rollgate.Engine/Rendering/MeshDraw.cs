namespace Rollgate.Engine.Rendering;

/// <summary>A mesh placed in the world for one frame.</summary>
public readonly record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 World);
