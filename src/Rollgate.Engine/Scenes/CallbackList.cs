namespace Rollgate.Engine.Scenes;

/// <summary>
/// Calls that a scene binds to one value: each entry is a method of a target, kept as a delegate.
/// Invoking calls every entry in order; an entry whose target component has been destroyed is skipped.
/// </summary>
public class CallbackList<T>
{
    private readonly List<Action<T>> calls = [];

    public int Count => calls.Count;

    public void Add(Action<T> call) => calls.Add(call);

    public bool Remove(Action<T> call) => calls.Remove(call);

    public void Clear() => calls.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Target is Component c && !c.IsAlive) continue;
            call(value);
        }
    }
}

/// <summary>Calls that take no value.</summary>
public class CallbackList
{
    private readonly List<Action> calls = [];

    public int Count => calls.Count;

    public void Add(Action call) => calls.Add(call);

    public bool Remove(Action call) => calls.Remove(call);

    public void Invoke()
    {
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Target is Component c && !c.IsAlive) continue;
            call();
        }
    }
}
