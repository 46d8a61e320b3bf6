namespace Rollgate;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataDir">Where the save and the log live; null for the user's data folder.</param>
/// <param name="Offline">The network reads as unreachable and nothing is sent.</param>
public sealed record LaunchOptions(string? DataDir, bool Offline);
