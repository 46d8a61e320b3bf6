using Rollgate.Engine.Rendering;

namespace Quorvel.Utility;

/// <summary>A mesh with the materials it is drawn with.</summary>
public readonly record struct QV_MeshData(Mesh? mesh, Material[]? materials);
