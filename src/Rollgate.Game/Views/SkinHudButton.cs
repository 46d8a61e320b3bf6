using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>The heads-up display's button that opens the gallery.</summary>
public sealed class SkinHudButton : Component
{
    public required RequestOpenViewDataEvent requestOpenViewDataEvent;

    public void OnClick() => requestOpenViewDataEvent.Raise(new RequestOpenViewData { viewType = ViewType.Gallery });
}
