/*
 * Routes the engine's lifecycle callbacks into one comparison in Fire, which reads the selected
 * moment afresh on each call, so a change made at run time counts from the next callback.
 */
using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

/// <summary>Invokes <see cref="onHook"/> at the one moment of the component's life that <see cref="hook"/> names.</summary>
public sealed class QV_LifecycleHookedEvent : Component
{
    /// <summary>
    /// Nothing is replayed: choosing a moment whose callback has already run raises nothing for
    /// that past call.
    /// </summary>
    public Hook hook = Hook.OnCreated;
    public CallbackList onHook = new();

    /// <summary>The moments; the stored value is the number.</summary>
    public enum Hook
    {
        OnCreated = 0,
        OnActivated = 1,
        OnFirstFrame = 2,
        OnEveryFrame = 3,
        OnPhysicsStep = 4,
        OnLateFrame = 5,
        OnDeactivated = 6,
        OnEndOfLife = 7,
    }

    protected override void OnCreated() => Fire(Hook.OnCreated);

    protected override void OnActivated() => Fire(Hook.OnActivated);

    protected override void OnFirstFrame() => Fire(Hook.OnFirstFrame);

    protected override void OnEveryFrame() => Fire(Hook.OnEveryFrame);

    protected override void OnPhysicsStep() => Fire(Hook.OnPhysicsStep);

    protected override void OnLateFrame() => Fire(Hook.OnLateFrame);

    protected override void OnDeactivated() => Fire(Hook.OnDeactivated);

    protected override void OnEndOfLife() => Fire(Hook.OnEndOfLife);

    private void Fire(Hook moment)
    {
        // With hook at OnLateFrame, a call from OnEveryFrame compares 5 with 3 and does nothing; a
        // null list is skipped.
        if (hook == moment) onHook?.Invoke();
    }
}
