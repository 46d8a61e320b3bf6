using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>The heads-up display's ball button: asks the registry for the gallery.</summary>
public sealed class SkinHudButton : Component
{
    public required RequestOpenViewDataEvent requestOpenViewDataEvent;

    public void OnClick() => requestOpenViewDataEvent.Raise(new RequestOpenViewData { viewType = ViewType.Gallery });
}
