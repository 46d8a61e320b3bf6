namespace Rollgate.Desktop.Rendering;

/// <summary>What one frame cost the graphics card: calls made and triangles sent, the shadow pass included.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int MeshesDrawn, int MeshesCulled,
    int Quads, int QuadBatches);
