using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.SharedAssets;

/// <summary>
/// Forwards every raise with a value of the events that <see cref="eventReferences"/> designate to
/// <see cref="onRaise"/>, while active. The references are read again when it deactivates, so a reference
/// that changed meanwhile is unsubscribed from the event it designates then.
/// </summary>
/// <typeparam name="T">The payload.</typeparam>
/// <typeparam name="E">The event kind that a reference can designate.</typeparam>
/// <typeparam name="EI">The event instancer kind that a reference can designate.</typeparam>
/// <typeparam name="ER">The event reference kind.</typeparam>
public abstract class QV_SimpleListener<T, E, EI, ER> : Component
    where E : EventAsset<T>
    where EI : EventInstancer<T>
    where ER : EventSourceReference<T>
{
    public ER?[] eventReferences = [];
    public CallbackList<T> onRaise = new();

    protected override void OnActivated()
    {
        foreach (var reference in eventReferences)
            if (reference?.Event is { } e && e.Exists()) e.Subscribe(onRaise.Invoke);
    }

    protected override void OnDeactivated()
    {
        foreach (var reference in eventReferences)
            if (reference?.Event is { } e && e.Exists()) e.Unsubscribe(onRaise.Invoke);
    }
}
