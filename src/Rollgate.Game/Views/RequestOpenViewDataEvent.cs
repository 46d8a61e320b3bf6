using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>The shared event that carries view requests to the registry.</summary>
public sealed class RequestOpenViewDataEvent : EventAsset<RequestOpenViewData>
{
    // A request is an order to act now, not a state: a late subscriber must not replay the last one.
    public RequestOpenViewDataEvent() => ReplayBufferSize = 0;
}
