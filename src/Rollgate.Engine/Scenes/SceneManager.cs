namespace Rollgate.Engine.Scenes;

/// <summary>
/// The build list and the loaded scenes. Loads are carried out at the end of the frame in which they are
/// asked for; a load replaces every loaded scene but the objects kept across loads.
/// </summary>
public sealed class SceneManager
{
    private readonly App app;
    private readonly List<SceneDefinition> buildList = [];
    private readonly List<Scene> loaded = [];

    // The first load asked for in a frame wins; the ones after it in that frame are dropped.
    private SceneDefinition? pending;

    internal SceneManager(App app)
    {
        this.app = app;
        Kept = new Scene("KeptAcrossLoads", -1);
        ActiveScene = new Scene("Untitled", -1);
        loaded.Add(ActiveScene);
        loaded.Add(Kept);
    }

    /// <summary>The scene that holds the objects kept across loads.</summary>
    public Scene Kept { get; }

    /// <summary>The scene that new root objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public IReadOnlyList<SceneDefinition> BuildList => buildList;

    public void Register(SceneDefinition definition)
    {
        if (buildList.Any(d => d.Name == definition.Name))
            throw new ArgumentException($"A scene named '{definition.Name}' is already in the build list.");
        buildList.Add(definition);
    }

    /// <summary>Asks for the scene of that name, replacing the loaded scenes at the end of the frame.</summary>
    public void Load(string name) => pending ??= Find(name);

    public void Load(int buildIndex) => pending ??= At(buildIndex);

    /// <summary>A new empty scene beside the loaded ones, at once and outside the build list, for objects that a
    /// system keeps apart (a pool's idle copies). The next load unloads it like any other.</summary>
    public Scene CreateScene(string name)
    {
        var scene = new Scene(name, -1);
        loaded.Insert(loaded.Count - 1, scene);
        return scene;
    }

    /// <summary>Moves a root object and its subtree into another loaded scene.</summary>
    public void MoveObjectToScene(SceneObject o, Scene scene)
    {
        if (o.Transform.Parent is not null) throw new InvalidOperationException("Only a root object can change scene.");
        if (!scene.IsLoaded || o.Scene == scene || !o.IsAlive) return;
        o.Scene?.RemoveRoot(o);
        o.KeptAcrossLoads = scene == Kept;
        scene.AddRoot(o);
    }

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public int IndexOf(string name) => buildList.FindIndex(d => d.Name == name);

    /// <summary>The first active component of type <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var scene in loaded)
            foreach (var root in scene.Roots)
                if (root.ActiveInHierarchy && root.GetComponentInChildren<T>() is { } found)
                    return found;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in loaded)
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(result, includeInactive);
        return result;
    }

    internal void MoveToKept(SceneObject o)
    {
        if (o.Scene == Kept) return;
        o.Scene?.RemoveRoot(o);
        Kept.AddRoot(o);
    }

    internal void RunPending()
    {
        // A scene that asks for another while it builds gets it in the same frame, up to a bound, so two
        // scenes that load each other cannot hang the frame.
        for (var round = 0; round < 8 && pending is { } definition; round++)
        {
            pending = null;
            foreach (var scene in loaded.Where(s => s != Kept).ToArray()) UnloadNow(scene);
            var next = new Scene(definition.Name, buildList.IndexOf(definition));
            loaded.Insert(loaded.Count - 1, next);
            ActiveScene = next;
            try { definition.Build(new SceneBuilder(app, next)); }
            catch (Exception e) { app.Log.Error($"Scene '{definition.Name}' failed to build: {e.Message}", e); }
        }
    }

    internal void UnloadAll()
    {
        foreach (var scene in loaded.ToArray()) UnloadNow(scene);
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) root.DestroyImmediate();
        if (scene == Kept) return;
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = loaded.FirstOrDefault(s => s != Kept) ?? new Scene("Untitled", -1);
            if (!loaded.Contains(ActiveScene)) loaded.Insert(0, ActiveScene);
        }
    }

    private SceneDefinition Find(string name) =>
        buildList.FirstOrDefault(d => d.Name == name) ??
        throw new ArgumentException($"No scene named '{name}' is in the build list.");

    private SceneDefinition At(int index) =>
        index >= 0 && index < buildList.Count ? buildList[index]
            : throw new ArgumentOutOfRangeException(nameof(index), $"No scene has build index {index}.");
}
