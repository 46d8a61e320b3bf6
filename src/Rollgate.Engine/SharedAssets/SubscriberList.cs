using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.SharedAssets;

/// <summary>
/// Subscribers in the order they subscribed. A raise calls those present when it began; one that unsubscribes
/// during a raise is not called afterwards, one that subscribes during a raise is first called by the next.
/// A subscriber that throws is logged and the others still run.
/// </summary>
internal sealed class SubscriberList<TDelegate> where TDelegate : Delegate
{
    private readonly List<TDelegate?> items = [];
    private int depth;
    private int holes;

    public int Count => items.Count - holes;

    public void Add(TDelegate d) => items.Add(d);

    public bool Remove(TDelegate d)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is { } x && x.Equals(d))
            {
                if (depth > 0) { items[i] = null; holes++; }
                else items.RemoveAt(i);
                return true;
            }
        }
        return false;
    }

    public void Clear()
    {
        if (depth > 0)
        {
            for (var i = 0; i < items.Count; i++) if (items[i] is not null) { items[i] = null; holes++; }
        }
        else items.Clear();
    }

    public void Invoke<TArg>(TArg arg, Action<TDelegate, TArg> call)
    {
        if (items.Count == 0) return;
        depth++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var d = items[i];
                if (d is null) continue;
                try { call(d, arg); }
                catch (Exception e) when (App.CurrentOrNull is { } app)
                {
                    app.Log.Error($"A subscriber of an event failed: {e.Message}", e);
                }
            }
        }
        finally
        {
            if (--depth == 0 && holes > 0)
            {
                items.RemoveAll(static x => x is null);
                holes = 0;
            }
        }
    }
}
