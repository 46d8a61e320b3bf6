using Rollgate.Engine.Scenes;

namespace Quorvel.Utility;

/// <summary>
/// Registers <see cref="component"/> with the instance locator under its own concrete type while active.
/// Deactivating removes the entry of that type, even when another object has registered over it since.
/// </summary>
public sealed class QV_RegisterToInstanceLocator : Component
{
    public Component? component;

    protected override void OnActivated()
    {
        if (component is not null) QV_InstanceLocator.Register(component.GetType(), component);
    }

    protected override void OnDeactivated()
    {
        if (component is not null) QV_InstanceLocator.Unregister(component.GetType());
    }
}
