using Rollgate.Board;

namespace Rollgate.Levels;

/// <summary>The track pieces a level file can name.</summary>
public enum PieceKind
{
    Straight,
    Corner,
    Tee,
    Cross,
    /// <summary>A pocket in a straight; once full, balls roll over it.</summary>
    Pocket,
    /// <summary>A pocket that ends the track.</summary>
    PocketEnd,
}

public static class PieceKinds
{
    /// <summary>The names used in level files, in the order of <see cref="PieceKind"/>.</summary>
    public static readonly string[] FileNames = ["straight", "corner", "tee", "cross", "pocket", "pocketEnd"];

    public static bool TryParse(string? name, out PieceKind kind)
    {
        var i = Array.IndexOf(FileNames, name);
        kind = (PieceKind)Math.Max(0, i);
        return i >= 0;
    }

    public static string FileName(this PieceKind kind) => FileNames[(int)kind];

    /// <summary>The open sides at 0 turns, in the piece's own frame.</summary>
    public static Direction[] Gates(this PieceKind kind) => kind switch
    {
        PieceKind.Straight or PieceKind.Pocket => [Direction.Up, Direction.Down],
        PieceKind.Corner => [Direction.Up, Direction.Right],
        PieceKind.Tee => [Direction.Up, Direction.Right, Direction.Down],
        PieceKind.Cross => [Direction.Up, Direction.Right, Direction.Down, Direction.Left],
        _ => [Direction.Down],
    };

    public static bool IsPocket(this PieceKind kind) => kind is PieceKind.Pocket or PieceKind.PocketEnd;
}
