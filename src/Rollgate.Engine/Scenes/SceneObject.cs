namespace Rollgate.Engine.Scenes;

/// <summary>
/// A node of the object tree: a name, a tag, a layer, a transform and components. It is created inactive
/// or active; a whole tree built inactive is activated at once with <see cref="SetActive"/>.
/// Destroying is deferred to the end of the frame; afterwards <see cref="IsAlive"/> is false.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private bool activeSelf;
    internal bool destroyRequested;
    internal Scene? scene;

    internal SceneObject(App app, string name, bool active, bool rect)
    {
        App = app;
        Name = name;
        activeSelf = active;
        Transform = rect ? new Interface.RectTransform(this) : new Transform(this);
    }

    public App App { get; }

    public string Name { get; set; }

    /// <summary>A free text, compared by the board's contacts ("Ball", "BallPocket", ...). Empty when untagged.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The physics and camera layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene => scene;

    public bool IsAlive { get; internal set; } = true;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => IsAlive && activeSelf && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? scene is not null);

    public IReadOnlyList<Component> Components => components;

    /// <summary>Whether the object survives scene loads; only root objects can.</summary>
    public bool KeptAcrossLoads { get; internal set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        App.Lifecycle.HierarchyChanged(this, wasActive);
    }

    /// <summary>Adds a component made by the caller, so that its required fields can be set in the initialiser.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.SceneObject is not null) throw new InvalidOperationException("A component belongs to one object.");
        component.SceneObject = this;
        components.Add(component);
        if (ActiveInHierarchy) App.Lifecycle.ActivateAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in Transform.Children)
            if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children) child.SceneObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Destroys this object and its subtree at the end of the frame; in edit mode at once.</summary>
    public void Destroy() => App.Lifecycle.RequestDestroy(this);

    /// <summary>Destroys this object and its subtree at the end of the frame in which <paramref name="delay"/>
    /// seconds of scaled game time have passed. The request is the app's, not the caller's: it holds when the
    /// object that asked is gone by then.</summary>
    public void Destroy(float delay)
    {
        if (delay <= 0) Destroy();
        else App.Delays.After(delay, Destroy);
    }

    /// <summary>Destroys at once; for edit mode and for tear-down, where no frame follows.</summary>
    public void DestroyImmediate() => App.Lifecycle.DestroyNow(this);

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent is not null) Transform.SetParent(null);
        KeptAcrossLoads = true;
        App.Scenes.MoveToKept(this);
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void MoveToScene(Scene? target)
    {
        scene = target;
        // By index: a foreach over the read-only view would box its enumerator on every move.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.MoveToScene(target);
    }
}
