using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Hints;

/// <summary>The interface button that asks for a hint.</summary>
public sealed class HintHudButton : Component
{
    public required VoidEvent ShowHint;

    public void OnClick() => ShowHint.Raise();
}
