/*
 * Builds the level manager and the game-state machine on one object and joins them to the rest of
 * the scene through shared events. Requests from the views enter through the machine's request
 * fields, and its on-events carry the outcome back. The machine also holds the level manager
 * directly, while the level manager gets the fade requests that the curtain listens to.
 */
using Quorvel.LevelManagement;
using Rollgate.Engine.Scenes;

namespace Rollgate.Scenes;

/// <summary>The game-state machine and the level manager, and what fades between levels.</summary>
public static class FlowWiring
{
    public static (QV_GameManager Game, QV_LevelManager Levels) Build(SceneBuilder scene, GameAssets shared,
        QV_LevelsSettings levels)
    {
        // Kept inactive until both components have their fields, so neither starts half wired.
        var flow = scene.CreateInactive("Game Flow");
        var levelManager = flow.Add(new QV_LevelManager
        {
            settings = levels,
            currentLevelIndex = shared.currentLevelIndex,
            beforeUnloadingLevelEvent = shared.beforeUnloadingLevelEvent,
            afterUnloadingLevelEvent = shared.afterUnloadingLevelEvent,
            beforeLoadingLevelEvent = shared.beforeLoadingLevelEvent,
            afterLoadingLevelEvent = shared.afterLoadingLevelEvent,
            onLevelStartEvent = shared.onLevelStartEvent,
            onLevelEndEvent = shared.onLevelEndEvent,
            fadeDuration = new() { Constant = shared.fadeDuration },
            requestFadeOutEvent = shared.requestFadeOutEvent,
            requestFadeInEvent = shared.requestFadeInEvent,
        });
        // Created second because it needs the level manager. Its onLevelChangeEndEvent is the same
        // asset as the level manager's onLevelStartEvent, so the start of a level is also what
        // tells the machine that the change of level is over.
        var game = flow.Add(new QV_GameManager
        {
            gameState = shared.gameState,
            levelManager = levelManager,
            skipIdleState = true,
            requestGameStartEvent = shared.requestGameStartEvent,
            requestGameStopEvent = shared.requestGameStopEvent,
            requestGameplayStartEvent = shared.requestGameplayStartEvent,
            requestLevelWinEvent = shared.requestLevelWin,
            requestLevelLoseEvent = shared.requestLevelLose,
            requestLevelContinueEvent = shared.requestLevelContinueEvent,
            requestRestartLevelEvent = shared.requestRestartLevelEvent,
            requestNextLevelEvent = shared.requestNextLevelEvent,
            requestPauseEvent = shared.requestPauseEvent,
            onLevelChangeEndEvent = shared.onLevelStartEvent,
            onGameStartEvent = shared.onGameStartEvent,
            onGameplayStartEvent = shared.onGameplayStartEvent,
            onGameplayEndEvent = shared.onGameplayEndEvent,
            onGamePauseEvent = shared.onGamePauseEvent,
            onLevelWinEvent = shared.onLevelWinEvent,
            onLevelLoseEvent = shared.onLevelLoseEvent,
            onLevelRestartEvent = shared.onLevelRestartEvent,
            onLoadNextLevelEvent = shared.onLoadNextLevelEvent,
        });
        flow.SetActive(true);
        return (game, levelManager);
    }
}
