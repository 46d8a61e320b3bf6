using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;

namespace Rollgate.Desktop.Rendering;

/// <summary>One draw call of interface quads: those that share a texture and a clip, a run of the draw order.</summary>
internal readonly record struct QuadBatch(Texture Texture, Rect? Clip, int First, int Count);
