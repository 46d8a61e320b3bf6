using Rollgate.Engine.SharedAssets;

namespace Quorvel.Analytics;

/// <summary>Any shared event, heard without its value: what a definition's trigger, start and reset events
/// need. Made from an event of any payload with <see cref="Of{T}"/>.</summary>
public sealed class AnyEvent
{
    private readonly Action<Action> subscribe;
    private readonly Action<Action> unsubscribe;

    private AnyEvent(string name, Action<Action> subscribe, Action<Action> unsubscribe)
    {
        Name = name;
        this.subscribe = subscribe;
        this.unsubscribe = unsubscribe;
    }

    public string Name { get; }

    public static AnyEvent Of<T>(EventAsset<T> e) => new(e.Name, e.Subscribe, e.Unsubscribe);

    public void Subscribe(Action handler) => subscribe(handler);

    public void Unsubscribe(Action handler) => unsubscribe(handler);
}
