using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>The shared event that carries open requests to the view registry.</summary>
public sealed class RequestOpenViewDataEvent : EventAsset<RequestOpenViewData>;
