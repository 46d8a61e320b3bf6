using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>The heads-up display's ball: asks for the gallery.</summary>
public sealed class SkinHudButton : Component
{
    public required EventAsset<RequestOpenViewData> requestOpenViewDataEvent;

    public void OnClick() => requestOpenViewDataEvent.Raise(new RequestOpenViewData(ViewType.Gallery));
}
