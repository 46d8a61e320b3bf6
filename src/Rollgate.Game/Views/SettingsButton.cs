using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>The heads-up display's gear: asks the registry for the settings view.</summary>
public sealed class SettingsButton : Component
{
    public required RequestOpenViewDataEvent requestOpenViewData;

    public void OpenSettings() => requestOpenViewData.Raise(new RequestOpenViewData { viewType = ViewType.Settings });
}
