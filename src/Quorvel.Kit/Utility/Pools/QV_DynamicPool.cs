namespace Quorvel.Utility.Pools;

/// <summary>
/// Items handed out and taken back instead of made and destroyed each time. The pool holds at most
/// <see cref="Capacity"/> items, handed out and idle together. Idle items go out newest first; when the pool
/// is full with none idle it can take back its oldest handed-out item and hand that out again, still in the
/// state its first holder left it in. After <see cref="Clear"/> the pool is finished.
/// </summary>
public sealed class QV_DynamicPool<T> where T : class
{
    private readonly int capacity;
    private readonly Func<T> createFunction;
    private readonly Action<T> destroyFunction;
    private readonly Action<T>? onGet;
    private readonly Action<T>? onRecycle;
    private readonly List<T> actives = [];
    private readonly List<T> inactives = [];

    /// <summary>Makes min(capacity, backlog) items in advance, each passed through <paramref name="onRecycle"/>.
    /// A negative capacity makes a pool that hands out nothing.</summary>
    public QV_DynamicPool(int capacity, int backlog, Func<T> createFunction, Action<T> destroyFunction,
        Action<T>? onGet = null, Action<T>? onRecycle = null)
    {
        this.createFunction = createFunction;
        this.destroyFunction = destroyFunction;
        if (capacity < 0) return;
        this.capacity = capacity;
        this.onGet = onGet;
        this.onRecycle = onRecycle;
        for (var i = 0; i < Math.Min(capacity, backlog); i++)
        {
            var item = createFunction();
            inactives.Add(item);
            onRecycle?.Invoke(item);
        }
    }

    /// <summary>Whether a full pool with no idle item takes back its oldest handed-out one.</summary>
    public bool AllowRecyclingActiveObjectsWhenFull { get; set; } = true;

    public int Count => actives.Count + inactives.Count;

    public int ActivesCount => actives.Count;

    public int InactivesCount => inactives.Count;

    public int Capacity => capacity;

    public bool IsFull => Count == capacity;

    /// <summary>A copy of the handed-out items, oldest first.</summary>
    public List<T> Actives => [.. actives];

    public T? Get() => Get(out _);

    public T? Get(out GetResult result)
    {
        T item;
        if (inactives.Count > 0)
        {
            item = inactives[^1];
            inactives.RemoveAt(inactives.Count - 1);
            result = GetResult.InactiveRecycled;
        }
        else if (Count < capacity)
        {
            item = createFunction();
            result = GetResult.NewObjectCreated;
        }
        else if (AllowRecyclingActiveObjectsWhenFull && actives.Count > 0)
        {
            item = actives[0];
            actives.RemoveAt(0);
            result = GetResult.ActiveRecycled;
        }
        else
        {
            result = GetResult.Failed;
            return null;
        }
        actives.Add(item);
        onGet?.Invoke(item);
        return item;
    }

    /// <summary>Takes back a handed-out item; anything else is ignored.</summary>
    public void Recycle(T o)
    {
        if (!actives.Remove(o)) return;
        inactives.Add(o);
        onRecycle?.Invoke(o);
    }

    /// <summary>Takes back every handed-out item, newest first, so the oldest is the next to go out.</summary>
    public void RecycleAll()
    {
        while (actives.Count > 0) Recycle(actives[^1]);
    }

    /// <summary>Destroys an item that the pool holds; anything else is ignored.</summary>
    public void Remove(T o)
    {
        var list = actives.Contains(o) ? actives : inactives.Contains(o) ? inactives : null;
        if (list is null) return;
        destroyFunction(o);
        list.Remove(o);
    }

    /// <summary>Destroys every item, handed out (oldest first) and idle, and ends the pool.</summary>
    public void Clear()
    {
        foreach (var o in actives.ToArray()) destroyFunction(o);
        foreach (var o in inactives.ToArray()) destroyFunction(o);
        actives.Clear();
        inactives.Clear();
    }
}
