using Rollgate.Engine.Scenes;

namespace Quorvel;

/// <summary>
/// The one live instance of a service component in the current app: the first to be created claims it and is
/// kept across scene loads; a later copy (its scene loaded again) destroys its own object.
/// </summary>
public static class SingleService<T> where T : Component
{
    private sealed class Slot
    {
        public T? Value;
    }

    public static T? Instance
    {
        get => App.CurrentOrNull?.Service(static _ => new Slot()).Value is { } held && held.IsAlive ? held : null;
        set { if (App.CurrentOrNull is { } app) app.Service(static _ => new Slot()).Value = value; }
    }

    /// <summary>True when <paramref name="candidate"/> became the instance; false when its object was destroyed.</summary>
    public static bool Claim(T candidate)
    {
        var slot = candidate.App.Service(static _ => new Slot());
        if (slot.Value is { IsAlive: true } && !ReferenceEquals(slot.Value, candidate))
        {
            candidate.SceneObject.Destroy();
            return false;
        }
        slot.Value = candidate;
        candidate.SceneObject.KeepAcrossLoads();
        return true;
    }
}
