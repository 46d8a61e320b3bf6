using Rollgate.Engine.Physics;
using Rollgate.Engine.Timing;

namespace Rollgate.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the overrides in this order over a component's life:
/// <see cref="OnCreated"/> once, the first time its object is active in the hierarchy;
/// <see cref="OnActivated"/> each time it becomes active and enabled;
/// <see cref="OnFirstFrame"/> once, at the start of the first frame in which it is active;
/// then every frame <see cref="OnEveryFrame"/>, each fixed step <see cref="OnPhysicsStep"/>,
/// and after routines and tweens <see cref="OnLateFrame"/>;
/// <see cref="OnDeactivated"/> when it stops being active or enabled, and <see cref="OnEndOfLife"/> once, when it is destroyed.
/// Within one activation every component of the tree gets <see cref="OnCreated"/> before any gets <see cref="OnActivated"/>.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool created;
    internal bool active;
    internal bool firstFrameDone;
    internal bool destroyed;
    internal bool destroyRequested;
    internal int updateSlot = -1;

    /// <summary>The object that carries this component. Set when the component is added.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public App App => SceneObject.App;

    public Clock Time => SceneObject.App.Time;

    /// <summary>Whether the engine still runs this component: false once it has been destroyed.</summary>
    public bool IsAlive => !destroyed;

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => active;

    /// <summary>A disabled component keeps its state but gets no frame callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (destroyed) return;
            if (value) SceneObject.App.Lifecycle.ActivateOne(this);
            else SceneObject.App.Lifecycle.DeactivateOne(this);
        }
    }

    public string Tag => SceneObject.Tag;

    public string Name => SceneObject.Name;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine hosted by this component. Its first step runs before this returns;
    /// it ends without notice when the component is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => SceneObject.App.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.App.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of scaled game time,
    /// unless this component is destroyed first or the call is cancelled.</summary>
    public DelayedCall Invoke(Action action, float delay) => SceneObject.App.Delays.Schedule(this, action, delay, false);

    /// <summary>Cancels every pending delayed call of this component that calls <paramref name="action"/>,
    /// or all of them when it is null.</summary>
    public void CancelInvoke(Action? action = null) => SceneObject.App.Delays.Cancel(this, action);

    public bool IsInvoking(Action action) => SceneObject.App.Delays.IsPending(this, action);

    /// <summary>Destroys this component at the end of the frame; in edit mode at once.</summary>
    public void Destroy() => SceneObject.App.Lifecycle.RequestDestroy(this);

    /// <summary>Whether the component gets its frame callbacks and routines in edit mode
    /// (<see cref="App.IsEditing"/>): by default the engine's own components do and the game's do not.</summary>
    public virtual bool RunsWhileEditing => GetType().Assembly == typeof(Component).Assembly;

    protected virtual void OnCreated() { }
    protected virtual void OnActivated() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnEveryFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnLateFrame() { }
    protected virtual void OnDeactivated() { }
    protected virtual void OnEndOfLife() { }

    /// <summary>The application was paused (minimised, sent to the background) or resumed.</summary>
    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>A mesh renderer of this object came into the main camera's view. Told to every component of the
    /// object, enabled or not, so that a disabled one can wake itself when it is seen.</summary>
    protected virtual void OnBecameVisible() { }

    /// <summary>The object's renderer left the main camera's view, or stopped drawing.</summary>
    protected virtual void OnBecameInvisible() { }

    /// <summary>A collider of this object and another began to overlap, at least one of them a trigger. Told in the
    /// fixed step to the objects of both colliders and to the objects of their bodies.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>The overlap ended, or one of the colliders was disabled or its object deactivated or destroyed.</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid collider of this object began to touch another solid one.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionExit(Collision collision) { }

    internal void CallCreated() => OnCreated();
    internal void CallActivated() => OnActivated();
    internal void CallFirstFrame() => OnFirstFrame();
    internal void CallEveryFrame() => OnEveryFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallLateFrame() => OnLateFrame();
    internal void CallDeactivated() => OnDeactivated();
    internal void CallEndOfLife() => OnEndOfLife();
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallApplicationFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallApplicationQuit() => OnApplicationQuit();
    internal void CallBecameVisible() => OnBecameVisible();
    internal void CallBecameInvisible() => OnBecameInvisible();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerStay(Collider other) => OnTriggerStay(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallCollisionEnter(Collision collision) => OnCollisionEnter(collision);
    internal void CallCollisionStay(Collision collision) => OnCollisionStay(collision);
    internal void CallCollisionExit(Collision collision) => OnCollisionExit(collision);

    /// <summary>Whether this type overrides <see cref="OnEveryFrame"/>, <see cref="OnPhysicsStep"/> or
    /// <see cref="OnLateFrame"/>; decided once per type so that idle components cost nothing per frame.</summary>
    internal FrameCallbacks Callbacks => FrameCallbackCache.For(GetType());
}
