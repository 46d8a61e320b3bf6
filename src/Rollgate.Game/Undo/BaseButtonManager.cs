using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;

namespace Rollgate.Undo;

/// <summary>A plain switch for a button that has no look of its own to change.</summary>
public sealed class BaseButtonManager : Component
{
    public required Button button;

    public void SetAvailablitiy(bool isAvailable) => button.Interactable = isAvailable;
}
