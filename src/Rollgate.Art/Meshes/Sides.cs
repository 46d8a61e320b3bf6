namespace Rollgate.Art.Meshes;

/// <summary>Sides of a cell, for a piece's openings and for which of its ends need a closing wall.</summary>
[Flags]
public enum Sides
{
    None = 0,
    Up = 1,
    Right = 2,
    Down = 4,
    Left = 8,
    All = Up | Right | Down | Left,
}
