namespace Rollgate.Engine.Scenes;

/// <summary>
/// What <see cref="CallbackList{T}"/> and <see cref="CallbackList"/> share: the entries in the order they were
/// added, and the call that walks them.
/// </summary>
internal sealed class BoundCalls<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] entries = [];

    public int Count => entries.Length;

    public void Add(TDelegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        entries = [.. entries, callback];
    }

    public bool Remove(TDelegate callback)
    {
        var i = Array.IndexOf(entries, callback);
        if (i < 0) return false;
        entries = [.. entries.AsSpan(0, i), .. entries.AsSpan(i + 1)];
        return true;
    }

    public void Clear() => entries = [];

    public void Invoke<TArg>(TArg arg, Action<TDelegate, TArg> call)
    {
        // The array is replaced, never changed in place, so a call that edits the list walks the old one.
        var current = entries;
        foreach (var callback in current)
        {
            if (callback.Target is Component { IsAlive: false }) continue;
            try { call(callback, arg); }
            catch (Exception e) when (App.CurrentOrNull is { } app)
            {
                app.Log.Error($"A bound callback failed: {e.Message}", e);
            }
        }
    }
}
