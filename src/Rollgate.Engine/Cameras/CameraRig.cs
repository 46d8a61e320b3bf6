namespace Rollgate.Engine.Cameras;

/// <summary>The app's active virtual cameras, in the order they became active.</summary>
internal sealed class CameraRig
{
    private readonly List<VirtualCamera> active = [];

    /// <summary>The active camera with the highest priority; of equals, the one activated last.</summary>
    public VirtualCamera? Live
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var c in active)
                if (best is null || c.Priority >= best.Priority) best = c;
            return best;
        }
    }

    public void Add(VirtualCamera camera)
    {
        active.Remove(camera);
        active.Add(camera);
    }

    public void Remove(VirtualCamera camera) => active.Remove(camera);
}
