using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>The heads-up display's gear: asks for the settings view.</summary>
public sealed class SettingsButton : Component
{
    public required EventAsset<RequestOpenViewData> requestOpenViewData;

    public void OpenSettings() => requestOpenViewData.Raise(new RequestOpenViewData(ViewType.Settings));
}
