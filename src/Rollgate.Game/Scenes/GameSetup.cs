namespace Rollgate.Scenes;

/// <summary>How a run of the game differs from a player's: the tools play chosen level files in place of the shipped ones.</summary>
public sealed record GameSetup
{
    /// <summary>Level files played as levels 1, 2, …; null plays the shipped levels.</summary>
    public IReadOnlyList<string>? LevelFiles { get; init; }

    public static GameSetup Player { get; } = new();
}
