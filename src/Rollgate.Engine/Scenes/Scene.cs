namespace Rollgate.Engine.Scenes;

/// <summary>A loaded scene: a name, its build index and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The place in the build list, or -1 for the scene that holds the objects kept across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
        o.MoveToScene(this);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);


    internal void MoveRoot(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    public override string ToString() => Name;
}

/// <summary>An entry of the build list: the scene's name and the C# wiring that fills it.</summary>
public sealed record SceneDefinition(string Name, Action<SceneBuilder> Build);

/// <summary>Handed to a scene's wiring while it fills the scene.</summary>
public sealed class SceneBuilder(App app, Scene scene)
{
    public App App { get; } = app;

    public Scene Scene { get; } = scene;

    /// <summary>A new active root object of this scene.</summary>
    public SceneObject Create(string name) => App.CreateObject(name, parent: null, active: true, scene: Scene);

    /// <summary>A new active root object with an interface rectangle, for a canvas.</summary>
    public SceneObject CreateRect(string name) => App.CreateObject(name, parent: null, active: true, scene: Scene, rect: true);

    /// <summary>A new inactive root object: fill it, then activate it.</summary>
    public SceneObject CreateInactive(string name) => App.CreateObject(name, parent: null, active: false, scene: Scene);
}
