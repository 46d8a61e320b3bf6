using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.LevelManagement;

/// <summary>The shared game state. Writing the state it already holds raises no change event.</summary>
public class QV_GameStateVariable : VariableAsset<QV_GameState>
{
    public override bool ValueEquals(QV_GameState other) => other == Value;
}

public class QV_GameStateEvent : EventAsset<QV_GameState>;

/// <summary>The game-state variable's history event: the new state in <see cref="QV_GameStatePair.Item1"/>, the one before in Item2.</summary>
public class QV_GameStatePairEvent : EventAsset<QV_GameStatePair>, IHistoryEvent<QV_GameState>
{
    public void RaiseChange(QV_GameState current, QV_GameState previous) => Raise(new QV_GameStatePair(current, previous));
}

public class QV_GameStateVariableInstancer : VariableInstancer<QV_GameState>;

public class QV_GameStateEventInstancer : EventInstancer<QV_GameState>;

/// <summary>Designates a game-state event, a game-state variable's change event or an instancer's event.</summary>
public class QV_GameStateEventReference : EventSourceReference<QV_GameState>;

/// <summary>A function from one game state to another, placed among the game-state variable's transformers.</summary>
public abstract class QV_GameStateFunction : FunctionAsset<QV_GameState, QV_GameState>;

/// <summary>Calls that a scene binds to a game-state listener.</summary>
public class QV_GameStateCallbackEvent : CallbackList<QV_GameState>;
