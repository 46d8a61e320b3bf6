using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility.SharedAssets;

/// <summary>
/// An event that passes each raise carrying a value on to <see cref="mainEvent"/>, at its own place among
/// this event's value subscribers. It is one way: raising the main event never raises the child. It derives
/// from the generic event of its payload, so it fits any slot that takes every event of that payload.
/// </summary>
public abstract class QV_ChildEvent<T, E> : EventAsset<T>
    where E : EventAsset<T>
{
    public E? mainEvent;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Without replay: enabling the child must not raise the main event with an old value.
        if (mainEvent.Exists()) SubscribeWithoutReplay(mainEvent.Raise);
    }
}
