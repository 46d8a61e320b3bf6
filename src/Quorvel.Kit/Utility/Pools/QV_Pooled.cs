using Rollgate.Engine.Scenes;

namespace Quorvel.Utility.Pools;

/// <summary>Carried by every copy a <see cref="QV_PoolObject"/> makes: deactivating the copy gives it back to its
/// pool, and destroying it drops it from the pool.</summary>
public sealed class QV_Pooled : Component
{
    /// <summary>Set once the copy is being destroyed, so that the pool does not destroy it a second time.</summary>
    public bool IsBeeingDestroyed { get; internal set; }

    public QV_PoolObject? Pooler { get; internal set; }

    protected override void OnDeactivated()
    {
        // A copy that is being torn down out of its scene is dropped below, not taken back.
        if (SceneObject.Scene is null) return;
        Pooler?.Recycle(SceneObject);
    }

    protected override void OnEndOfLife()
    {
        IsBeeingDestroyed = true;
        Pooler?.Remove(SceneObject);
    }
}
