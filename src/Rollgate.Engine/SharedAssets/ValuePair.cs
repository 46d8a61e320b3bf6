namespace Rollgate.Engine.SharedAssets;

/// <summary>The two values of a change: the new one first, then the one before.</summary>
public readonly record struct ValuePair<T>(T Item1, T Item2);
