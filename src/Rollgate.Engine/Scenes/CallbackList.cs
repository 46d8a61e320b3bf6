namespace Rollgate.Engine.Scenes;

/// <summary>
/// Calls that a scene binds to a component: each entry is a method bound to its target, kept as a delegate.
/// <see cref="Invoke"/> calls the entries in the order they were added; one that throws is logged and the
/// rest still run, and one whose target component has been destroyed is skipped. Entries added or removed
/// during a call take effect from the next call.
/// </summary>
public class CallbackList<T>
{
    private readonly BoundCalls<Action<T>> calls = new();

    public int Count => calls.Count;

    public void Add(Action<T> callback) => calls.Add(callback);

    /// <summary>Removes the first entry equal to <paramref name="callback"/> (same target and method).</summary>
    public bool Remove(Action<T> callback) => calls.Remove(callback);

    public void Clear() => calls.Clear();

    public void Invoke(T value) => calls.Invoke(value, static (callback, v) => callback(v));
}

/// <summary>Bound calls that take no value, kept and called as <see cref="CallbackList{T}"/> does.</summary>
public sealed class CallbackList
{
    private readonly BoundCalls<Action> calls = new();

    public int Count => calls.Count;

    public void Add(Action callback) => calls.Add(callback);

    public bool Remove(Action callback) => calls.Remove(callback);

    public void Clear() => calls.Clear();

    public void Invoke() => calls.Invoke(0, static (callback, _) => callback());
}
