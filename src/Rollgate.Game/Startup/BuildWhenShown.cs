using Rollgate.Engine.Scenes;

namespace Rollgate.Startup;

/// <summary>Fills its object the first time it is shown, so that a screen most runs never show (the consent
/// screen of a returning player) costs nothing to pass through.</summary>
public sealed class BuildWhenShown : Component
{
    public required Action<SceneObject> build;

    protected override void OnCreated() => build(SceneObject);
}
