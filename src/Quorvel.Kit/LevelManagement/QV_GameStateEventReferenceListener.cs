using Rollgate.Engine.Scenes;

namespace Quorvel.LevelManagement;

/// <summary>Invokes its callbacks whenever the referenced game-state event is raised with a value, while active.</summary>
public class QV_GameStateEventReferenceListener : Component
{
    public QV_GameStateEventReference? eventReference;
    public QV_GameStateCallbackEvent response = new();

    protected override void OnActivated() => eventReference?.Event?.Subscribe(response.Invoke);

    protected override void OnDeactivated() => eventReference?.Event?.Unsubscribe(response.Invoke);
}
