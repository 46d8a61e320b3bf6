using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>A switch of the settings view: a press flips its flag, and it shows the flag as it stands whenever it
/// comes into view.</summary>
public sealed class FlagSwitch : Component
{
    public required VariableAsset<bool> flag;
    public required Button button;
    public required ToggleImageHandler look;

    public void Flip() => flag.Value = !flag.Value;

    protected override void OnCreated() => button.onClick += Flip;

    protected override void OnActivated() => look.OnAvailabilityChanged(flag.Value);
}
