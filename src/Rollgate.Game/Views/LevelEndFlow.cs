using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>
/// Moves on once a level has ended: the next level after a win, the same level again after a loss, after a
/// short pause of game time in which the player sees how the board ended.
/// </summary>
public sealed class LevelEndFlow : Component
{
    public required VoidEvent requestNextLevelEvent;
    public required VoidEvent requestRestartLevelEvent;
    public float delayAfterWin = 1.1f;
    public float delayAfterLose = 1.3f;

    public void OnLevelWin() => Invoke(RequestNext, delayAfterWin);

    public void OnLevelLose() => Invoke(RequestRestart, delayAfterLose);

    /// <summary>A level that starts by another way cancels what was pending.</summary>
    public void OnLevelStart() => CancelInvoke();

    private void RequestNext() => requestNextLevelEvent.Raise();

    private void RequestRestart() => requestRestartLevelEvent.Raise();
}
