using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Rendering;

/// <summary>
/// Gathers the frame's meshes, lines and camera into the app's draw list, after destroys and scene loads. It also
/// tells each mesh renderer's object when the renderer comes into the main camera's view or leaves it.
/// </summary>
public sealed class RenderSystem
{
    private readonly App app;
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<LineRenderer> lines = [];
    private readonly List<Camera> cameras = [];
    private readonly Plane[] frustum = new Plane[6];

    public RenderSystem(App app)
    {
        this.app = app;
        Gizmos = new Gizmos(app);
        app.AddToFrame(FramePhase.Draw, Gather);
    }

    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>The designer aids drawn over the world.</summary>
    public Gizmos Gizmos { get; }

    public static RenderSystem Of(App app) => app.Service(static a => new RenderSystem(a));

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

    /// <summary>Queues the textures of every picture and mesh in <paramref name="scene"/>, shown or hidden, to be sent
    /// to the card in the frames that follow (<see cref="DrawList.Ahead"/>).</summary>
    public void SendAhead(Scene scene)
    {
        var seen = new HashSet<Texture>();
        var components = new List<Component>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(components, includeInactive: true);
        foreach (var c in components)
        {
            var texture = c switch
            {
                Interface.Image image => image.ActiveSprite?.Texture,
                Interface.RawImage raw => raw.Texture,
                MeshRenderer mesh => mesh.SharedMaterial?.Texture,
                _ => null,
            };
            if (texture is not null && seen.Add(texture)) app.DrawList.Ahead.Enqueue(texture);
        }
    }

    internal void Add(MeshRenderer r) => renderers.Add(r);

    internal void Remove(MeshRenderer r)
    {
        renderers.Remove(r);
        // A renderer that stops drawing is no longer seen.
        if (r.IsVisibleToCamera) SetVisible(r, false);
    }

    internal void Add(LineRenderer l) => lines.Add(l);

    internal void Remove(LineRenderer l) => lines.Remove(l);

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
        camera.GetFrustumPlanes(frustum);
        // Walked by index: a visibility callback may switch components, and with them renderers, on or off.
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var drawn = r.Visible && r.Mesh is not null && r.SharedMaterial is not null;
            if (drawn) list.Meshes.Add(new MeshDraw(r.Mesh!, r.SharedMaterial!, r.Transform.WorldMatrix));
            var seen = drawn && r.Mesh!.TriangleCount > 0 && InView(r.Mesh, r.Transform.WorldMatrix);
            if (seen != r.IsVisibleToCamera) SetVisible(r, seen);
        }
        var eye = camera.Transform.Position;
        foreach (var l in lines)
            if (l.Build(eye)) list.Meshes.Add(new MeshDraw(l.Ribbon!, l.Material, Matrix4x4.Identity));
        Gizmos.Draw(list);
    }

    private void SetVisible(MeshRenderer r, bool seen)
    {
        r.IsVisibleToCamera = seen;
        var components = r.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsAlive) continue;
            try
            {
                if (seen) c.CallBecameVisible();
                else c.CallBecameInvisible();
            }
            catch (Exception e)
            {
                app.Log.Error($"{c.GetType().Name} on '{c.SceneObject.Name}' failed: {e.Message}", e);
            }
        }
    }

    /// <summary>Whether the mesh's box, turned and moved into the world, reaches into the view.</summary>
    private bool InView(Mesh mesh, in Matrix4x4 m)
    {
        var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) / 2, m);
        var e = (mesh.BoundsMax - mesh.BoundsMin) / 2;
        var extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        foreach (var p in frustum)
            if (Vector3.Dot(p.Normal, centre) + MathF.Abs(p.Normal.X) * extent.X + MathF.Abs(p.Normal.Y) * extent.Y +
                MathF.Abs(p.Normal.Z) * extent.Z + p.D < 0) return false;
        return true;
    }
}
