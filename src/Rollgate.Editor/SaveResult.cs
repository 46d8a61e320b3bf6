using Rollgate.Levels;

namespace Rollgate.Editor;

/// <summary>What a save did, in one line for the designer, and the level written when it was.</summary>
public sealed record SaveResult(bool Saved, string Message, LevelDefinition? Level = null);
