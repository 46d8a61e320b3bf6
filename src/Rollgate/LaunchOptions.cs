namespace Rollgate;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="DataDir">Where the save and the log live; null for the user's data folder.</param>
/// <param name="Offline">The network reads as unreachable and nothing is sent.</param>
/// <param name="Link">The deep link the game is opened with, as a campaign's link would open it; null for none.</param>
public sealed record LaunchOptions(string? DataDir, bool Offline, string? Link = null);
