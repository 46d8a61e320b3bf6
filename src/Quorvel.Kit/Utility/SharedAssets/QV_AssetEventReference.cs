using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.SharedAssets;

/// <summary>
/// An event slot carried inline in its owner's fields. It registers, unregisters and raises on the event
/// that <see cref="mode"/> picks, looked up anew at every call; with nothing assigned there it does nothing.
/// </summary>
public abstract class QV_AssetEventReference<T, E, CE, EI>
    where E : EventAsset<T>
    where CE : QV_ChildEvent<T, E>
    where EI : EventInstancer<T>
{
    public AssetEventReferenceMode mode = AssetEventReferenceMode.Event;
    public E? eventValue;
    public CE? childEventValue;
    public EI? eventInstancerValue;

    public AssetEventReferenceMode Mode => mode;

    private EventAsset<T>? Target => mode switch
    {
        AssetEventReferenceMode.Event when eventValue.Exists() => eventValue,
        AssetEventReferenceMode.ChildEvent when childEventValue.Exists() => childEventValue,
        AssetEventReferenceMode.Instancer when eventInstancerValue.Exists() => eventInstancerValue.Event,
        _ => null,
    };

    /// <summary>Subscribes <paramref name="handler"/> to the values of the event; it gets the kept value at once.</summary>
    public void Register(Action<T> handler) => Target?.Subscribe(handler);

    public void Unregister(Action<T> handler) => Target?.Unsubscribe(handler);

    /// <summary>A raise without value: only the subscribers that take none run, unless the event is payload-less.</summary>
    public void Raise() => Target?.Raise();

    public void Raise(T arg) => Target?.Raise(arg);
}
