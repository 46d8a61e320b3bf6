namespace Rollgate.Engine.SharedAssets;

/// <summary>
/// A shared event with two groups of subscribers: those that take no value and those that take the value.
/// A raise without value calls only the first group; a raise with a value calls the first group, then the
/// second, each in subscription order, and keeps the value, which <see cref="Subscribe(Action{T})"/>
/// hands to a new value subscriber at once.
/// </summary>
public class EventAsset<T> : DataAsset
{
    private static readonly Action<Action, Empty> CallPlain = static (d, _) => d();
    private static readonly Action<Action<T>, T> CallValued = static (d, v) => d(v);
    private readonly SubscriberList<Action> plain = new();
    private readonly SubscriberList<Action<T>> valued = new();
    private T lastValue = default!;

    /// <summary>How many raised values are kept for replay: 1 keeps the last one, 0 none.</summary>
    public int ReplayBufferSize { get; set; } = 1;

    public bool HasReplayValue { get; private set; }

    public T ReplayValue => lastValue;

    public int SubscriberCount => plain.Count + valued.Count;

    public void Subscribe(Action handler) => plain.Add(handler);

    /// <summary>Adds a value subscriber and hands it the kept value at once, if there is one.</summary>
    public void Subscribe(Action<T> handler)
    {
        valued.Add(handler);
        if (HasReplayValue && ReplayBufferSize > 0) handler(lastValue);
    }

    /// <summary>Adds a value subscriber without handing over the kept value.</summary>
    public void SubscribeWithoutReplay(Action<T> handler) => valued.Add(handler);

    public void Unsubscribe(Action handler) => plain.Remove(handler);

    public void Unsubscribe(Action<T> handler) => valued.Remove(handler);

    /// <summary>Calls the subscribers that take no value.</summary>
    public virtual void Raise() => plain.Invoke(default(Empty), CallPlain);

    public void Raise(T value)
    {
        plain.Invoke(default(Empty), CallPlain);
        valued.Invoke(value, CallValued);
        if (ReplayBufferSize > 0)
        {
            lastValue = value;
            HasReplayValue = true;
        }
    }
}
