namespace Rollgate.Desktop.Rendering;

/// <summary>What one frame cost the graphics card: calls made and triangles sent, the shadow pass included, and the
/// textures and meshes it had to send up first.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles, int MeshesDrawn, int MeshesCulled,
    int Quads, int QuadBatches, int TextureUploads = 0, int MeshUploads = 0);
