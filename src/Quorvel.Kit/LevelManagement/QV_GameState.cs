namespace Quorvel.LevelManagement;

/// <summary>The state of play, written only by <see cref="QV_GameManager"/>.</summary>
public enum QV_GameState
{
    Loading = 0,
    Idle = 1,
    Playing = 2,
    Paused = 3,
    GameOver = 4,
    Unloaded = 5,
}
