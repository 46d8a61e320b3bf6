using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Rendering;

/// <summary>Gathers the frame's meshes and camera into the app's draw list, after destroys and scene loads.</summary>
public sealed class RenderSystem
{
    private readonly App app;
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Camera> cameras = [];

    public RenderSystem(App app)
    {
        this.app = app;
        app.AddToFrame(FramePhase.Draw, Gather);
    }

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    public Camera? MainCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (best is null || c.Depth > best.Depth) best = c;
            return best;
        }
    }

    internal void Add(MeshRenderer r) => renderers.Add(r);

    internal void Remove(MeshRenderer r) => renderers.Remove(r);

    internal void Add(Camera c) => cameras.Add(c);

    internal void Remove(Camera c) => cameras.Remove(c);

    private void Gather()
    {
        var list = app.DrawList;
        var camera = MainCamera;
        if (camera is null) return;
        list.View = new ViewDraw(camera.ViewMatrix, camera.ProjectionMatrix, camera.Transform.Position,
            camera.BackgroundBottom, camera.BackgroundTop, camera.BackgroundBottom);
        list.Background = camera.BackgroundBottom;
        foreach (var r in renderers)
        {
            r.IsVisibleToCamera = false;
            if (!r.Visible || r.Mesh is null || r.SharedMaterial is null) continue;
            r.IsVisibleToCamera = true;
            list.Meshes.Add(new MeshDraw(r.Mesh, r.SharedMaterial, r.Transform.WorldMatrix));
        }
    }
}
