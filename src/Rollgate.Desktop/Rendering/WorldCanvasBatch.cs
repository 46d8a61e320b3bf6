using Silk.NET.OpenGL;
using Texture = Rollgate.Engine.Rendering.Texture;

namespace Rollgate.Desktop.Rendering;

/// <summary>One draw call of a canvas drawn in the world: a run of its quads that share a texture and a depth test.</summary>
internal readonly record struct WorldCanvasBatch(Texture Texture, DepthFunction Depth, int First, int Count);
