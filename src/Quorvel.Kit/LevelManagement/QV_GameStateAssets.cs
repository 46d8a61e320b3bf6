using Rollgate.Engine.SharedAssets;

namespace Quorvel.LevelManagement;

/// <summary>The shared game state. Writing the state it already holds raises no change event.</summary>
public class QV_GameStateVariable : VariableAsset<QV_GameState>
{
    public override bool ValueEquals(QV_GameState other) => other == Value;
}

public class QV_GameStateEvent : EventAsset<QV_GameState>;

public class QV_GameStatePairEvent : EventAsset<QV_GameStatePair>;

public class QV_GameStateVariableInstancer : VariableInstancer<QV_GameState>;

public class QV_GameStateEventInstancer : EventInstancer<QV_GameState>;

/// <summary>Designates a game-state event, a game-state variable's change event or an instancer's event.</summary>
public class QV_GameStateEventReference : EventSourceReference<QV_GameState>;

/// <summary>A function asset from one game state to another.</summary>
public abstract class QV_GameStateFunction : DataAsset
{
    public abstract QV_GameState Call(QV_GameState value);
}
