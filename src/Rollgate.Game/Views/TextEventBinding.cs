using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>Binds a handler of a template's component to a shared text event while the component's object is
/// active, so that cards rebuilt at every opening leave nothing subscribed behind them.</summary>
public sealed class TextEventBinding : Component
{
    public required EventAsset<string> source;
    public required Action<string> action;

    protected override void OnActivated() => source.SubscribeWithoutReplay(action);

    protected override void OnDeactivated() => source.Unsubscribe(action);
}
