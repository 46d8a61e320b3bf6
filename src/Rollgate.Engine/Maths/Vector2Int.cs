namespace Rollgate.Engine.Maths;

/// <summary>Two whole numbers: a cell, a size in cells.</summary>
public readonly record struct Vector2Int(int X, int Y);
