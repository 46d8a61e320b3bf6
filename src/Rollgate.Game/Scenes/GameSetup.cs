namespace Rollgate.Scenes;

/// <summary>How a run of the game differs from a player's: the tools play chosen level files in place of the shipped
/// ones, and may go straight to the game scene.</summary>
public sealed record GameSetup
{
    /// <summary>Level files played as levels 1, 2, …; null plays the shipped levels.</summary>
    public IReadOnlyList<string>? LevelFiles { get; init; }

    /// <summary>Whether the run passes through the start-up scenes (player id, consent, loading) before the game
    /// scene, as a player's does; false opens the game scene at once.</summary>
    public bool StartUp { get; init; } = true;

    public static GameSetup Player { get; } = new();
}
