using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.SharedAssets;

/// <summary>A per-object copy of an event, so that each object's listeners hear only their own object.</summary>
public class EventInstancer<T> : Component
{
    private EventAsset<T>? copy;

    public EventAsset<T>? Base { get; set; }

    public EventAsset<T> Event => copy ??= new EventAsset<T> { Name = (Base?.Name ?? "event") + " (" + SceneObject.Name + ")" };
}
