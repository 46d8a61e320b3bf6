using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Utility;

/// <summary>
/// Binds an action of a template's component to a shared event for as long as the component's object is
/// active, so that a level that is gone leaves nothing subscribed behind it.
/// </summary>
public sealed class EventBinding : Component
{
    public required EventAsset<Empty> source;
    public required Action action;

    public static void Add(SceneObject owner, EventAsset<Empty> source, Action action) =>
        owner.Add(new EventBinding { source = source, action = action });

    protected override void OnActivated() => source.Subscribe(action);

    protected override void OnDeactivated() => source.Unsubscribe(action);
}
