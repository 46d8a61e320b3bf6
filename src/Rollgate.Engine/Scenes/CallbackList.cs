namespace Rollgate.Engine.Scenes;

/// <summary>
/// Calls that a scene binds to a component: each entry is a method bound to its target, kept as a delegate.
/// <see cref="Invoke"/> calls the entries in the order they were added; one that throws is logged and the
/// rest still run, and one whose target component has been destroyed is skipped. Entries added or removed
/// during a call take effect from the next call.
/// </summary>
public sealed class CallbackList<T>
{
    private Action<T>[] entries = [];

    public int Count => entries.Length;

    public void Add(Action<T> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        entries = [.. entries, callback];
    }

    /// <summary>Removes the first entry equal to <paramref name="callback"/> (same target and method).</summary>
    public bool Remove(Action<T> callback)
    {
        var i = Array.IndexOf(entries, callback);
        if (i < 0) return false;
        entries = [.. entries.AsSpan(0, i), .. entries.AsSpan(i + 1)];
        return true;
    }

    public void Clear() => entries = [];

    public void Invoke(T value)
    {
        // The array is replaced, never changed in place, so a call that edits the list walks the old one.
        var current = entries;
        foreach (var callback in current)
        {
            if (callback.Target is Component { IsAlive: false }) continue;
            try { callback(value); }
            catch (Exception e) when (App.CurrentOrNull is { } app)
            {
                app.Log.Error($"A bound callback failed: {e.Message}", e);
            }
        }
    }
}

/// <summary>Bound calls that take no value, kept and called as <see cref="CallbackList{T}"/> does.</summary>
public sealed class CallbackList
{
    private Action[] entries = [];

    public int Count => entries.Length;

    public void Add(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        entries = [.. entries, callback];
    }

    public bool Remove(Action callback)
    {
        var i = Array.IndexOf(entries, callback);
        if (i < 0) return false;
        entries = [.. entries.AsSpan(0, i), .. entries.AsSpan(i + 1)];
        return true;
    }

    public void Clear() => entries = [];

    public void Invoke()
    {
        var current = entries;
        foreach (var callback in current)
        {
            if (callback.Target is Component { IsAlive: false }) continue;
            try { callback(); }
            catch (Exception e) when (App.CurrentOrNull is { } app)
            {
                app.Log.Error($"A bound callback failed: {e.Message}", e);
            }
        }
    }
}
