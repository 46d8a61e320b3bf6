using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.Pools;

/// <summary>
/// A pool of copies of one template, made on first need. Copies are activated when handed out and deactivated
/// when taken back, and can live in a scene of their own ("POOL: " and the scene name). A holder gives a copy
/// back through this asset or by deactivating it; destroying a copy from outside drops it from the pool.
/// </summary>
public sealed class QV_PoolObject : DataAsset
{
    private const string ScenePrefix = "POOL: ";

    private Template? template;
    public int capacity = 100;
    public int backlog;
    public bool useCustomScene;
    public string sceneName = "";
    public QV_DynamicPool<QV_Pooled>? pool;
    public Scene? scene;
    private App? app;

    /// <summary>Called with every new copy.</summary>
    public Action<SceneObject>? OnCreate { get; set; }

    /// <summary>Called before the pool destroys a copy itself.</summary>
    public Action<SceneObject>? BeforeDestroy { get; set; }

    /// <summary>The template; a new one is ignored once the pool exists.</summary>
    public Template? Template
    {
        get => template;
        set
        {
            if (pool is null) template = value;
        }
    }

    /// <summary>The copies handed out, oldest first; empty without a pool.</summary>
    public List<SceneObject> ActiveObjects
    {
        get
        {
            var list = new List<SceneObject>();
            if (pool is null) return list;
            foreach (var p in pool.Actives) list.Add(p.SceneObject);
            return list;
        }
    }

    public int Count => pool?.ActivesCount ?? 0;

    public int Capacity => capacity;

    /// <summary>Makes the pool, while the game runs, when there is none yet and a template is set.</summary>
    public void Init()
    {
        if (App.CurrentOrNull is not { IsPlaying: true } current) return;
        // A pool belongs to the run that made it; a later run of the program starts a pool of its own.
        if (pool is not null && app == current) return;
        if (template is null) return;
        pool = null;
        app = current;
        if (useCustomScene) PrepareScene();
        pool = new QV_DynamicPool<QV_Pooled>(capacity, backlog, Create, DestroyInstance, OnGetInstance,
            OnRecycleInstance);
    }

    public SceneObject? Get()
    {
        if (pool is null || app != App.CurrentOrNull) Init();
        return pool?.Get()?.SceneObject;
    }

    public SceneObject? Get(Vector3 position, Quaternion rotation)
    {
        var o = Get();
        o?.Transform.SetPositionAndRotation(position, rotation);
        return o;
    }

    public void Recycle(SceneObject? o)
    {
        if (Mine(o) is { } pooled) pool!.Recycle(pooled);
    }

    public void Remove(SceneObject? o)
    {
        if (Mine(o) is { } pooled) pool!.Remove(pooled);
    }

    public void RecycleAll() => pool?.RecycleAll();

    /// <summary>Takes back every copy handed out except those in <paramref name="toSpare"/>.</summary>
    public void RecycleAllBut(IReadOnlyCollection<SceneObject> toSpare)
    {
        if (pool is null) return;
        foreach (var p in pool.Actives)
            if (!toSpare.Contains(p.SceneObject)) pool.Recycle(p);
    }

    /// <summary>Destroys every copy and lets go of the pool, so that the next <see cref="Get()"/> makes a new one.</summary>
    public void Clear()
    {
        if (pool is null) return;
        var ending = pool;
        pool = null;
        ending.Clear();
    }

    protected override void OnDisabled() => Clear();

    private QV_Pooled? Mine(SceneObject? o) =>
        pool is not null && o.Exists() && o.GetComponent<QV_Pooled>() is { } pooled && pooled.Pooler == this
            ? pooled
            : null;

    private QV_Pooled Create()
    {
        var copy = template!.Instantiate(app!);
        var pooled = copy.Add(new QV_Pooled());
        if (useCustomScene)
        {
            if (scene is not { IsLoaded: true }) PrepareScene();
            app!.Scenes.MoveObjectToScene(copy, scene!);
        }
        pooled.Pooler = this;
        OnCreate?.Invoke(copy);
        return pooled;
    }

    private void DestroyInstance(QV_Pooled p)
    {
        if (p.IsBeeingDestroyed) return;
        BeforeDestroy?.Invoke(p.SceneObject);
        p.SceneObject.Destroy();
    }

    private static void OnGetInstance(QV_Pooled p) => p.SceneObject.SetActive(true);

    private void OnRecycleInstance(QV_Pooled p)
    {
        var o = p.SceneObject;
        // An object already on its way out of the world is left where it is.
        if (useCustomScene && o.Transform.Parent is null && o.Scene is not null)
        {
            if (scene is not { IsLoaded: true }) PrepareScene();
            app!.Scenes.MoveObjectToScene(o, scene!);
        }
        o.SetActive(false);
    }

    private void PrepareScene()
    {
        var name = ScenePrefix + (string.IsNullOrEmpty(sceneName) ? "General" : sceneName);
        scene = app!.Scenes.GetSceneByName(name) ?? app.Scenes.CreateScene(name);
    }
}
