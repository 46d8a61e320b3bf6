using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility;

/// <summary>
/// Shows its object only from a given level on. An object that its own check hides keeps listening for the
/// level-loaded event, so that it shows once the level is reached; one hidden by anything else stops listening
/// until it is shown again. It listens once, however often it is shown and hidden.
/// </summary>
public class QV_StartFromLevel : Component
{
    public ValueReference<int> startLevel = new();
    public required VariableAsset<int> currentLevel;
    public EventAsset<Empty>? levelLoadedEvent;

    private bool listening;
    private bool hidingItself;

    public void Check()
    {
        var show = currentLevel.Value >= startLevel.Value;
        hidingItself = !show;
        try
        {
            SceneObject.SetActive(show);
        }
        finally { hidingItself = false; }
    }

    protected override void OnActivated()
    {
        Check();
        if (listening || levelLoadedEvent is null) return;
        levelLoadedEvent.Subscribe(Check);
        listening = true;
    }

    protected override void OnDeactivated()
    {
        if (!hidingItself) StopListening();
    }

    /// <summary>An object that its check hid, then destroyed, was still listening.</summary>
    protected override void OnEndOfLife() => StopListening();

    private void StopListening()
    {
        if (!listening) return;
        levelLoadedEvent?.Unsubscribe(Check);
        listening = false;
    }
}
