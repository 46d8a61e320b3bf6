using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.SharedAssets;

/// <summary>Forwards every raise with a value of the events in <see cref="eventReferences"/> to
/// <see cref="onRaise"/>, while active. An event raised before activation is forwarded at activation
/// with the value it keeps.</summary>
public abstract class QV_SimpleListener<T, E> : Component
    where E : EventAsset<T>
{
    public E?[] eventReferences = [];
    public CallbackList<T> onRaise = new();

    protected override void OnActivated()
    {
        foreach (var e in eventReferences)
            if (e.Exists()) e.Subscribe(onRaise.Invoke);
    }

    protected override void OnDeactivated()
    {
        foreach (var e in eventReferences)
            if (e.Exists()) e.Unsubscribe(onRaise.Invoke);
    }
}
